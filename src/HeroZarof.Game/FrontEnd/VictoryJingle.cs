using HeroZarof.Engine;
using HeroZarof.Engine.Audio;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.FrontEnd;

/// <summary>Plays its object's clip once on arrival, only while the sound option is On.</summary>
public sealed class VictoryJingle : Behaviour
{
    protected override void FirstFrame()
    {
        if (SoundState.IsOn() && GameObject.GetComponent<AudioSource>() is { Clip: not null } source)
        {
            source.Play();
        }
    }
}
