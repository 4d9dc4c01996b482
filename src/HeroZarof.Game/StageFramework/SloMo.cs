using HeroZarof.Engine;

namespace HeroZarof.Game.StageFramework;

/// <summary>Pause and slow motion, both through the global time scale.</summary>
public sealed class SloMo
{
    public float SlowDownFactor = 0.35f;
    public bool IsPaused;

    public void SlowDown() => Time.Scale = SlowDownFactor;

    /// <summary>Back to normal speed, unless paused: a paused game stays frozen.</summary>
    public void NormalSpeed()
    {
        if (!IsPaused)
        {
            Time.Scale = 1f;
        }
    }

    public void Pause()
    {
        IsPaused = true;
        Time.Scale = 0f;
    }

    public void UnPause()
    {
        IsPaused = false;
        Time.Scale = 1f;
    }
}
