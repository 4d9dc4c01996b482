using HeroZarof.Content.Sounds;
using HeroZarof.Engine.Audio;

namespace HeroZarof.Desktop.Headless;

/// <summary>
/// Pulls one frame's worth of the mix after every headless frame, as a sound device would, and keeps it
/// so that a run's sound can be listened to or measured afterwards (--audio-out).
/// </summary>
public sealed class SoundCapture
{
    private readonly List<float> samples = new();
    private readonly float[] block = new float[SamplesPerFrame];

    public const int SamplesPerFrame = AudioMixer.SampleRate / 60;

    public int SampleCount => samples.Count;

    public void Pull(AudioMixer mixer)
    {
        mixer.Render(block);
        samples.AddRange(block);
    }

    public byte[] EncodeWav() => WavEncoder.Encode(new AudioClip("run", samples.ToArray(), AudioMixer.SampleRate));
}
