using HeroZarof.Engine;
using HeroZarof.Engine.Audio;

namespace HeroZarof.Game.Audio;

/// <summary>
/// A theme that rises from silence to its player's volume each time it starts, over
/// <see cref="FadeSeconds"/> of real time: a quiet loop that comes in under a waiting screen
/// instead of starting with a jolt.
/// </summary>
public class FadingTheme : ThemeMusic
{
    public float FadeSeconds = 1.5f;

    private AudioSource player = null!;
    private float fullVolume;
    private float risen;

    protected override void FirstFrame()
    {
        player = GameObject.GetComponent<AudioSource>() ?? throw new ArgumentException($"{GetType().Name} needs an AudioSource");
        fullVolume = player.Volume;
        player.Volume = 0f;
        base.FirstFrame();
    }

    protected override void Step()
    {
        base.Step();
        if (!player.IsPlaying)
        {
            if (risen > 0f)
            {
                risen = 0f;
                player.Volume = 0f;
            }
            return;
        }
        if (risen < FadeSeconds)
        {
            risen = MathF.Min(FadeSeconds, risen + Time.RealStep);
            player.Volume = fullVolume * (FadeSeconds > 0f ? risen / FadeSeconds : 1f);
        }
    }
}
