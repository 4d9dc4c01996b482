using HeroZarof.Engine;
using HeroZarof.Game.Audio;

namespace HeroZarof.Content.Templates;

/// <summary>The car is heard before it is seen: its engine and two toots of the horn as the scene opens, just before the gate.</summary>
public sealed class CarArrivalSound : Behaviour
{
    protected override void FirstFrame()
    {
        if (AudioController.Instance is { } audio)
        {
            audio.PlayAudioOneShot(audio.car);
        }
    }
}
