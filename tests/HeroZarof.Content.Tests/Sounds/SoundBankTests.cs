/*
 * Checks the finished samples of the bank's clips: their level, their edges, their loop seams and
 * their difference from one another. Most tests read one shared bank, and the theories run once
 * per clip name, which Find turns back into the clip. The rest build a second bank to prove the
 * result repeatable, and encode a tiny clip to check the WAV bytes.
 */
using HeroZarof.Content.Sounds;
using HeroZarof.Engine.Audio;

namespace HeroZarof.Content.Tests.Sounds;

public sealed class SoundBankTests
{
    private static readonly SoundBank Bank = SoundBank.Shared;

    public static TheoryData<string> ClipNames()
    {
        var data = new TheoryData<string>();
        foreach (AudioClip clip in Bank.All)
        {
            data.Add(clip.Name);
        }

        return data;
    }

    [Fact]
    public void Bank_holds_every_clip_once_under_its_own_name()
    {
        // Order counts, as the lists are compared item by item: a new clip goes in at its place in
        // the bank, and a looping one also into the second list below.
        AudioClip[] expected =
        [
            Bank.Punch, Bank.EnemyDie, Bank.Jump, Bank.Car, Bank.Cng, Bank.Rickshaw, Bank.PowerUp, Bank.Gate,
            Bank.Run, Bank.Super, Bank.BossRoar, Bank.BossWhistle,
            Bank.HeroHurt, Bank.PunchSwing, Bank.KickSwing, Bank.WindUp, Bank.KickImpact, Bank.SuperImpact, Bank.VehicleImpact, Bank.KnockOut, Bank.PartClear,
            Bank.MenuTheme, Bank.CutsceneTheme,
            Bank.StreetTheme, Bank.RoadTheme, Bank.BazaarTheme, Bank.YardTheme, Bank.BossTheme, Bank.BossRageTheme, Bank.VictoryJingle,
            Bank.ShareAfterglow, Bank.GameOverLament,
        ];
        Assert.Equal(expected, Bank.All);
        // Find relies on this: its Single throws when two clips share a name.
        Assert.Equal(expected.Length, Bank.All.Select(c => c.Name).Distinct().Count());
        Assert.Equal(
            [Bank.Run, Bank.MenuTheme, Bank.CutsceneTheme, Bank.StreetTheme, Bank.RoadTheme, Bank.BazaarTheme, Bank.YardTheme, Bank.BossTheme, Bank.BossRageTheme,
                Bank.ShareAfterglow, Bank.GameOverLament],
            Bank.All.Where(Bank.IsLoop));
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Clip_is_clean_pcm_at_its_target_level(string name)
    {
        AudioClip clip = Find(name);
        var s = clip.ToSamples();
        Assert.Equal(44100, clip.SampleRate);
        Assert.True(clip.Length > 0.25f, $"{name} is only {clip.Length} s");

        var peak = 0f;
        double sum = 0;
        foreach (var v in s)
        {
            Assert.True(float.IsFinite(v) && v is >= -1f and <= 1f, $"{name} has sample {v}");
            peak = MathF.Max(peak, MathF.Abs(v));
            sum += v;
        }

        // Length alone decides the target: above three seconds the peak must lie near -3 dB (about
        // 0.68 to 0.71), otherwise near -1 dB (about 0.86 to 0.90).
        var music = clip.Length > 3f;
        var targetDb = music ? -3f : -1f;
        Assert.InRange(20f * MathF.Log10(peak), targetDb - 0.3f, targetDb + 0.05f);
        // A mean away from zero would shift the whole wave to one side.
        Assert.True(Math.Abs(sum / s.Length) < 1e-3, $"{name} has DC offset {sum / s.Length}");
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Clip_has_no_click_at_its_edges_or_its_seam(string name)
    {
        AudioClip clip = Find(name);
        var s = clip.ToSamples();
        if (Bank.IsLoop(clip))
        {
            // The join must look like any other step: continue the last two samples and land near the first.
            var predicted = 2f * s[^1] - s[^2];
            Assert.True(MathF.Abs(s[0] - s[^1]) < 0.03f, $"{name} jumps {s[0] - s[^1]} at the seam");
            // With last samples 0.01 and 0.02 the line runs on to 0.03, so this check lets the
            // first sample lie between 0 and 0.06.
            Assert.True(MathF.Abs(s[0] - predicted) < 0.03f, $"{name} bends {s[0] - predicted} at the seam");
            Assert.True(MathF.Abs(s[0]) < 0.1f, $"{name} starts loud: {s[0]}");
        }
        else
        {
            // One-shots ramp in and out: no sample sits further from silence than a gentle slope allows.
            for (var i = 0; i < 32; i++)
            {
                // The limit grows from 0.001 at the outermost sample to 0.311 at the 32nd, counted
                // inwards from both ends.
                var limit = 0.001f + i * 0.01f;
                Assert.True(MathF.Abs(s[i]) <= limit, $"{name} starts with a jump: sample {i} is {s[i]}");
                Assert.True(MathF.Abs(s[^(i + 1)]) <= limit, $"{name} stops abruptly: sample -{i + 1} is {s[^(i + 1)]}");
            }
        }
    }

    [Fact]
    public void Two_builds_give_the_same_samples()
    {
        // Create is compared with the shared bank bit for bit, so synthesis must not depend on the
        // clock or on unseeded random numbers.
        var again = SoundBank.Create();
        for (var c = 0; c < Bank.All.Count; c++)
        {
            Assert.True(Bank.All[c].Pcm.AsSpan().SequenceEqual(again.All[c].Pcm), $"{Bank.All[c].Name} differs");
        }
    }

    [Fact]
    public void Clips_are_distinct_sounds()
    {
        for (var a = 0; a < Bank.All.Count; a++)
        {
            // Starting after a compares each pair once and no clip with itself.
            for (var b = a + 1; b < Bank.All.Count; b++)
            {
                var similarity = Correlation(Bank.All[a].ToSamples(), Bank.All[b].ToSamples());
                Assert.True(similarity < 0.5f, $"{Bank.All[a].Name} and {Bank.All[b].Name} correlate {similarity}");
            }
        }
    }

    [Fact]
    public void Wav_file_is_16_bit_mono_pcm_of_the_clip()
    {
        // The samples cover silence, both extremes, a value that needs rounding (0.5 x 32767 =
        // 16383.5, stored as 16384) and one out of range, which is clamped to 32767.
        var clip = new AudioClip("test", [0f, 1f, -1f, 0.5f, 2f]);
        var wav = WavEncoder.Encode(clip);

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(wav, 8, 4));
        Assert.Equal(1, BitConverter.ToInt16(wav, 22));
        Assert.Equal(44100, BitConverter.ToInt32(wav, 24));
        Assert.Equal(16, BitConverter.ToInt16(wav, 34));
        // Five samples of two bytes each make 10 bytes of data, which start after the 44-byte
        // header.
        Assert.Equal(10, BitConverter.ToInt32(wav, 40));
        Assert.Equal(wav.Length - 8, BitConverter.ToInt32(wav, 4));
        short[] pcm = [.. Enumerable.Range(0, 5).Select(i => BitConverter.ToInt16(wav, 44 + 2 * i))];
        Assert.Equal([0, 32767, -32767, 16384, 32767], pcm);
    }

    private static AudioClip Find(string name) => Bank.All.Single(c => c.Name == name);

    /// <summary>
    /// Compares the clips sample by sample from their starts, over the shorter length, and divides
    /// by their energies so that loudness does not count. The result runs from 0 to 1; the absolute
    /// value makes an inverted copy count as the same sound.
    /// </summary>
    private static float Correlation(float[] x, float[] y)
    {
        var n = Math.Min(x.Length, y.Length);
        double xy = 0, xx = 0, yy = 0;
        for (var i = 0; i < n; i++)
        {
            xy += x[i] * y[i];
            xx += x[i] * x[i];
            yy += y[i] * y[i];
        }

        // The small term keeps a silent stretch from dividing zero by zero; it then gives 0.
        return (float)Math.Abs(xy / Math.Sqrt(xx * yy + 1e-12));
    }
}
