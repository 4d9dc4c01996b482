namespace HeroZarof.Engine;

/// <summary>
/// Global game time. Every frame is a fixed real step of 1/60 s; its frame time is that step
/// times the time scale, so pausing (0) and slow motion (0.35) slow everything alike.
/// </summary>
public static class Time
{
    public const float RealStep = 1f / 60f;

    /// <summary>The factor by which game time runs: 0 frozen, 1 normal. Survives scene loads.</summary>
    public static float Scale { get; set; } = 1f;

    /// <summary>Scaled seconds of the current frame, fixed when the frame begins.</summary>
    public static float FrameTime { get; private set; }

    /// <summary>Frames run since start-up.</summary>
    public static long FrameCount { get; private set; }

    /// <summary>Game seconds since start-up.</summary>
    public static double GameSeconds { get; private set; }

    internal static void BeginFrame()
    {
        FrameCount++;
        FrameTime = RealStep * Scale;
        GameSeconds += FrameTime;
    }

    /// <summary>Back to the values the application starts with (tests run many "app starts").</summary>
    public static void ResetToAppStart()
    {
        Scale = 1f;
        FrameTime = 0f;
        FrameCount = 0;
        GameSeconds = 0;
    }
}
