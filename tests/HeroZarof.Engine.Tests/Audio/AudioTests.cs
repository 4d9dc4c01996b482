/*
 * Checks the AudioMixer by itself and through AudioSource components in a running scene. Two
 * clocks matter: stepping the runtime moves what IsPlaying reports, while rendering the mixer
 * produces samples and lets stopped or finished voices go. A test that looks at VoiceCount after a
 * stop therefore renders first, and one that looks at IsPlaying steps frames. Harness supplies the
 * runtime with a source in it, and Tone and Constant make the clips. The last tests compare clips
 * held in memory with clips rendered on demand or streamed.
 */
using HeroZarof.Engine.Audio;

namespace HeroZarof.Engine.Tests.Audio;

[Collection(StaticStateCollection.Name)]
public sealed class AudioTests
{
    /// <summary>
    /// Makes a sine that starts at zero, so its onset is free of a step. The sample count is cut
    /// down to a whole number.
    /// </summary>
    private static AudioClip Tone(string name, float seconds, float amplitude = 0.5f, float hz = 220f)
    {
        var samples = new float[(int)(seconds * AudioClip.DefaultSampleRate)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = amplitude * MathF.Sin(2 * MathF.PI * hz * i / AudioClip.DefaultSampleRate);
        }
        return new AudioClip(name, samples);
    }

    /// <summary>
    /// Each sample has the same value, so voices playing it add up at full height all the time, and
    /// any change in the output comes from the mixer's gain.
    /// </summary>
    private static AudioClip Constant(string name, float seconds, float value) =>
        new(name, Enumerable.Repeat(value, (int)(seconds * AudioClip.DefaultSampleRate)).ToArray());

    /// <summary>
    /// Scene "a" holds one player with the source under test. Scene "b" is empty unless the caller
    /// fills it, for tests that change scenes.
    /// </summary>
    private sealed class Harness
    {
        private readonly InputFrame frame = new();

        /// <summary>
        /// Time is reset before the runtime is made, so a scale left behind by another test cannot
        /// reach this one. The step at the end has scene "a" running before the test uses its
        /// source.
        /// </summary>
        public Harness(Action<Scene>? other = null)
        {
            Time.ResetToAppStart();
            var registry = new SceneRegistry();
            registry.Register("a", s => Source = s.Add(new GameObject("player")).AddComponent(new AudioSource()));
            registry.Register("b", other ?? (_ => { }));
            Runtime = TestRuntime.Create(registry);
            Runtime.LoadScene("a");
            Step(1);
        }

        public GameRuntime Runtime { get; }
        /// <summary>
        /// Filled in by the builder of scene "a", which runs while the constructor loads that
        /// scene, so it is set by the time a test can read it.
        /// </summary>
        public AudioSource Source { get; private set; } = null!;
        public AudioMixer Mixer => Runtime.Audio;

