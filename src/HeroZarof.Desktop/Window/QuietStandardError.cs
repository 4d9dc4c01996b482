using System.Runtime.InteropServices;

namespace HeroZarof.Desktop.Window;

/// <summary>
/// Points the process's standard error at /dev/null for the length of a native call that prints
/// its own lines there (Xlib on a refused connection), and back when disposed. Where that cannot
/// be done, nothing changes.
/// </summary>
internal sealed class QuietStandardError : IDisposable
{
    private const int StandardError = 2;
    private const int OWriteOnly = 1;
    private readonly int saved;

    private QuietStandardError(int saved) => this.saved = saved;

    public static IDisposable Begin()
    {
        if (!OperatingSystem.IsLinux())
        {
            return new QuietStandardError(-1);
        }
        try
        {
            Console.Error.Flush();
            var saved = dup(StandardError);
            var sink = open("/dev/null", OWriteOnly);
            if (saved < 0 || sink < 0 || dup2(sink, StandardError) < 0)
            {
                if (sink >= 0)
                {
                    close(sink);
                }
                if (saved >= 0)
                {
                    close(saved);
                }
                return new QuietStandardError(-1);
            }
            close(sink);
            return new QuietStandardError(saved);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return new QuietStandardError(-1);
        }
    }

    public void Dispose()
    {
        if (saved >= 0)
        {
            dup2(saved, StandardError);
            close(saved);
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int dup(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int dup2(int from, int to);

    [DllImport("libc", SetLastError = true)]
    private static extern int open(string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
