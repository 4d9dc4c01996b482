using HeroZarof.Engine;

namespace HeroZarof.Bench;

/// <summary>
/// Scripted play for the stage benchmarks: the opening cutscene skipped, then the hero standing his
/// ground and punching, so that minions come, fight and fall as in real play.
/// </summary>
public static class FightInput
{
    /// <summary>Frames after which the first stage's fight is on, minions about.</summary>
    public const int FightUnderWay = 900;

    public static void Fill(long frameNumber, InputFrame frame)
    {
        frame.Clear();
        if (frameNumber == 30)
        {
            frame.KeysPressed.Add(Key.Enter);
        }
        else if (frameNumber > 60 && frameNumber % 20 == 0)
        {
            frame.KeysPressed.Add(Key.A);
        }
    }
}