        public void Step(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                Runtime.Step(frame);
            }
        }
    }

    /// <summary>
    /// Half a second is 30 frames, so 29 and 31 sit on either side of the end. The looping clip is
    /// still playing after 300 frames, ten times its length.
    /// </summary>
    [Theory]
    [InlineData(false, 29, true)]
    [InlineData(false, 31, false)]
    [InlineData(true, 31, true)]
    [InlineData(true, 300, true)]
    public void IsPlayingFollowsTheClipLengthUnlessLooping(bool loop, int frames, bool playing)
    {
        var h = new Harness();
        h.Source.Clip = Tone("music", 0.5f);
        h.Source.Loop = loop;
        h.Source.Play();
        Assert.True(h.Source.IsPlaying);
        h.Step(frames);
        Assert.Equal(playing, h.Source.IsPlaying);
    }

    [Fact]
    public void PlayingRunsInRealTimeThroughThePause()
    {
        var h = new Harness();
        h.Source.Clip = Tone("theme", 0.25f);
        h.Source.Play();
        // With the scale at zero, game time stands still. The clip lasts 15 frames, so it can be
        // over after 20 only if playing follows real time.
        Time.Scale = 0f;
        try
        {
            h.Step(20);
            Assert.False(h.Source.IsPlaying);
        }
        finally
        {
            // Time is static, so the scale is put back even when the check fails.
            Time.ResetToAppStart();
        }
    }

    [Fact]
    public void StopEndsPlayingAndPlayWithoutClipDoesNothing()
    {
        var h = new Harness();
        h.Source.Loop = true;
        // There is no clip yet, so nothing may start and nothing may enter the scene's play log.
        h.Source.Play();
        Assert.False(h.Source.IsPlaying);
        Assert.Empty(h.Runtime.CurrentScene!.Audio.PlayLog);

        h.Source.Clip = Tone("loop", 0.2f);
        h.Source.Play();
        h.Step(3);
        h.Source.Stop();
        Assert.False(h.Source.IsPlaying);
        // Stop changes IsPlaying at once, but the voice still fades out in the mixer. It leaves
        // the count only once that fade has been rendered.
        h.Mixer.Render(new float[2048]);
        Assert.Equal(0, h.Mixer.VoiceCount);
    }

    [Fact]
    public void OneShotsOverlapAndNeverBecomeTheAssignedClip()
    {
        var h = new Harness();
        var punch = Tone("punch", 0.3f);
        // The volume heard is the source's times the shot's: 0.8 times 0.5 gives 0.4, and 0.8
        // times 1 gives 0.8, as the play log below expects.
        h.Source.Volume = 0.8f;
        h.Source.PlayOneShot(punch, 0.5f);
        h.Source.PlayOneShot(punch, 1f);
        // One-shots are voices in the mixer only. They leave the source's own clip and playing
        // state untouched.
        Assert.False(h.Source.IsPlaying);
        Assert.Null(h.Source.Clip);
        Assert.Equal(2, h.Mixer.VoiceCount);

        h.Source.Clip = Tone("engine", 1f);
        h.Source.Loop = true;
        h.Source.Play();
        h.Source.PlayOneShot(punch);
        Assert.True(h.Source.IsPlaying);
        // Two earlier punches, the looping engine and one more punch: nothing was rendered in
        // between, so all four still count.
        Assert.Equal(4, h.Mixer.VoiceCount);

        var log = h.Runtime.CurrentScene!.Audio.PlayLog;
        // The volumes are rounded because the products of floats are not exact. The log keeps the
        // order of the calls, and only the engine, started by Play, is not a one-shot.
        Assert.Equal(new[] { ("punch", 0.4f, true), ("punch", 0.8f, true), ("engine", 0.8f, false), ("punch", 0.8f, true) },
            log.Select(p => (p.Clip, MathF.Round(p.Volume, 3), p.OneShot)));
        // No frame was stepped between the calls, so all entries carry the same frame number.
        Assert.All(log, p => Assert.Equal(log[0].Frame, p.Frame));
    }

    [Fact]
    public void ManyLoudVoicesStayWithinRangeAndTheOldestOneShotsGo()
    {
        var h = new Harness();
        var hit = Constant("hit", 0.5f, 1f);
        h.Source.Clip = Tone("bed", 1f, 0.9f);
        h.Source.Loop = true;
        h.Source.Play();
        // With the bed this asks for 41 voices, so the pool has to drop some. The bed is the
        // oldest of them, which shows that age alone does not decide who goes.
        for (var i = 0; i < 40; i++)
        {
            h.Source.PlayOneShot(hit, 1f);
        }
        Assert.Equal(AudioMixer.MaxVoices, h.Mixer.VoiceCount);

        var buffer = new float[8192];
        h.Mixer.Render(buffer);
        Assert.All(buffer, s => Assert.InRange(s, -1f, 1f));
        // Staying in range must not come from turning the crowd down to a murmur.
        Assert.True(buffer.Max(MathF.Abs) > 0.8f);

        // The one-shots end; the looping bed survives the crowd.
        for (var i = 0; i < 4; i++)
        {
            h.Mixer.Render(buffer);
        }
        Assert.Equal(1, h.Mixer.VoiceCount);
        Assert.True(h.Source.IsPlaying);
    }

    [Fact]
    public void AQuietVoicePassesUntouched()
    {
        var mixer = new AudioMixer();
        var clip = Tone("hum", 0.1f, 0.3f);
        mixer.Start(clip, 1f, loop: false, oneShot: true, owner: null);
        var buffer = new float[1024];
        mixer.Render(buffer);
        // Only late by the limiter's look-ahead.
        Assert.All(buffer[..AudioMixer.LatencySamples], s => Assert.Equal(0f, s));
        // Past the delay, each output sample is compared with the clip's own, to three decimals: a
        // voice under the limit is neither scaled nor bent.
        var samples = clip.ToSamples();
        for (var i = 0; i < buffer.Length - AudioMixer.LatencySamples; i++)
        {
            Assert.Equal(samples[i], buffer[i + AudioMixer.LatencySamples], 3);
        }
    }

    /// <summary>The longest run of equal samples louder than half scale, as a 16-bit file stores them.</summary>
    private static int LongestFlatRun(ReadOnlySpan<float> samples)
    {
        // An empty span gives 0, and any other at least 1, since a sample that is quiet or differs
        // from the one before starts a new run of one. The samples 0.6, 0.6, 0.6, 0.7 count 1, 2,
        // 3, 1 and give 3.
        int longest = 0, run = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var q = MathF.Round(samples[i] * 32767f);
            run = MathF.Abs(samples[i]) > 0.5f && i > 0 && q == MathF.Round(samples[i - 1] * 32767f) ? run + 1 : 1;
            longest = Math.Max(longest, run);
        }
        return longest;
    }

    [Theory]
    [InlineData(110f, 3f)]
    [InlineData(440f, 1.5f)]
    [InlineData(440f, 40f)]
    [InlineData(1000f, 6f)]
    public void ALoudBurstIsLimitedSmoothlyWithoutFlatTopsAndWithinRange(float hz, float amplitude)
    {
        var mixer = new AudioMixer();
        // A quiet bed, then a burst far over the ceiling starting at a sample of its own.
        var bed = Tone("bed", 1f, 0.2f, 97f);
        mixer.Start(bed, 1f, loop: true, oneShot: false, owner: null);
        // 4410 samples are six blocks of 735. The 37 more shift the onset off that grid, so the
        // limiter cannot depend on a burst starting with a block.
        var before = new float[4410 + 37];
        mixer.Render(before);
        // Clips hold 16-bit samples within full scale: the burst is a full-scale tone played that loud.
        mixer.Start(Tone("burst", 0.3f, 1f, hz), amplitude, loop: false, oneShot: true, owner: null);
        // Half a second is rendered for a burst of 0.3 s, so the return to the quiet bed is
        // checked as well as the onset.
        var during = new float[44100 / 2];
        for (var block = 0; block < during.Length; block += 735)
        {
            mixer.Render(during.AsSpan(block, Math.Min(735, during.Length - block)));
        }

        // Up to the look-ahead before the burst comes out, the bed is as it was.
        var bedSamples = bed.ToSamples();
        for (var i = 0; i < before.Length; i++)
        {
            // These samples were rendered before the burst was started, so they must be silence
            // for the length of the delay and then the bare bed.
            Assert.Equal(i < AudioMixer.LatencySamples ? 0f : bedSamples[i - AudioMixer.LatencySamples], before[i], 5);
        }
        var burst = during.AsSpan(0, (int)(0.3f * AudioMixer.SampleRate));
        // The rounded crest of a sine may store a few equal samples once it is quantised. A
        // clipped crest would give a longer run.
        Assert.True(LongestFlatRun(burst) <= 3, $"a flat top of {LongestFlatRun(burst)} samples");
        var peak = 0f;
        foreach (var s in during)
        {
            // The small allowance is for float rounding only; the ceiling holds over the whole
            // stretch, onset and release included.
            Assert.InRange(s, -AudioMixer.LimitThreshold - 1e-5f, AudioMixer.LimitThreshold + 1e-5f);
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        // Limited, not ducked out of sight: the loudest samples reach the ceiling.
        Assert.True(peak > 0.95f * AudioMixer.LimitThreshold, $"peak {peak}");
        // No step in the gain, at the onset or after: where the input is loud enough to tell, the
        // gain it was given moves by at most one look-ahead's share of the way per sample.
        var burstSamples = Tone("burst", 0.3f, 1f, hz).ToSamples();
        // NaN marks a gain that is not known. A comparison with NaN is false, so Assert.False lets
        // the first sample and those next to a quiet one pass. Turning the check around into
        // Assert.True would make them fail.
        var lastGain = float.NaN;
        for (var n = AudioMixer.LatencySamples; n < during.Length; n++)
        {
            var i = n - AudioMixer.LatencySamples;
            // Rebuilds the mixer's input for this output sample. The bed had already played
            // through the first buffer, so it is read from there on, while the burst starts at its
            // own sample 0 and adds nothing after its end.
            var x = bedSamples[before.Length + i] + (i < burstSamples.Length ? amplitude * burstSamples[i] : 0f);
            var gain = MathF.Abs(x) > 0.05f ? during[n] / x : float.NaN;
            Assert.False(MathF.Abs(gain - lastGain) > 1f / AudioMixer.LookAheadSamples + 1e-4f, $"the gain jumped from {lastGain} to {gain} at {n}");
            lastGain = gain;
        }
    }

    [Fact]
    public void StopFadesWithoutAClick()
    {
        var mixer = new AudioMixer();
        // A steady 0.5 makes the fade itself visible: a voice cut off at once would show as a
        // single jump of 0.5.
        var id = mixer.Start(Constant("drone", 1f, 0.5f), 1f, loop: true, oneShot: false, owner: null);
        var buffer = new float[256];
        mixer.Render(buffer);
        mixer.Stop(id);
        var tail = new float[2048];
        mixer.Render(tail);
        // The fade begins from the level the voice had and ends in full silence within this
        // buffer. The loop below bounds each step on the way.
        Assert.True(tail[0] > 0.45f);
        Assert.Equal(0f, tail[^1]);
        for (var i = 1; i < tail.Length; i++)
        {
            Assert.True(MathF.Abs(tail[i] - tail[i - 1]) < 0.01f, $"jump at {i}");
        }
        Assert.False(mixer.IsSounding(id));
    }

    [Fact]
    public void SceneUnloadStopsItsVoicesButNotTheNextScenes()
    {
        AudioSource? next = null;
        // The builder of scene "b" hands its source out through the captured variable, which stays
        // null until that scene is loaded.
        var h = new Harness(s => next = s.Add(new GameObject("next")).AddComponent(new AudioSource { Clip = Tone("menu", 2f), Loop = true }));
        var old = h.Source;
        old.Clip = Tone("stage", 2f);
        old.Loop = true;
        old.Play();
        old.PlayOneShot(Tone("punch", 1f));
        h.Runtime.LoadScene("b");
        h.Step(1);
        Assert.False(old.IsPlaying);
        next!.Play();
        // The log belongs to the scene, so the stage clip and the punch played in scene "a" are
        // not in it.
        Assert.Single(h.Runtime.CurrentScene!.Audio.PlayLog);

        // Leaves time for the old scene's two voices to fade out, after which only the menu loop
        // remains.
        h.Mixer.Render(new float[4096]);
        Assert.Equal(1, h.Mixer.VoiceCount);
        Assert.True(next.IsPlaying);

        // A destroyed player's own clip goes with it.
        h.Runtime.CurrentScene.Destroy(next.GameObject);
        // The step lets the destruction take effect, and the render after it lets the voice fade
        // out of the count.
        h.Step(1);
        h.Mixer.Render(new float[4096]);
        Assert.Equal(0, h.Mixer.VoiceCount);
    }

    [Fact]
    public void RenderingAllocatesNothing()
    {
        var mixer = new AudioMixer();
        var clip = Tone("loop", 0.5f);
        for (var i = 0; i < 10; i++)
        {
            mixer.Start(clip, 0.7f, loop: true, oneShot: false, owner: null);
        }
        var buffer = new float[735];
        // The first render happens outside the measurement, so what is set up once does not count.
        mixer.Render(buffer);
        // Two seconds of frames at a time. The runtime may allocate once of its own accord while it
        // recompiles the hot loop (a few kilobytes, once, with tiered PGO); an allocation of the
        // mixer's would be in every frame, so in every stretch.
        var allocated = new List<long>();
        for (var stretch = 0; stretch < 10; stretch++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 120; i++)
            {
                mixer.Render(buffer);
            }
            allocated.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            // One stretch without any allocation is enough to pass. The test fails only when all
            // ten have some.
            if (allocated[^1] == 0)
            {
                return;
            }
        }
        Assert.Fail($"every stretch of 120 frames allocated: {string.Join(", ", allocated)} bytes");
    }

    [Fact]
    public void ClipRenderedOnDemandSoundsFromItsFirstPlayAndRendersOnce()
    {
        // Counted with Interlocked because the builders further down may run on several threads at
        // once.
        var renders = 0;
        var lazy = new AudioClip("late", () =>
        {
            Interlocked.Increment(ref renders);
            return Tone("x", 0.5f).ToSamples();
        });
        // Making the clip does not render it; that waits until the samples are first needed.
        Assert.False(lazy.IsBuilt);

        var h = new Harness();
        h.Source.Clip = lazy;
        h.Source.Play();
        Assert.True(h.Source.IsPlaying);
        var buffer = new float[2048];
        h.Mixer.Render(buffer);
        Assert.True(buffer.Max(MathF.Abs) > 0.1f, "a clip not rendered yet played as silence");
        Assert.True(lazy.IsBuilt);
        // The clip lasts 30 frames from its play, so it still sounds after 20 and is over after
        // 35. Being rendered late does not shorten it.
        h.Step(20);
        Assert.True(h.Source.IsPlaying);
        h.Step(15);
        Assert.False(h.Source.IsPlaying);

        // Builders on other threads and players share the one rendering.
        Parallel.For(0, 8, _ => lazy.Build());
        Assert.Equal(1, renders);
    }

    [Fact]
    public async Task PlayWaitsForAClipBeingRenderedElsewhere()
    {
        // The first event tells that the rendering has begun, the second keeps it from finishing,
        // so the test decides when the clip is ready.
        using var started = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var clip = new AudioClip("slow", () =>
        {
            started.Set();
            release.Wait();
            return Tone("x", 0.5f).ToSamples();
        });
        var worker = Task.Run(clip.Build);
        // Without this wait, Play could reach the clip before the worker and do the rendering
        // itself.
        started.Wait();
        var h = new Harness();
        h.Source.Clip = clip;
        var play = Task.Run(h.Source.Play);
        // The delay has to win: if Play came back while the samples were still missing, WhenAny
        // would return its task and the check would fail.
        Assert.NotSame(play, await Task.WhenAny(play, Task.Delay(50)));
        release.Set();
        await play;
        await worker;
        Assert.True(h.Source.IsPlaying);
        Assert.Equal(0.5f, clip.Length, 3);
    }

    /// <summary>A clip's samples kept "outside memory": every read is a copy, counted, and its length kept.</summary>
    private sealed class CountingStream(short[] pcm) : SampleStream(pcm.Length, pcm[0])
    {
        /// <summary>
        /// Counts the reads, and below it the longest single read in samples, which together show
        /// how the mixer goes through the stream.
        /// </summary>
        public int Reads;
        public int Longest;

        public override void Read(int start, Span<short> into)
        {
            Reads++;
            Longest = Math.Max(Longest, into.Length);
            pcm.AsSpan(start, into.Length).CopyTo(into);
        }
    }

    [Theory]
    [InlineData(1f, 2048)]
    [InlineData(0.93f, 735)]
    [InlineData(1.37f, 1000)]
    [InlineData(3.2f, 4096)]
    public void AStreamedClipMixesToTheSameSamplesAsTheHeldOneAcrossItsLoop(float pitch, int block)
    {
        // Not a multiple of the mixer's window, so reads end partway and the loop wraps between two of
        // them, onto a first sample that is not silence.
        var held = new AudioClip("theme", Enumerable.Range(0, 26901).Select(i => 0.5f * MathF.Cos(i * 0.047f)).ToArray());
        // The stream reads the very samples of the held clip, so any difference in the output
        // comes from the streaming.
        var stream = new CountingStream(held.Pcm);
        var streamed = new AudioClip("theme", () => (SampleStream)stream);
        var (heldMixer, streamedMixer) = (new AudioMixer(), new AudioMixer());
        foreach (var (mixer, clip) in new[] { (heldMixer, held), (streamedMixer, streamed) })
        {
            // Two voices of one clip, the second started later, each with its own place in the stream.
            mixer.Start(clip, 0.6f, loop: true, oneShot: false, owner: null, pitch: pitch);
            mixer.Start(clip, 0.3f, loop: false, oneShot: true, owner: null);
        }
        var (a, b) = (new float[block], new float[block]);
        // Renders about three clip lengths of output, so the looping voice wraps at least twice at
        // each of these pitches: at 0.93 it covers nearly 2.8 lengths.
        for (var i = 0; i < 3 * held.SampleCount / block; i++)
        {
            // A third voice joins both mixers in the same block, when the others are already well
            // into the clip, so its reads start from a different place.
            if (i == 5)
            {
                heldMixer.Start(held, 0.3f, loop: false, oneShot: true, owner: null, pitch: pitch);
                streamedMixer.Start(streamed, 0.3f, loop: false, oneShot: true, owner: null, pitch: pitch);
            }
            heldMixer.Render(a);
            streamedMixer.Render(b);
            // The comparison is exact. Both mixers do the same arithmetic on the same samples, so
            // no tolerance is needed.
            Assert.Equal(a, b);
        }
        Assert.True(streamed.IsStreamed);
        Assert.True(a.Max(MathF.Abs) > 0.1f, "the loop went silent");
        // Read a window at a time, never the clip whole.
        Assert.InRange(stream.Longest, 2, held.SampleCount / 2);
        Assert.InRange(stream.Reads, 3, 3 * held.SampleCount);
    }

    [Fact]
    public void StreamedVoicesGiveTheirWindowsBackSoAFullPoolOfThemAllocatesNothingMore()
    {
        var held = Tone("theme", 0.5f);
        var streamed = new AudioClip("theme", () => (SampleStream)new CountingStream(held.Pcm));
        var mixer = new AudioMixer();
        var buffer = new float[735];
        // Fills the pool once before measuring, so the windows for a full set of voices have been
        // made and the clip has been built.
        for (var i = 0; i < AudioMixer.MaxVoices; i++)
        {
            mixer.Start(streamed, 0.1f, loop: true, oneShot: false, owner: null);
        }
        mixer.Render(buffer);
        mixer.StopAll();
        mixer.Render(buffer);
        Assert.Equal(0, mixer.VoiceCount);
        // Voices started and ended again and again (and replaced when the pool is full) reuse the windows.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < 3; round++)
        {
            // Five more than the pool holds, so each round also covers voices that are replaced
            // while they still have a window.
            for (var i = 0; i < AudioMixer.MaxVoices + 5; i++)
            {
                mixer.Start(streamed, 0.1f, loop: true, oneShot: false, owner: null);
            }
            mixer.Render(buffer);
            // StopAll followed by a render empties the pool, as checked above, so the next round
            // starts with the windows given back.
            mixer.StopAll();
            mixer.Render(buffer);
        }
        // The counter is for this thread, and both starting and rendering happen on it, so a
        // window made anew in any round would show.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
