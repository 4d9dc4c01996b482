namespace HeroZarof.Engine;

/// <summary>
/// A file written piece by piece that replaces its target in one step at <see cref="Commit"/>: the
/// pieces go to a temporary file with a fresh name, created exclusively and held locked (so the
/// start-up sweep of another copy of the game leaves it be); nothing shows at the target until the
/// commit, and disposing without one removes the temporary file. <see cref="SafeFile.WriteAtomically"/>
/// is the one-piece form.
/// </summary>
public sealed class ReplacingFile : IDisposable
{
    private readonly string temp;
    private readonly FileStream stream;
    private bool done;

    /// <exception cref="SymbolicLinkException">The target is a link: never replaced.</exception>
    /// <exception cref="FolderNotWritableException">The folder takes no new file.</exception>
    public ReplacingFile(string path, int bufferBytes = 4096)
    {
        Target = Path.GetFullPath(path);
        Folder = Path.GetDirectoryName(Target)!;
        // A rename would swap out a link itself, not write where it points: a link is never ours to replace.
        if (SafeFile.IsLink(Target))
        {
            throw new SymbolicLinkException(Target);
        }
        temp = TemporaryFiles.NameFor(Target);
        try
        {
            stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only the folder can refuse a new file with a fresh name: say so, with the system's reason
            // (.NET's own text names the temporary file, and "Could not find file" misleads).
            throw new FolderNotWritableException(Folder, SafeFile.Reason(e, temp));
        }
    }

    public string Target { get; }
    public string Folder { get; }

    /// <summary>Bytes written so far.</summary>
    public long Length => stream.Position;

    /// <summary>Appends <paramref name="bytes"/>; a failure (a full disk) names the target, not the temporary file.</summary>
    public void Write(ReadOnlySpan<byte> bytes)
    {
        try
        {
            stream.Write(bytes);
        }
        catch (Exception e) when (Ours(e))
        {
            throw Renamed(e);
        }
    }

    /// <summary>Overwrites bytes already written (a header whose sizes are known only at the end).</summary>
    public void Patch(long offset, ReadOnlySpan<byte> bytes)
    {
        try
        {
            var end = stream.Position;
            stream.Position = offset;
            stream.Write(bytes);
            stream.Position = end;
        }
        catch (Exception e) when (Ours(e))
        {
            throw Renamed(e);
        }
    }

    /// <summary>
    /// Puts the file in place of the target; <paramref name="durable"/> flushes it to disk first and
    /// syncs the folder after, so a power cut leaves the old file or the new one.
    /// </summary>
    public void Commit(bool durable = true)
    {
        try
        {
            stream.Flush(flushToDisk: durable);
            stream.Dispose();
            if (SafeFile.IsLink(Target))
            {
                throw new SymbolicLinkException(Target);
            }
            File.Move(temp, Target, overwrite: true);
        }
        catch (Exception e) when (Ours(e))
        {
            throw Renamed(e);
        }
        done = true;
        if (durable)
        {
            UnixFiles.SyncFolder(Folder);
        }
    }

    public void Dispose()
    {
        if (done)
        {
            return;
        }
        done = true;
        try
        {
            stream.Dispose();
        }
        catch (IOException)
        {
            // The buffered rest could not be written (a full disk): the file goes anyway.
        }
        try
        {
            File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only a leftover temporary file; the start-up sweep takes it later.
        }
    }

    private bool Ours(Exception e) =>
        e is IOException or UnauthorizedAccessException && e is not SymbolicLinkException && e.Message.Contains(temp, StringComparison.Ordinal);

    // Name the file being replaced, not the random temporary one: messages stay the same run to run.
    private Exception Renamed(Exception e)
    {
        var message = e.Message.Replace(temp, Target, StringComparison.Ordinal);
        return e is UnauthorizedAccessException ? new UnauthorizedAccessException(message, e) : new IOException(message, e.HResult);
    }
}
