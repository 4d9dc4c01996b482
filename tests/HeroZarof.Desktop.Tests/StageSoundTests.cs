using HeroZarof.Desktop.Headless;
using HeroZarof.Desktop.Options;
using HeroZarof.Desktop.Scripting;
using HeroZarof.Desktop.Session;

namespace HeroZarof.Desktop.Tests;

/// <summary>What a player hears from stage 0: the effects are mixed over the fight music.</summary>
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
}
