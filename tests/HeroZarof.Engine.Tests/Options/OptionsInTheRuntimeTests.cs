/*
 * Checks that option changes reach a running game: the two volume percentages scale music and
 * effects separately, and the shake switch decides whether a shake request counts. Scene builds a
 * runtime with two looping sources of constant level, so a rendered sample reads directly as the
 * sum of clip value times volume. In the volume test the options are written first, a Step
 * follows, and Settled then reads the mix.
 */
using HeroZarof.Engine.Audio;

namespace HeroZarof.Engine.Tests.Options;

[Collection(StaticStateCollection.Name)]
public sealed class OptionsInTheRuntimeTests
{
    private static AudioClip Constant(string name, float value) =>
        new(name, Enumerable.Repeat(value, AudioClip.DefaultSampleRate).ToArray());

    private static (GameRuntime Runtime, AudioSource Music, AudioSource Effects) Scene()
    {
        Time.ResetToAppStart();
        // Filled in by the scene builder below, so they are read only after the scene is loaded
        // and stepped.
        AudioSource music = null!, effects = null!;
        var registry = new SceneRegistry();
        registry.Register("a", s =>
        {
            music = s.Add(new GameObject("music")).AddComponent(new AudioSource { IsMusic = true, Clip = Constant("theme", 0.2f), Loop = true });
            effects = s.Add(new GameObject("sfx")).AddComponent(new AudioSource { Clip = Constant("punch", 0.1f), Loop = true });
        });
        var runtime = TestRuntime.Create(registry);
        runtime.LoadScene("a");
        runtime.Step(new InputFrame());
        return (runtime, music, effects);
    }

    // The level the mix settles at once the volume glide is over.
    private static float Settled(GameRuntime runtime)
    {
        var buffer = new float[8192];
        runtime.Audio.Render(buffer);
        return buffer[^1];
    }

    /// <summary>
    /// Expected is 0.2 × music + 0.1 × effects: 50 and 100 give 0.1 + 0.1 = 0.2, while 0 and 50
    /// give 0.05.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 0.3f)]
    [InlineData(50, 100, 0.2f)]
    [InlineData(100, 0, 0.2f)]
    [InlineData(0, 50, 0.05f)]
    [InlineData(0, 0, 0f)]
    public void MusicAndEffectsVolumesReachTheMixerSeparately(int musicPercent, int effectsPercent, float expected)
    {
        var (runtime, music, effects) = Scene();
        music.Play();
        effects.Play();
        runtime.Options.MusicVolume = musicPercent;
        runtime.Options.EffectsVolume = effectsPercent;
        runtime.Step(new InputFrame());
        Assert.Equal(expected, Settled(runtime), 3);
        // A one-shot started now sounds at the effects level from its first sample (which comes out
        // after the limiter's look-ahead).
        effects.Stop();
        music.Stop();
        // Renders the stopped loops out of the mix, so that the next buffer holds only the click.
        Settled(runtime);
        effects.PlayOneShot(Constant("click", 0.5f));
        // Four samples beyond the latency keep index LatencySamples inside the buffer; the sample
        // before it must still be silent.
        var first = new float[AudioMixer.LatencySamples + 4];
        runtime.Audio.Render(first);
        Assert.Equal(0f, first[AudioMixer.LatencySamples - 1]);
        Assert.Equal(0.5f * effectsPercent / 100f, first[AudioMixer.LatencySamples], 3);
    }

    [Fact]
    public void WithShakeOffTheCameraNeverShakes()
    {
        var (runtime, _, _) = Scene();
        runtime.Options.ScreenShake = false;
        runtime.Shake(1f);
        Assert.Equal(0f, runtime.ShakeSecondsLeft);
        runtime.Options.ScreenShake = true;
        runtime.Shake(1f);
        Assert.Equal(1f, runtime.ShakeSecondsLeft);
    }
}
