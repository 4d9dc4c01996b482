namespace HeroZarof.Engine.Audio;

/// <summary>
/// The scene's audio players: advances their playing model in real time (the pause does not stop
/// sound) and keeps a log of every start. Voices go to the runtime's mixer, which outlives the scene.
/// </summary>
public sealed class AudioSystem
{
    private readonly AudioMixer mixer;
    private readonly List<AudioSource> sources = new();
    // Room for a long fight's sounds made with the scene, so that logging a start does not grow the
    // list (and make garbage) in the middle of play.
    private const int LogCapacity = 2048;

    private readonly List<AudioPlay> playLog = new(LogCapacity);

    internal AudioSystem(AudioMixer mixer) => this.mixer = mixer;

    public AudioMixer Mixer => mixer;

    /// <summary>Every clip started in this scene, in order (assigned clips and one-shots).</summary>
    public IReadOnlyList<AudioPlay> PlayLog => playLog;

    public IReadOnlyList<AudioSource> Sources => sources;

    internal void Register(AudioSource source)
    {
        if (!sources.Contains(source))
        {
            sources.Add(source);
        }
    }

    internal void Unregister(AudioSource source) => sources.Remove(source);

    internal void Logged(AudioClip clip, float volume, bool oneShot, float pitch = 1f) =>
        playLog.Add(new AudioPlay(clip.Name, volume, Time.FrameCount, oneShot, pitch));

    internal void Advance(float realSeconds)
    {
        for (var i = 0; i < sources.Count; i++)
        {
            sources[i].Advance(realSeconds);
        }
    }

    /// <summary>The scene is going: every voice it started fades out quickly, one-shots included.</summary>
    internal void StopAll()
    {
        mixer.StopAllOf(this);
        foreach (var s in sources)
        {
            s.Silence();
        }
    }
}
