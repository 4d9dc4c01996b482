namespace HeroZarof.Engine.Audio;

/// <summary>
/// An audio player: its own assigned clip (play, loop, stop) and one-shots over whatever sounds.
/// Whether the assigned clip is playing is modelled by the engine in real time (a non-looping clip
/// stops by itself after its length), so it reads the same with or without a sound device.
/// Hiding the object does not stop the sound; the game stops it where it means to.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? clip;
    private bool loop;
    private float volume = 1f;
    private int voice;
    private double playedSeconds;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value))
            {
                return;
            }
            // A new clip replaces what plays; it starts at the next Play.
            Stop();
            clip = value;
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            System?.Mixer.SetLoop(voice, value);
        }
    }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            System?.Mixer.SetVolume(voice, volume);
        }
    }

    /// <summary>What this player sounds is music (the music volume applies), not effects.</summary>
    public bool IsMusic { get; init; }

    /// <summary>True while the assigned clip plays (one-shots do not count).</summary>
    public bool IsPlaying { get; internal set; }

    /// <summary>Seconds the assigned clip has played since its last start (loops included).</summary>
    public double PlayedSeconds => playedSeconds;

    internal AudioSystem? System { get; private set; }

    /// <summary>Starts the assigned clip from its beginning (again, if it was playing). Nothing without a clip or outside a scene.</summary>
    public void Play()
    {
        Stop();
        if (clip is null || System is null)
        {
            return;
        }
        voice = System.Mixer.Start(clip, volume, loop, oneShot: false, System, IsMusic);
        System.Logged(clip, volume, oneShot: false);
        playedSeconds = 0;
        IsPlaying = clip.SampleCount > 0;
    }

    public void Stop()
    {
        if (voice != 0)
        {
            System?.Mixer.Stop(voice);
            voice = 0;
        }
        IsPlaying = false;
    }

    /// <summary>
    /// Plays the clip once at this player's volume times the scale, over anything already sounding;
    /// <paramref name="pitch"/> above 1 plays it faster and higher (and shorter), below 1 slower and lower.
    /// </summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f, float pitch = 1f)
    {
        if (clip is null || System is null)
        {
            return;
        }
        var v = volume * Math.Max(0f, volumeScale);
        System.Mixer.Start(clip, v, loop: false, oneShot: true, System, IsMusic, pitch);
        System.Logged(clip, v, oneShot: true, pitch);
    }

    internal void Advance(float realSeconds)
    {
        if (!IsPlaying || clip is null)
        {
            return;
        }
        playedSeconds += realSeconds;
        if (!loop && playedSeconds >= clip.Length - 1e-6)
        {
            // The voice runs out in the mixer by itself; only the model needs to know.
            IsPlaying = false;
            voice = 0;
        }
    }

    /// <summary>The scene let go of its sounds: forget the voice without fading it again.</summary>
    internal void Silence()
    {
        voice = 0;
        IsPlaying = false;
    }

    protected internal override void OnAddedToScene(Scene scene)
    {
        System = scene.Audio;
        scene.Audio.Register(this);
    }

    protected internal override void OnRemovedFromScene(Scene scene)
    {
        // The assigned clip ends with its object; one-shots already started finish on their own.
        Stop();
        scene.Audio.Unregister(this);
        System = null;
    }
}
