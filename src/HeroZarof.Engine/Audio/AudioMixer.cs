namespace HeroZarof.Engine.Audio;

/// <summary>Mixes every sounding voice into the mono output stream the host plays. Outlives scenes.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = AudioClip.DefaultSampleRate;

    public float MasterVolume { get; set; } = 1f;

    /// <summary>Fills the buffer with the next samples of the mix (called by the host's audio stream).</summary>
    public void Render(Span<float> mono) => mono.Clear();
}
