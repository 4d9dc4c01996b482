using HeroZarof.Desktop.Headless;
using HeroZarof.Desktop.Options;
using HeroZarof.Desktop.Scripting;
using HeroZarof.Desktop.Session;

namespace HeroZarof.Desktop.Tests;

/// <summary>What a player hears: the effects are mixed over the fight music, and the saved sound switch holds everywhere.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class StageSoundTests : IDisposable
{
    // After the skipped cutscene and the count-in, when the hero takes commands.
    private const int JumpFrame = 120;

    private readonly string root = Directory.CreateTempSubdirectory("hz-sound").FullName;

    public void Dispose()
    {
        StaticState.ResetToAppStart();
        Directory.Delete(root, recursive: true);
    }

    /// <summary>The run's mix as samples, from its WAV file.</summary>
    private short[] Mix(string name, string script)
    {
        var wav = Path.Combine(root, name + ".wav");
        HeadlessRun.Execute(
            new HostOptions { Headless = true, Scene = "stage0", Seed = 21, Frames = 200, DataDir = Path.Combine(root, name), AudioOutFile = wav },
            InputScriptParser.Parse(script, name),
            new StrictErrorOutput());
        var bytes = File.ReadAllBytes(wav);
        var samples = new short[(bytes.Length - 44) / 2];
        Buffer.BlockCopy(bytes, 44, samples, 0, samples.Length * 2);
        return samples;
    }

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
        Assert.Equal(idle[..beforeJump], active[..beforeJump]);
        Assert.NotEqual(idle, active);
        Assert.True(Rms(active, JumpFrame, 20) > 1.5 * Rms(idle, JumpFrame, 20),
            $"the jump is not heard: {Rms(active, JumpFrame, 20):0.000} against {Rms(idle, JumpFrame, 20):0.000} idle");
    }

    /// <summary>A run of <paramref name="scene"/> with SOUNDOPTION saved as <paramref name="saved"/>: its report and its loudest sample.</summary>
    private (string Report, int Peak) RunWithSaved(string scene, int saved)
    {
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
        var off = RunWithSaved(scene, 1);
        var on = RunWithSaved(scene, 0);

        Assert.Contains("\"CurrentSoundOption\": \"Off\"", off.Report);
        Assert.Equal(0, off.Peak);
        Assert.Contains("\"CurrentSoundOption\": \"On\"", on.Report);
        Assert.True(on.Peak > 0, $"{scene} with the sound on is silent");
    }
}
