namespace HeroZarof.Desktop.Window;

/// <summary>
/// For the start-up bench: with <see cref="Variable"/> set to 1 the window says on standard error,
/// at once, that its first frame is shown, so that start to first frame can be timed apart from
/// the closing that follows. Players never set it.
/// </summary>
public static class FirstFrameAnnouncement
{
    public const string Variable = "HEROZAROF_ANNOUNCE_FIRST_FRAME";
    public const string Line = "HeroZarof: first frame shown";

    private static readonly bool On = Environment.GetEnvironmentVariable(Variable) == "1";

    public static void Write(TextWriter error)
    {
        if (On)
        {
            error.WriteLine(Line);
            error.Flush();
        }
    }
}
