using System.Net.Sockets;
using System.Runtime.InteropServices;
using HeroZarof.Engine;

namespace HeroZarof.Desktop.Window;

/// <summary>
/// Raylib ends the whole process (or crashes inside window creation) when a window cannot open, so
/// the host first makes sure a display really answers: an X server opened and closed again through
/// libX11. The window is an X11 one (under Wayland it goes through XWayland), so a Wayland socket
/// alone does not do; a dead one is named as such.
/// </summary>
public static class DisplayCheck
{
    private const string Advice = "run with --headless, or under xvfb-run";

    public static bool HasDisplay(out string problem)
    {
        problem = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return true;
        }
        var x11 = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x11) && string.IsNullOrEmpty(wayland))
        {
            problem = $"no display found (DISPLAY and WAYLAND_DISPLAY are unset); {Advice}";
            return false;
        }
        if (!string.IsNullOrEmpty(x11))
        {
            return XServerAnswers(x11, out problem);
        }
        problem = WaylandAnswers(wayland!)
            ? $"the window needs an X display (XWayland under Wayland), and DISPLAY is unset; {Advice}"
            : $"the Wayland display {TextExcerpt.Quote(wayland!)} could not be reached (no compositor answers there) and DISPLAY is unset; {Advice}";
        return false;
    }

    private static bool XServerAnswers(string display, out string problem)
    {
        problem = "";
        IntPtr connection;
        try
        {
            // Xlib prints its own two lines when a server refuses the connection: this check says it in one.
            using (QuietStandardError.Begin())
            {
                connection = XOpenDisplay(IntPtr.Zero);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = $"the X11 library (libX11.so.6) could not be loaded, so no window can open; {Advice}";
            return false;
        }
        if (connection == IntPtr.Zero)
        {
            problem = XServerListens(display)
                ? $"the X server at {TextExcerpt.Quote(display)} refused the connection (it wants an authorisation this program was not given: check XAUTHORITY, or the server's access list); {Advice}"
                : $"the display {TextExcerpt.Quote(display)} could not be opened (no X server answers there); {Advice}";
            return false;
        }
        XCloseDisplay(connection);
        return true;
    }

    /// <summary>Something accepts connections where the display says its X server is (its local socket, or its TCP port).</summary>
    private static bool XServerListens(string display)
    {
        var colon = display.LastIndexOf(':');
        if (colon < 0)
        {
            return false;
        }
        var host = display[..colon];
        var number = display[(colon + 1)..].Split('.')[0];
        if (!int.TryParse(number, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n))
        {
            return false;
        }
        try
        {
            if (host.Length == 0 || host == "unix")
            {
                // Linux servers listen on an abstract socket and on the one in /tmp.
                foreach (var name in new[] { "\0/tmp/.X11-unix/X" + number, "/tmp/.X11-unix/X" + number })
                {
                    try
                    {
                        using var local = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                        local.Connect(new UnixDomainSocketEndPoint(name));
                        return true;
                    }
                    catch (SocketException)
                    {
                    }
                }
                return false;
            }
            using var tcp = new TcpClient();
            return tcp.ConnectAsync(host, 6000 + n).Wait(TimeSpan.FromSeconds(2)) && tcp.Connected;
        }
        catch (Exception e) when (e is SocketException or ArgumentException or IOException or AggregateException)
        {
            return false;
        }
    }

    private static bool WaylandAnswers(string display)
    {
        var runtimeDir = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        var socketPath = Path.IsPathRooted(display) ? display : string.IsNullOrEmpty(runtimeDir) ? null : Path.Combine(runtimeDir, display);
        if (socketPath is not null)
        {
            try
            {
                using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Connect(new UnixDomainSocketEndPoint(socketPath));
                return true;
            }
            catch (Exception e) when (e is SocketException or ArgumentException or IOException)
            {
                // Nobody listens there.
            }
        }
        return false;
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
