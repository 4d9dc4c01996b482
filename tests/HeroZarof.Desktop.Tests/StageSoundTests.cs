/*
 * Renders headless runs to WAV files and judges by measurement what a listener would notice:
 * loudness, likeness of two tracks, flat tops and peaks. Mix, Track, RunWithSaved and the local
 * Fight make the runs, each in a data folder named after the run, where any saved settings must be
 * written before the run starts. Samples turns a WAV into an array for Rms, Envelope and
 * LongestFlatRun, and Correlation compares two envelopes. Comparisons of two runs rest on a shared
 * seed, so that what differs comes from the input or the settings.
 */
using HeroZarof.Desktop.Headless;
using HeroZarof.Desktop.Options;
using HeroZarof.Desktop.Scripting;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Desktop.Tests;

/// <summary>What a player hears: the effects are mixed over the fight music, and the saved sound switch holds everywhere.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class StageSoundTests() : RunFolder("hz-sound")
{
    // After the skipped cutscene and the count-in, when the hero takes commands.
    private const int JumpFrame = 120;

    /// <summary>The run's mix as samples, from its WAV file.</summary>
    private short[] Mix(string name, string script)
    {
        // The 200 frames leave room for the 20 frames measured from JumpFrame on. A name must be
        // new within a test, or the runs would share a data folder and a WAV.
        var wav = Path.Combine(root, name + ".wav");
        HeadlessRun.Execute(
            new HostOptions { Headless = true, Scene = "stage0", Seed = 21, Frames = 200, DataDir = Path.Combine(root, name), AudioOutFile = wav },
            InputScriptParser.Parse(script, name),
            new StrictErrorOutput());
        return Samples(wav);
    }

    private static short[] Samples(string wav)
    {
        var bytes = File.ReadAllBytes(wav);
        // The first 44 bytes are the WAV header and each sample takes two bytes. BlockCopy counts
        // in bytes, hence the doubled length below.
        var samples = new short[(bytes.Length - 44) / 2];
        Buffer.BlockCopy(bytes, 44, samples, 0, samples.Length * 2);
        return samples;
    }

    /// <summary>The longest run of equal samples louder than half scale (-6 dBFS).</summary>
    private static int LongestFlatRun(short[] samples)
    {
        int longest = 0, run = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            // A quiet or changed sample sets the run back to 1, so even a silent track gives 1 and
            // just an empty one gives 0. For example 20000, 20000, 20000, 5 counts 1, 2, 3, 1 and
            // returns 3. The cast to int matters because Math.Abs throws on the lowest short.
            run = Math.Abs((int)samples[i]) > short.MaxValue / 2 && i > 0 && samples[i] == samples[i - 1] ? run + 1 : 1;
            longest = Math.Max(longest, run);
        }
        return longest;
    }

    /// <summary>
    /// Root mean square as a share of full scale: 0 is silence, about 1 the loudest possible. The
    /// stretch must lie inside the track, or the index runs past the array, and zero frames would
    /// give NaN.
    /// </summary>
    private static double Rms(short[] samples, int fromFrame, int frames)
    {
        var start = fromFrame * SoundCapture.SamplesPerFrame;
        var sum = 0.0;
        for (var i = start; i < start + frames * SoundCapture.SamplesPerFrame; i++)
        {
            sum += (double)samples[i] * samples[i];
        }
        return Math.Sqrt(sum / (frames * SoundCapture.SamplesPerFrame)) / short.MaxValue;
    }

    [Fact]
    public void AJumpIsHeardOverTheIdleRunOfTheSameSeed()
    {
        var idle = Mix("idle", "2 press enter\n");
        var active = Mix("active", $"2 press enter\n{JumpFrame} press space\n");

        // Alike up to the jump, then the jump is heard over the music.
        var beforeJump = (JumpFrame - 1) * SoundCapture.SamplesPerFrame;
        // Equal samples over the first 119 frames show that both runs play alike, so the later
        // difference can be put down to the jump.
        Assert.Equal(idle[..beforeJump], active[..beforeJump]);
        Assert.NotEqual(idle, active);
        // A factor of 1.5 is about 3.5 dB, measured over the 20 frames after the jump.
        Assert.True(Rms(active, JumpFrame, 20) > 1.5 * Rms(idle, JumpFrame, 20),
            $"the jump is not heard: {Rms(active, JumpFrame, 20):0.000} against {Rms(idle, JumpFrame, 20):0.000} idle");
    }

    /// <summary>A headless run's track, with the options file's volumes given (e.g. "music=0").</summary>
    private short[] Track(string name, string scene, string volumes, int frames, string script, StageDifficulty difficulty = StageDifficulty.Easy, bool autoplay = false)
    {
        // The folder and its options file have to exist before Execute, since the volumes reach
        // the run through its data folder.
        var data = Path.Combine(root, name);
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, HeroZarof.Engine.OptionsFile.FileName), $"version=1\n{volumes}\n");
        var wav = Path.Combine(root, name + ".wav");
        HeadlessRun.Execute(
            new HostOptions { Headless = true, Scene = scene, Difficulty = difficulty, Seed = 21, Frames = frames, Autoplay = autoplay, DataDir = data, AudioOutFile = wav },
            InputScriptParser.Parse(script, name),
            new StrictErrorOutput());
        return Samples(wav);
    }

    [Fact]
    public void WithTheMusicAtNothingAHeroBeatenWhereHeStandsIsHeardAndAPunchAtNobodyChangesTheTrack()
    {
        // Stage 0 on Hard, the hero never moving: all that can sound is the fight on him.
        var beaten = Track("beaten", "stage0", "music=0", 1200, "2 press enter\n", StageDifficulty.Hard);
        var rms = Rms(beaten, 0, beaten.Length / SoundCapture.SamplesPerFrame);
        // -60 dB is an RMS of 0.001. Complete silence gives minus infinity, which fails here as it
        // should.
        Assert.True(20 * Math.Log10(rms) > -60, $"the beating is silent: {20 * Math.Log10(rms):0.0} dB");

        var idle = Track("quiet", "stage0", "music=0", 200, "2 press enter\n");
        var punched = Track("air-punch", "stage0", "music=0", 200, $"2 press enter\n{JumpFrame} press a\n");
        var before = (JumpFrame - 1) * SoundCapture.SamplesPerFrame;
        Assert.Equal(idle[..before], punched[..before]);
        // With the music off the idle stretch may be exactly 0, and twice 0 would let the faintest
        // noise pass; the added 1e-4 sets a floor.
        Assert.True(Rms(punched, JumpFrame, 20) > 2 * Rms(idle, JumpFrame, 20) + 1e-4,
            $"the punch into the air is not heard: {Rms(punched, JumpFrame, 20):0.0000} against {Rms(idle, JumpFrame, 20):0.0000}");
    }

    /// <summary>Loudness in tenths of a second over the first <paramref name="seconds"/>.</summary>
    private static double[] Envelope(short[] samples, int seconds)
    {
        // Six frames are a tenth of a second at 60 frames a second, so 25 seconds give 250 values
        // and read 1500 frames. The track must be at least that long.
        const int frames = 6;
        return Enumerable.Range(0, seconds * 10).Select(i => Rms(samples, i * frames, frames)).ToArray();
    }

    /// <summary>
    /// Pearson's coefficient: 1 when the two rise and fall together, near 0 when unrelated. Means
    /// are subtracted and the spread divided out, so a track that is merely louder still counts as
    /// the same. A constant input gives NaN, which fails the caller's r &lt; 0.6.
    /// </summary>
    private static double Correlation(double[] a, double[] b)
    {
        var (ma, mb) = (a.Average(), b.Average());
        var cross = a.Zip(b, (x, y) => (x - ma) * (y - mb)).Sum();
        return cross / Math.Sqrt(a.Sum(x => (x - ma) * (x - ma)) * b.Sum(y => (y - mb) * (y - mb)));
    }

    [Fact]
    public void WithTheEffectsAtNothingTheStreetTheBazaarAndTheBossOpenToDifferentMusic()
    {
        // Fought by the built-in player, so that no game over cuts the music short.
        var tracks = new[] { "stage0", "stage2", "stage4" }
            .Select(scene => Envelope(Track("music-" + scene, scene, "effects=0", 25 * 60 + 10, "", autoplay: true), 25))
            .ToArray();
        // The quietest tenth of a second counts, not the average, so one short gap below 0.005
        // (about -46 dB) fails.
        Assert.All(tracks, t => Assert.True(t.Min() > 0.005, "a stage falls silent in its first 25 s"));
        for (var a = 0; a < tracks.Length; a++)
        {
            // Starting at a + 1 compares each pair once and no track with itself: 0-1, 0-2, 1-2.
            for (var b = a + 1; b < tracks.Length; b++)
            {
                var r = Correlation(tracks[a], tracks[b]);
                Assert.True(r < 0.6, $"tracks {a} and {b} rise and fall together (r = {r:0.00})");
            }
        }
    }

    [Fact]
    public void AFightsPileOfBlowsIsLimitedWithoutFlatTopsAndTheThemeAloneNeverReachesTheLimiter()
    {
        // Stage 2 fought by the built-in player: blows pile up over the theme, well over full scale.
        short[] Fight(string name, string? optionsFile)
        {
            var data = Path.Combine(root, name);
            Directory.CreateDirectory(data);
            if (optionsFile is not null)
            {
                File.WriteAllText(Path.Combine(data, HeroZarof.Engine.OptionsFile.FileName), optionsFile);
            }
            var wav = Path.Combine(root, name + ".wav");
            HeadlessRun.Execute(
                new HostOptions { Headless = true, Scene = "stage2", Seed = 3, Frames = 2500, Autoplay = true, DataDir = data, AudioOutFile = wav },
                InputScript.Empty,
                new StrictErrorOutput());
            return Samples(wav);
        }
        // The mixer's threshold is a share of full scale; here it becomes a sample value that
        // peaks can be held against.
        var ceiling = (int)MathF.Round(HeroZarof.Engine.Audio.AudioMixer.LimitThreshold * short.MaxValue);

        var mix = Fight("mix", null);
        // Hard clipping would hold many samples at one value, while a rounded peak may repeat a
        // value briefly, so up to 3 are allowed.
        Assert.True(LongestFlatRun(mix) <= 3, $"a flat top of {LongestFlatRun(mix)} samples");
        var peak = mix.Max(s => Math.Abs((int)s));
        Assert.True(peak <= ceiling, $"peak {peak} over the ceiling {ceiling}");
        Assert.True(peak >= ceiling - 1, $"the run no longer reaches the limiter (peak {peak}), so it shows nothing");

        // The theme with the effects off: at least 2 dB under the ceiling all along.
        var theme = Fight("theme", "version=1\neffects=0\n");
        // 0.79 of the ceiling is about 2 dB below it.
        Assert.True(theme.Max(s => Math.Abs((int)s)) < ceiling * 0.79, $"the theme alone peaks at {theme.Max(s => Math.Abs((int)s))}");
    }

    /// <summary>A run of <paramref name="scene"/> with SOUNDOPTION saved as <paramref name="saved"/>: its report and its loudest sample.</summary>
    private (string Report, int Peak) RunWithSaved(string scene, int saved)
    {
        // The saved value is part of the folder name, so the on and off runs of one scene keep
        // separate preferences.
        var data = Path.Combine(root, $"{scene}-{saved}");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "preferences.txt"), $"SOUNDOPTION={saved}\n");
        var wav = Path.Combine(data, "mix.wav");
        var result = HeadlessRun.Execute(
            new HostOptions { Headless = true, Scene = scene, Seed = 3, Frames = 100, DataDir = data, AudioOutFile = wav },
            InputScript.Empty,
            new StrictErrorOutput());
        var bytes = File.ReadAllBytes(wav);
        var peak = 0;
        // Reads the 16-bit samples straight from the bytes after the header; the i + 1 check keeps
        // a stray last byte from being read as half a sample.
        for (var i = 44; i + 1 < bytes.Length; i += 2)
        {
            peak = Math.Max(peak, Math.Abs((int)BitConverter.ToInt16(bytes, i)));
        }
        return (result.Report, peak);
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("stage0")]
    [InlineData("stage1")]
    [InlineData("stage3")]
    [InlineData("stage4")]
    public void The_saved_sound_switch_holds_from_the_first_frame_whatever_scene_the_game_starts_on(string scene)
    {
        // The saved number runs against intuition: 1 is off and 0 is on, as the reports confirm.
        var off = RunWithSaved(scene, 1);
        var on = RunWithSaved(scene, 0);

        Assert.Contains("\"CurrentSoundOption\": \"Off\"", off.Report);
        // Exactly 0 means that no sample in the 100 frames sounded, so a switch applied even a
        // little late would fail.
        Assert.Equal(0, off.Peak);
        Assert.Contains("\"CurrentSoundOption\": \"On\"", on.Report);
        Assert.True(on.Peak > 0, $"{scene} with the sound on is silent");
    }
}
