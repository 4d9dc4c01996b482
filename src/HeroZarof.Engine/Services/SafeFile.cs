using System.Globalization;
using System.Text;

namespace HeroZarof.Engine;

/// <summary>
/// Reading outside files and replacing our own without surprises. A read takes only a regular file
/// of bounded size and never blocks on a FIFO or drains a device. A write goes to a temporary file
/// with a fresh name, created exclusively (so a planted link or an old file is never written
/// through), flushed to disk, renamed over the target, and the folder is synced so that the rename
/// itself survives a power cut.
/// </summary>
public static class SafeFile
{
    /// <summary>
    /// The whole file, or an <see cref="UnreadableFileException"/> saying in one line why not. Without
    /// <paramref name="followLinks"/> (a file of the game's own) a symbolic link at the name is refused
    /// unread: what it points to is not ours to quote, copy or replace.
    /// </summary>
    public static byte[] ReadRegular(string path, long maxBytes, bool followLinks = true)
    {
        var kind = KindOf(path, out var size, followLinks);
        if (kind == FileKind.Missing)
        {
            throw new FileNotFoundException("no such file", path);
        }
        Refuse(kind, size, maxBytes);
        try
        {
            using var handle = UnixFiles.Available ? OpenUnix(path, maxBytes, followLinks) : File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return ReadAll(handle, maxBytes);
        }
        catch (UnauthorizedAccessException e)
        {
            throw new UnreadableFileException($"cannot be read ({e.Message})");
        }
    }

    /// <summary>
    /// The regular file open for reading, checked as <see cref="ReadRegular"/> checks it, for a reader
    /// that takes it in pieces into buffers of its own (the sound cache: no second copy of a clip).
    /// </summary>
    public static Microsoft.Win32.SafeHandles.SafeFileHandle OpenRegular(string path, long maxBytes)
    {
        var kind = KindOf(path, out var size);
        if (kind == FileKind.Missing)
        {
            throw new FileNotFoundException("no such file", path);
        }
        Refuse(kind, size, maxBytes);
        try
        {
            return UnixFiles.Available ? OpenUnix(path, maxBytes, followLinks: true) : File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        }
        catch (UnauthorizedAccessException e)
        {
            throw new UnreadableFileException($"cannot be read ({e.Message})");
        }
    }

    /// <summary>A file the game owns (preferences, options, their copies): as <see cref="ReadRegular"/>, links refused.</summary>
    public static byte[] ReadOwn(string path, long maxBytes) => ReadRegular(path, maxBytes, followLinks: false);

    /// <summary>What <paramref name="path"/> names now; links are followed unless <paramref name="followLinks"/> is false.</summary>
    public static FileKind KindOf(string path, out long size, bool followLinks = true)
    {
        if (followLinks ? UnixFiles.TryStat(path, out var kind, out size) : UnixFiles.TryStatNoFollow(path, out kind, out size))
        {
            return kind;
        }
        size = 0;
        if (!followLinks && IsLinkPortable(path))
        {
            return FileKind.Link;
        }
        if (Directory.Exists(path))
        {
            return FileKind.Folder;
        }
        if (!File.Exists(path))
        {
            return FileKind.Missing;
        }
        size = new FileInfo(path).Length;
        return FileKind.Regular;
    }

    /// <summary>The name itself is a symbolic link (dangling or not).</summary>
    public static bool IsLink(string path) => KindOf(path, out _, followLinks: false) == FileKind.Link;

