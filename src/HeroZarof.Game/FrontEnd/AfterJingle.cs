using HeroZarof.Engine;
using HeroZarof.Engine.Audio;
using HeroZarof.Game.Audio;

namespace HeroZarof.Game.FrontEnd;

/// <summary>
/// The share screen's quiet loop: it comes in as the jingle rings out (its last
/// <see cref="OverlapSeconds"/> overlapping) and keeps the screen from falling silent while the
/// player types a name, as long as the sound option is On.
/// </summary>
public sealed class AfterJingle : FadingTheme
{
    /// <summary>The jingle's player; the loop waits out its clip.</summary>
    public AudioSource Jingle = null!;
    public float OverlapSeconds = 0.8f;

    private float waited;
    private float startAt;

    protected override void FirstFrame()
    {
        startAt = Jingle.Clip is { } clip ? MathF.Max(0f, clip.Length - OverlapSeconds) : 0f;
        base.FirstFrame();
    }

    protected override void Step()
    {
        waited += Time.RealStep;
        base.Step();
    }

    protected override bool IsWanted() => base.IsWanted() && waited >= startAt;
}
