using System.Diagnostics;
using System.Globalization;

namespace HeroZarof.Desktop.Window;

/// <summary>
/// What the player saw: the frames the window showed (counted as each ends its drawing), the gaps
/// between them and how many steps were simulated for each, so that a window that cannot keep up
/// says so instead of hiding behind its step count.
/// </summary>
public sealed class ShownFrames
{
    // A run of 10 minutes at 60 fps; later gaps still count, only their spread is taken from the first ones.
    private const int GapCapacity = 36_000;

    private readonly float[] gaps = new float[GapCapacity];
    private long first;
    private long last;
    private int gapCount;

    public int Shown { get; private set; }

    public long Steps { get; private set; }

    /// <summary>Called once per step simulated.</summary>
    public void Stepped() => Steps++;

    /// <summary>Called when a frame has been shown.</summary>
    public void Showed()
    {
        var now = Stopwatch.GetTimestamp();
        if (Shown == 0)
        {
            first = now;
        }
        else if (gapCount < gaps.Length)
        {
            gaps[gapCount++] = (float)Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
        }
        last = now;
        Shown++;
    }

    /// <summary>The gap between shown frames that that fraction of the gaps stay under, in milliseconds.</summary>
    public double GapPercentile(double fraction)
    {
        if (gapCount == 0)
        {
            return 0;
        }
        var sorted = gaps.AsSpan(0, gapCount).ToArray();
        Array.Sort(sorted);
        return sorted[Math.Min(gapCount - 1, (int)Math.Ceiling(fraction * gapCount) - 1)];
    }

    /// <summary>One line for standard error at the end of a window run.</summary>
    public string Summary()
    {
        // From the first frame shown to the last: the window's opening is start-up, not play.
        var seconds = Shown < 2 ? 0 : Stopwatch.GetElapsedTime(first, last).TotalSeconds;
        var perSecond = seconds > 0 ? (Shown - 1) / seconds : 0;
        var perShown = Shown == 0 ? 0 : Steps / (double)Shown;
        return string.Create(CultureInfo.InvariantCulture,
            $"HeroZarof: {Shown} frames shown in {seconds:0.00} s ({perSecond:0.0} a second), {perShown:0.00} steps each, gaps p50 {GapPercentile(0.5):0.0} ms p99 {GapPercentile(0.99):0.0} ms");
    }
}
