using HeroZarof.Desktop.Headless;
using HeroZarof.Desktop.Options;
using HeroZarof.Desktop.Scripting;
using HeroZarof.Desktop.Session;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Desktop.Tests;

/// <summary>
/// The screens that wait on the player never fall silent: the share screen after its jingle and the
/// game-over panel after the fight music stops each have a quiet loop under them, which the sound
/// option and the music volume turn off.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class WaitingScreenSoundTests() : RunFolder("hz-waiting")
{
    public static TheoryData<string, StageDifficulty?, string, int, int> Screens => new()
    {
        // The share screen: its jingle rings out by 4.1 s; listened to from 5 s to 10 s.
        { "share", null, "40 text Rahim\n", 600, 300 },
        // Standing still on Hard, the hero is down by frame 800 and the game-over panel is up.
        { "stage0", StageDifficulty.Hard, "5 press enter\n", 1800, 1000 },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheWaitIsHeardAsAQuietLoopUnderTheScreen(string scene, StageDifficulty? difficulty, string script, int frames, int from)
    {
        var mix = Mix(scene, difficulty, script, frames, preferences: null, options: null);
        var level = Rms(mix, from, frames - from);
        Assert.True(level > 0.01, $"{scene}: the wait is silent ({level:0.0000} RMS from frame {from})");
        // Quiet: under the level of the scene's opening music.
        Assert.True(level < Rms(mix, 0, from), $"{scene}: the loop ({level:0.000}) is louder than what came before");
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void SoundOffOrMusicAtZeroKeepsTheWaitSilent(string scene, StageDifficulty? difficulty, string script, int frames, int from)
    {
        var soundOff = Mix(scene, difficulty, script, frames, preferences: "SOUNDOPTION=1\n", options: null);
        var musicOff = Mix(scene + "-music", difficulty, script, frames, preferences: null, options: "version=1\nmusic=0\n");

        Assert.Equal(0, Rms(soundOff, from, frames - from));
        Assert.Equal(0, Rms(musicOff, from, frames - from));
    }

    private short[] Mix(string scene, StageDifficulty? difficulty, string script, int frames, string? preferences, string? options)
    {
        // Each run starts as the app does: the sound option of one run must not leak into the next.
        StaticState.ResetToAppStart();
        var name = scene + (preferences is null ? "" : "-off");
        var data = Path.Combine(root, name);
        Directory.CreateDirectory(data);
        if (preferences is not null)
        {
            File.WriteAllText(Path.Combine(data, "preferences.txt"), preferences);
        }
        if (options is not null)
        {
            File.WriteAllText(Path.Combine(data, "options.txt"), options);
        }
        var wav = Path.Combine(root, name + ".wav");
        var sceneName = scene.Split('-')[0];
        HeadlessRun.Execute(
            new HostOptions
            {
                Headless = true,
                Scene = sceneName,
                Seed = 7,
                Frames = frames,
                DataDir = data,
                AudioOutFile = wav,
                Difficulty = difficulty,
            },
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
        var end = Math.Min(samples.Length, start + frames * SoundCapture.SamplesPerFrame);
        var sum = 0.0;
        for (var i = start; i < end; i++)
        {
            sum += (double)samples[i] * samples[i];
        }
        return Math.Sqrt(sum / Math.Max(1, end - start)) / short.MaxValue;
    }
}
