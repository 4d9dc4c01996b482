using HeroZarof.Engine.Audio;
using Raylib_cs;

namespace HeroZarof.Desktop.Window;

/// <summary>
/// One mono float stream fed from the engine's mixer whenever raylib has played a buffer.
/// Opened only when an audio device is ready: without one the game runs silently.
/// </summary>
public sealed unsafe class AudioOutput : IDisposable
{
    private const int FramesPerBuffer = 2048;
    private readonly AudioMixer mixer;
    private readonly float[] buffer = new float[FramesPerBuffer];
    private AudioStream stream;
    private bool open;

    private AudioOutput(AudioMixer mixer, AudioStream stream)
    {
        this.mixer = mixer;
        this.stream = stream;
        open = true;
    }

    public static AudioOutput? TryOpen(AudioMixer mixer, TextWriter log)
    {
        QuietAlsa.Install();
        // Raylib's own warning about a missing device would repeat the notice below.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            log.WriteLine("HeroZarof: no audio device; running without sound");
            return null;
        }
        Raylib.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        var stream = Raylib.LoadAudioStream((uint)AudioMixer.SampleRate, 32, 1);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            log.WriteLine("HeroZarof: the audio stream could not be opened; running without sound");
            Raylib.CloseAudioDevice();
            return null;
        }
        var output = new AudioOutput(mixer, stream);
        output.Pump();
        Raylib.PlayAudioStream(stream);
        return output;
    }

    /// <summary>Refills every buffer raylib has finished with.</summary>
    public void Pump()
    {
        while (open && Raylib.IsAudioStreamProcessed(stream))
        {
            mixer.Render(buffer);
            fixed (float* samples = buffer)
            {
                Raylib.UpdateAudioStream(stream, samples, buffer.Length);
            }
        }
    }

    public void Dispose()
    {
        if (!open)
        {
            return;
        }
        open = false;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
