using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace HeroZarof.Engine;

/// <summary>
/// The few Linux calls .NET does not offer: the type of a file (statx, whose layout is the same on
/// every architecture), an open that cannot block on a FIFO, and fsync of a folder. Each answers
/// "not available" rather than throwing when libc lacks the call.
/// </summary>
internal static class UnixFiles
{
    private const int AtFdCwd = -100;
    private const int AtEmptyPath = 0x1000;
    private const uint StatxType = 0x1;
    private const uint StatxSize = 0x200;
    private const int StatxBufferSize = 256;
    private const int ORdOnly = 0;
    private const int ONoCtty = 0x100;
    private const int ONonBlock = 0x800;
    private const int ODirectory = 0x10000;
    private const int OCloExec = 0x80000;
    private const int ONoFollow = 0x20000;
    private const int AtSymlinkNoFollow = 0x100;
    private const int Eloop = 40;

    private static bool statxMissing;

    public static bool Available => OperatingSystem.IsLinux() && !statxMissing;

    /// <summary>The kind and size of what <paramref name="path"/> names (links followed); false when statx is unavailable.</summary>
    public static bool TryStat(string path, out FileKind kind, out long size) =>
        TryStatx(AtFdCwd, path, 0, out kind, out size);

    /// <summary>As <see cref="TryStat(string, out FileKind, out long)"/>, but a symbolic link is reported as <see cref="FileKind.Link"/>.</summary>
    public static bool TryStatNoFollow(string path, out FileKind kind, out long size) =>
        TryStatx(AtFdCwd, path, AtSymlinkNoFollow, out kind, out size);

    /// <summary>The error number an open gives for a link it was told not to follow.</summary>
    public static int LinkRefused => Eloop;

    /// <summary>The kind and size of an open file.</summary>
    public static bool TryStat(SafeFileHandle handle, out FileKind kind, out long size)
    {
        var added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            return TryStatx((int)handle.DangerousGetHandle(), "", AtEmptyPath, out kind, out size);
        }
        finally
        {
            if (added)
            {
                handle.DangerousRelease();
            }
        }
    }

    /// <summary>
    /// Opens for reading without waiting for a FIFO's writer; null with the error number when it fails.
    /// Without <paramref name="followLinks"/> a symbolic link at the name fails with <see cref="LinkRefused"/>.
    /// </summary>
    public static SafeFileHandle? OpenForReading(string path, out int errno, bool followLinks = true)
    {
        var fd = open(path, ORdOnly | ONonBlock | ONoCtty | OCloExec | (followLinks ? 0 : ONoFollow));
        errno = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        return fd < 0 ? null : new SafeFileHandle(fd, ownsHandle: true);
    }

    /// <summary>Flushes a folder's entries (a rename just made in it) to disk; false where that cannot be done.</summary>
    public static bool SyncFolder(string folder)
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }
        try
        {
            var fd = open(folder, ORdOnly | ODirectory | OCloExec);
            if (fd < 0)
            {
                return false;
            }
            var synced = fsync(fd) == 0;
            close(fd);
            return synced;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private static bool TryStatx(int dirfd, string path, int flags, out FileKind kind, out long size)
    {
        kind = FileKind.Other;
        size = 0;
        if (!Available)
        {
            return false;
        }
        var buffer = new byte[StatxBufferSize];
        int result;
        try
        {
            result = statx(dirfd, path, flags, StatxType | StatxSize, buffer);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            statxMissing = true;
            return false;
        }
        if (result != 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            if (errno == 38)
            {
                // ENOSYS: an old kernel.
                statxMissing = true;
                return false;
            }
            kind = errno is 2 or 20 ? FileKind.Missing : FileKind.Other; // ENOENT, ENOTDIR
            return errno is 2 or 20;
        }
        // struct statx: stx_mode is the u16 at byte 28, stx_size the u64 at byte 40.
        var mode = BitConverter.ToUInt16(buffer, 28);
        size = (long)BitConverter.ToUInt64(buffer, 40);
        kind = (mode & 0xF000) switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Folder,
            0x1000 => FileKind.Fifo,
            0x2000 or 0x6000 => FileKind.Device,
            0xC000 => FileKind.Socket,
            0xA000 => FileKind.Link,
            _ => FileKind.Other,
        };
        return true;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, string pathname, int flags, uint mask, byte[] buffer);

    [DllImport("libc", SetLastError = true)]
    private static extern int open(string pathname, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
