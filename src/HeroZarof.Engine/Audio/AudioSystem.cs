namespace HeroZarof.Engine.Audio;

/// <summary>The scene's audio players.</summary>
public sealed class AudioSystem
{
    private readonly AudioMixer mixer;

    internal AudioSystem(AudioMixer mixer) => this.mixer = mixer;

    internal void Advance(float realSeconds)
    {
    }

    internal void StopAll()
    {
    }
}
