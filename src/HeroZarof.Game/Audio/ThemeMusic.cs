using HeroZarof.Engine;
using HeroZarof.Engine.Audio;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.Audio;

/// <summary>
/// A scene's theme on the audio player of its object: loops while it is wanted (by default, while the
/// sound option is On) and stops the moment it is not.
/// </summary>
public class ThemeMusic : Behaviour
{
    private AudioSource source = null!;

    protected override void FirstFrame()
    {
        source = GameObject.GetComponent<AudioSource>() ?? throw new ArgumentException($"{GetType().Name} needs an AudioSource");
        source.Loop = true;
        Apply();
    }

    // Runs after the scene's own step in most frames, and a frame late at worst: a sixtieth of a
    // second of theme after pressing sound off is not worth ordering behaviours for.
    protected override void Step() => Apply();

    /// <summary>Whether the theme should sound in this frame.</summary>
    protected virtual bool IsWanted() => SoundState.IsOn();

    private void Apply()
    {
        var wanted = IsWanted();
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
