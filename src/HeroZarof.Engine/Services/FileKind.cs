namespace HeroZarof.Engine;

/// <summary>What a path names, as far as reading and replacing it is concerned.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Folder,
    Fifo,
    Device,
    Socket,

    /// <summary>A symbolic link, where the link itself is asked about (never followed for a file of ours).</summary>
    Link,
    Other,
}
