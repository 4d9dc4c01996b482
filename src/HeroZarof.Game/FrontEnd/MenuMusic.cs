using HeroZarof.Engine;
using HeroZarof.Engine.Audio;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.FrontEnd;

/// <summary>The menu's theme: loops while the sound option is On, stops the moment it is turned off.</summary>
public sealed class MenuMusic : Behaviour
{
    private AudioSource source = null!;

    protected override void FirstFrame()
    {
        source = GameObject.GetComponent<AudioSource>() ?? throw new ArgumentException("MenuMusic needs an AudioSource");
        source.Loop = true;
        Apply();
    }

    // Runs after the menu's own step in most frames, and a frame late at worst: a sixtieth of a
    // second of theme after pressing sound off is not worth ordering behaviours for.
    protected override void Step() => Apply();

    private void Apply()
    {
        var wanted = SoundState.CurrentSoundOption == SoundOption.On;
        if (wanted && !source.IsPlaying)
        {
            source.Play();
        }
        else if (!wanted && source.IsPlaying)
        {
            source.Stop();
        }
    }
}
