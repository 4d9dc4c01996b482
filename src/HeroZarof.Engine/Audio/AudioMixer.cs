namespace HeroZarof.Engine.Audio;

/// <summary>
/// Mixes every sounding voice into the mono output stream the host plays. Outlives scenes.
///
/// Single-threaded by design: the host calls <see cref="Render"/> from the main thread each frame
/// (feeding its audio stream), the same thread that starts and stops voices, so nothing is locked.
/// A host that wants to render from an audio callback must marshal the calls onto one thread.
///
/// Voices live in a fixed pool: starting, stopping and rendering allocate nothing. A streamed clip
/// (a long theme read from the sound cache's file) is read a block at a time into a window the voice
/// borrows from the mixer; the windows are made as they are first needed and kept.
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = AudioClip.DefaultSampleRate;

    /// <summary>Simultaneous voices; a new voice beyond this replaces the oldest one-shot.</summary>
    public const int MaxVoices = 24;

    // A stop fades out over this long so that a cut never clicks.
    private const float StopFadeSeconds = 0.012f;

    // Volume changes glide over a few milliseconds instead of stepping (zipper noise).
    private const float GainSmoothing = 0.004f;

    /// <summary>The limiter's ceiling: no output sample is louder (-1 dBFS).</summary>
    public const float LimitThreshold = 0.89f;

    /// <summary>
    /// The limiter's look-ahead window (4 ms): the gain is already down when a peak arrives instead
    /// of cutting the peak off.
    /// </summary>
    public const int LookAheadSamples = 176;

    /// <summary>How late the mix comes out for the look-ahead, in samples (under 4 ms).</summary>
    public const int LatencySamples = LookAheadSamples - 1;

    // Once a peak has passed, the gain comes back up over about this long.
    private const float LimiterReleaseSeconds = 0.12f;

    // A streamed voice reads this many samples at a time (16 KB, about 0.19 s at pitch 1): a read
    // from the file every dozen frames, on the thread that renders.
    private const int WindowSamples = 8192;

    private readonly Voice[] voices = new Voice[MaxVoices];
    private readonly short[][] spareWindows = new short[MaxVoices][];
    private int spareCount;
    private readonly Limiter limiter = new(LookAheadSamples, LimitThreshold, 1f - MathF.Exp(-1f / (LimiterReleaseSeconds * SampleRate)));
    private int count;
    private int nextId = 1;
    private float masterGain = 1f;

    public float MasterVolume { get; set; } = 1f;

    /// <summary>Loudness of the voices started as music (0-1), on top of their own volume.</summary>
    public float MusicVolume { get; set; } = 1f;

    /// <summary>Loudness of every other voice, the sound effects (0-1).</summary>
    public float EffectsVolume { get; set; } = 1f;

    /// <summary>Voices in the pool now: sounding or fading out.</summary>
    public int VoiceCount => count;

    /// <summary>Pitch factors a voice may be started at; beyond these a clip stops sounding like itself.</summary>
    public const float MinPitch = 0.25f, MaxPitch = 4f;

    /// <summary>
    /// Starts a voice and returns its id (0 when the clip is empty). A <paramref name="pitch"/> other
    /// than 1 reads the clip that much faster (higher and shorter) or slower, through the same resampling.
    /// </summary>
    public int Start(AudioClip clip, float volume, bool loop, bool oneShot, object? owner, bool music = false, float pitch = 1f)
    {
        if (clip.SampleCount == 0)
        {
            return 0;
        }
        if (count == MaxVoices)
        {
            RemoveAt(VictimIndex());
        }
        var id = nextId++;
        if (nextId == int.MaxValue)
        {
            nextId = 1;
        }
        voices[count++] = new Voice
        {
            Id = id,
            Clip = clip,
            Window = clip.Samples is HeldSamples ? null : TakeWindow(),
            Step = clip.SampleRate / (double)SampleRate * (float.IsFinite(pitch) ? Math.Clamp(pitch, MinPitch, MaxPitch) : 1f),
            Gain = Math.Max(0f, volume) * Math.Clamp(music ? MusicVolume : EffectsVolume, 0f, 1f),
            TargetGain = Math.Max(0f, volume),
            Loop = loop,
            OneShot = oneShot,
            Music = music,
            Owner = owner,
        };
        return id;
    }

    /// <summary>Fades the voice out; it is gone once the fade ends.</summary>
    public void Stop(int id)
    {
        var i = IndexOf(id);
        if (i >= 0)
        {
            BeginFade(ref voices[i]);
        }
    }

    /// <summary>Fades out every voice started on behalf of <paramref name="owner"/>.</summary>
    public void StopAllOf(object owner)
    {
        for (var i = 0; i < count; i++)
        {
            if (ReferenceEquals(voices[i].Owner, owner))
            {
                BeginFade(ref voices[i]);
            }
        }
    }

    /// <summary>Fades out everything (the application is closing).</summary>
    public void StopAll()
    {
        for (var i = 0; i < count; i++)
        {
            BeginFade(ref voices[i]);
        }
    }

    public void SetVolume(int id, float volume)
    {
        var i = IndexOf(id);
        if (i >= 0 && !voices[i].Fading)
        {
            voices[i].TargetGain = Math.Max(0f, volume);
        }
    }

    public void SetLoop(int id, bool loop)
    {
        var i = IndexOf(id);
        if (i >= 0)
        {
            voices[i].Loop = loop;
        }
    }

    /// <summary>Whether the voice is still in the pool (sounding or fading).</summary>
    public bool IsSounding(int id) => IndexOf(id) >= 0;

    /// <summary>
    /// Fills the buffer with the next samples of the mix, <see cref="LatencySamples"/> late (the
    /// limiter's look-ahead) and never louder than <see cref="LimitThreshold"/>.
    /// </summary>
    public void Render(Span<float> mono)
    {
        mono.Clear();
        var music = Math.Clamp(MusicVolume, 0f, 1f);
        var effects = Math.Clamp(EffectsVolume, 0f, 1f);
        for (var v = 0; v < count; v++)
        {
            MixVoice(ref voices[v], mono, voices[v].Music ? music : effects);
        }
        for (var v = count - 1; v >= 0; v--)
        {
            if (voices[v].Done)
            {
                RemoveAt(v);
            }
        }

        var master = Math.Clamp(MasterVolume, 0f, 1f);
        for (var i = 0; i < mono.Length; i++)
        {
            masterGain += (master - masterGain) * GainSmoothing;
            var x = mono[i] * masterGain;
            if (!float.IsFinite(x))
            {
                x = 0;
            }
            // A pile of punches ducks smoothly instead of crackling; a mix under the ceiling passes as it is.
            mono[i] = limiter.Process(x);
        }
    }

    private static void MixVoice(ref Voice voice, Span<float> mono, float bus)
    {
        var source = voice.Clip.Samples;
        var length = source.Count;
        // What of the clip is at hand: all of a held clip, the voice's window of a streamed one.
        ReadOnlySpan<short> samples = source is HeldSamples held ? held.Pcm : voice.Window.AsSpan(0, voice.WindowCount);
        var from = voice.WindowStart;
        var pos = voice.Position;
        for (var i = 0; i < mono.Length; i++)
        {
            if (pos >= length)
            {
                if (!voice.Loop)
                {
                    voice.Done = true;
                    break;
                }
                pos -= length * Math.Floor(pos / length);
            }
            var index = (int)pos;
            var at = index - from;
            // A held clip is all at hand; a streamed one reads on when a sample or the one after it is not.
            if ((uint)at >= (uint)samples.Length || (index + 1 < length && at + 1 >= samples.Length))
            {
                from = voice.WindowStart = index;
                voice.WindowCount = Math.Min(voice.Window!.Length, length - index);
                samples = voice.Window.AsSpan(0, voice.WindowCount);
                source.Read(index, voice.Window.AsSpan(0, voice.WindowCount));
                at = 0;
            }
            var frac = (float)(pos - index);
            var here = samples[at] * Pcm16.Step;
            var next = (index + 1 < length ? samples[at + 1] : voice.Loop ? source.First : 0) * Pcm16.Step;
            var s = here + (next - here) * frac;

            if (voice.Fading)
            {
                voice.Gain -= voice.FadeStep;
                if (voice.Gain <= 0f)
                {
                    voice.Done = true;
                    break;
                }
            }
            else
            {
                // The bus level joins the target, so a volume change glides like any other.
                voice.Gain += (voice.TargetGain * bus - voice.Gain) * GainSmoothing;
            }
            mono[i] += s * voice.Gain;
            pos += voice.Step;
        }
        voice.Position = pos;
    }

    private static void BeginFade(ref Voice voice)
    {
        if (voice.Fading)
        {
            return;
        }
        voice.Fading = true;
        voice.FadeStep = Math.Max(voice.Gain, 1e-4f) / (StopFadeSeconds * SampleRate);
    }

    private int IndexOf(int id)
    {
        if (id == 0)
        {
            return -1;
        }
        for (var i = 0; i < count; i++)
        {
            if (voices[i].Id == id)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>The voice to drop when the pool is full: one already fading, else the oldest one-shot, else the oldest.</summary>
    private int VictimIndex()
    {
        int fading = -1, oneShot = -1, oldest = 0;
        for (var i = 0; i < count; i++)
        {
            ref var v = ref voices[i];
            if (v.Fading && (fading < 0 || v.Id < voices[fading].Id))
            {
                fading = i;
            }
            if (v.OneShot && (oneShot < 0 || v.Id < voices[oneShot].Id))
            {
                oneShot = i;
            }
            if (v.Id < voices[oldest].Id)
            {
                oldest = i;
            }
        }
        return fading >= 0 ? fading : oneShot >= 0 ? oneShot : oldest;
    }

    private short[] TakeWindow() => spareCount > 0 ? spareWindows[--spareCount] : new short[WindowSamples];

    private void RemoveAt(int i)
    {
        if (voices[i].Window is { } window)
        {
            spareWindows[spareCount++] = window;
        }
        count--;
        voices[i] = voices[count];
        voices[count] = default;
    }

    private struct Voice
    {
        public int Id;
        public AudioClip Clip;
        public short[]? Window;
        public int WindowStart;
        public int WindowCount;
        public double Position;
        public double Step;
        public float Gain;
        public float TargetGain;
        public float FadeStep;
        public bool Loop;
        public bool OneShot;
        public bool Music;
        public bool Fading;
        public bool Done;
        public object? Owner;
    }

    /// <summary>
    /// A look-ahead peak limiter. Each sample asks for the gain that would bring it to the ceiling
    /// (1 when it is under); the gain applied is the lowest asked for over the look-ahead window,
    /// rising back with the release, then averaged over the window, while the sound itself is
    /// delayed by the window less one sample. So the gain glides down in a straight line over the
    /// look-ahead and has reached each peak's own gain (or lower) by the time that peak comes out:
    /// no sample is louder than the ceiling, and none is flattened onto it. Fixed buffers, nothing
    /// allocated per sample, the same output for the same input.
    /// </summary>
    private sealed class Limiter
    {
        private readonly int window;
        private readonly float ceiling;
        private readonly float release;

        // The delayed sound.
        private readonly float[] delay;

        // The gains after hold and release, for the running average.
        private readonly float[] held;
        private double heldSum;

        // The window's smallest asked-for gain: a queue of candidates, rising from front to back.
        private readonly float[] minGain;
        private readonly long[] minStamp;
        private int minFront;
        private int minCount;

        private int position;
        private long stamp;
        private float released = 1f;

        public Limiter(int window, float ceiling, float release)
        {
            this.window = window;
            this.ceiling = ceiling;
            this.release = release;
            delay = new float[window];
            held = new float[window];
            Array.Fill(held, 1f);
            heldSum = window;
            minGain = new float[window];
            minStamp = new long[window];
        }

        public float Process(float x)
        {
            var level = MathF.Abs(x);
            var wanted = level > ceiling ? ceiling / level : 1f;

            // The smallest wanted gain of the last `window` samples.
            if (minCount > 0 && minStamp[minFront] <= stamp - window)
            {
                minFront = (minFront + 1) % window;
                minCount--;
            }
            while (minCount > 0 && minGain[(minFront + minCount - 1) % window] >= wanted)
            {
                minCount--;
            }
            var back = (minFront + minCount) % window;
            minGain[back] = wanted;
            minStamp[back] = stamp;
            minCount++;
            var lowest = minGain[minFront];

            // Down at once to what the window needs, back up gently; never above what it needs.
            released = Math.Min(lowest, released + (1f - released) * release);

            heldSum += released - held[position];
            held[position] = released;
            delay[position] = x;
            position++;
            stamp++;
            if (position == window)
            {
                position = 0;
                // Summed afresh once a window: the running sum cannot drift over a long session.
                var sum = 0.0;
                foreach (var g in held)
                {
                    sum += g;
                }
                heldSum = sum;
            }

            // The oldest sample in the line, window - 1 samples ago, meets the average gain of the
            // window that began with it: every gain in that window is at most its own.
            var y = delay[position] * (float)(heldSum / window);
            return Math.Clamp(y, -1f, 1f);
        }
    }
}
