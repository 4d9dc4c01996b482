using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace HeroZarof.Desktop.Window;

/// <summary>
/// ALSA writes a few dozen lines to stderr when it finds no sound card; the host's own one-line
/// notice says all a player needs. This gives ALSA an error handler that drops its messages. The
/// library stays loaded, so the audio backend's own load of it finds the handler in place.
/// Nothing happens off Linux or where libasound is absent.
/// </summary>
public static unsafe class QuietAlsa
{
    private static bool installed;

    public static void Install()
    {
        if (installed || !OperatingSystem.IsLinux())
        {
            return;
        }
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)
            || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            return;
        }
        var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>, int>)setHandler;
        installed = set(&Ignore) == 0;
    }

    // ALSA's handler is variadic; the arguments after the format are never read, which is safe on
    // the calling conventions of Linux.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }
}
