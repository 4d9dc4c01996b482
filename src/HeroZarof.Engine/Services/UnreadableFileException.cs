namespace HeroZarof.Engine;

/// <summary>A file the game refuses to read; the message completes "FILE ..." in one line.</summary>
public sealed class UnreadableFileException(string problem) : IOException(problem);
