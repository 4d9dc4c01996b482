using System.Runtime.InteropServices;

namespace HeroZarof.Desktop.Device;

/// <summary>
/// On Windows the game is a GUI program, so no console window opens beside it. Started from a
/// command prompt, it borrows that prompt's console for what it prints (the help, the version, the
/// run's messages); started from Explorer there is none, and the log file keeps them.
/// Output the caller already redirected to a file or a pipe is left where it goes.
/// </summary>
internal static partial class WindowsConsole
{
    private const uint AttachParentProcess = unchecked((uint)-1);
    private const int StdOutput = -11;
    private const int StdError = -12;
    private const uint GenericReadWrite = 0x80000000 | 0x40000000;
    private const uint ShareReadWrite = 0x1 | 0x2;
    private const uint OpenExisting = 3;

    /// <summary>Runs before anything touches <see cref="Console"/>, which takes the handles on first use.</summary>
    public static void AttachToParent()
    {
        if (!OperatingSystem.IsWindows())
        {
            return;
        }
        var hasOutput = Usable(GetStdHandle(StdOutput));
        var hasError = Usable(GetStdHandle(StdError));
        if ((hasOutput && hasError) || !AttachConsole(AttachParentProcess))
        {
            return;
        }
        if (!hasOutput)
        {
            PointAtConsole(StdOutput);
        }
        if (!hasError)
        {
            PointAtConsole(StdError);
        }
    }

    private static bool Usable(nint handle) => handle != 0 && handle != -1;

    private static void PointAtConsole(int which)
    {
        var console = CreateFileW("CONOUT$", GenericReadWrite, ShareReadWrite, 0, OpenExisting, 0, 0);
        if (Usable(console))
        {
            SetStdHandle(which, console);
        }
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    private static partial nint GetStdHandle(int which);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetStdHandle(int which, nint handle);

    [LibraryImport("kernel32.dll", SetLastError = true, StringMarshalling = StringMarshalling.Utf16)]
    private static partial nint CreateFileW(string name, uint access, uint share, nint security, uint creation, uint flags, nint template);
}