    private static bool IsLinkPortable(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget is not null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Replaces <paramref name="path"/> with <paramref name="text"/> (UTF-8, no byte-order mark), creating its folder if need be.</summary>
    /// <exception cref="IOException">The file could not be written; the old contents are untouched.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or file may not be written.</exception>
    public static void WriteAllText(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        WriteAtomically(path, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(text));
    }

    /// <summary>
    /// Replaces <paramref name="path"/> with <paramref name="contents"/> in one step; a failure leaves
    /// the old file, and a reader (another process included) sees the old file or the new one whole.
    /// <paramref name="durable"/> false skips the flushes to disk: for files that check themselves and
    /// can be made again (a cache), where a power cut may cost the new file but nothing else.
    /// </summary>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> contents, bool durable = true)
    {
        using var file = new ReplacingFile(path, bufferBytes: 1);
        file.Write(contents);
        file.Commit(durable);
    }

    /// <summary>
    /// Why a file operation on <paramref name="path"/> failed, in the system's words and without the
    /// path: "permission denied", "Read-only file system", "No such file or directory".
    /// </summary>
    public static string Reason(Exception e, string path)
    {
        switch (e)
        {
            case UnauthorizedAccessException:
                return "permission denied";
            case FileNotFoundException or DirectoryNotFoundException:
                return "No such file or directory";
        }
        // On Unix .NET writes "<strerror> : '<path>'".
        var message = e.Message;
        var suffix = message.IndexOf($" : '{path}'", StringComparison.Ordinal);
        return suffix > 0 ? message[..suffix] : message.Replace(path, Path.GetFileName(path), StringComparison.Ordinal);
    }

    /// <summary>A size for a message: "512 bytes", "1 MiB", "1.2 GiB".</summary>
    public static string Size(long bytes) => bytes switch
    {
        < 1024 => bytes.ToString(CultureInfo.InvariantCulture) + " bytes",
        < 1024 * 1024 => Scaled(bytes / 1024.0, "KiB"),
        < 1024L * 1024 * 1024 => Scaled(bytes / (1024.0 * 1024), "MiB"),
        _ => Scaled(bytes / (1024.0 * 1024 * 1024), "GiB"),
    };

    private static string Scaled(double value, string unit) =>
        value.ToString(value < 10 ? "0.#" : "0", CultureInfo.InvariantCulture) + " " + unit;

    private static void Refuse(FileKind kind, long size, long maxBytes)
    {
        switch (kind)
        {
            case FileKind.Regular when size > maxBytes:
                throw new UnreadableFileException($"is larger than the {Size(maxBytes)} the game reads ({size.ToString("N0", CultureInfo.InvariantCulture)} bytes)");
            case FileKind.Regular:
                return;
            case FileKind.Folder:
                throw new UnreadableFileException("is a folder, not a file");
            case FileKind.Fifo:
                throw new UnreadableFileException("is a pipe (FIFO), not a regular file");
            case FileKind.Device:
                throw new UnreadableFileException("is a device, not a regular file");
            case FileKind.Socket:
                throw new UnreadableFileException("is a socket, not a regular file");
            case FileKind.Link:
                throw new UnreadableFileException(SymbolicLinkException.Refusal);
            default:
                throw new UnreadableFileException("is not a regular file");
        }
    }

    // The kind is checked again on the open file: the path may have been swapped since the first look.
    private static Microsoft.Win32.SafeHandles.SafeFileHandle OpenUnix(string path, long maxBytes, bool followLinks)
    {
        var handle = UnixFiles.OpenForReading(path, out var errno, followLinks);
        if (handle is null)
        {
            throw errno switch
            {
                _ when !followLinks && errno == UnixFiles.LinkRefused => new UnreadableFileException(SymbolicLinkException.Refusal),
                2 or 20 => new FileNotFoundException("no such file", path),
                13 or 1 => new UnreadableFileException("cannot be read (permission denied)"),
                _ => new UnreadableFileException($"cannot be opened (error {errno})"),
            };
        }
        if (UnixFiles.TryStat(handle, out var kind, out var size))
        {
            try
            {
                Refuse(kind, size, maxBytes);
            }
            catch
            {
                handle.Dispose();
                throw;
            }
        }
        return handle;
    }

    private static byte[] ReadAll(Microsoft.Win32.SafeHandles.SafeFileHandle handle, long maxBytes)
    {
        // Read to the end rather than trusting the size: a file that grows meanwhile stays bounded.
        var buffer = new byte[(int)Math.Min(Math.Max(RandomAccess.GetLength(handle), 0) + 1, maxBytes + 1)];
        var filled = 0;
        while (true)
        {
            if (filled == buffer.Length)
            {
                if (filled > maxBytes)
                {
                    throw new UnreadableFileException($"is larger than the {Size(maxBytes)} the game reads");
                }
                Array.Resize(ref buffer, (int)Math.Min(buffer.Length * 2L, maxBytes + 1));
            }
            var n = RandomAccess.Read(handle, buffer.AsSpan(filled), filled);
            if (n == 0)
            {
                break;
            }
            filled += n;
        }
        Array.Resize(ref buffer, filled);
        return buffer;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only a leftover temporary file; the write's own error is what matters.
        }
    }
}

/// <summary>A symbolic link where the game would write a file: it is left as it is.</summary>
public sealed class SymbolicLinkException(string path)
    : IOException($"{path} {Refusal}")
{
    /// <summary>The reason, after the path, wherever a link is refused.</summary>
    public const string Refusal = "is a symbolic link, which the game neither reads through nor replaces";
}

/// <summary>A folder that takes no new file; the message names it and gives the system's reason.</summary>
public sealed class FolderNotWritableException(string folder, string reason)
    : IOException($"the folder {folder} cannot be written ({reason})")
{
    public string Folder { get; } = folder;
    public string Reason { get; } = reason;
}
