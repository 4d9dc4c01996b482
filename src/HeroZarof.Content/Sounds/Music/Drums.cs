/*
 * Synthesizes percussion strokes sample by sample and adds them to a bus, so overlapping strokes
 * mix. Na and Tin share Treble, differing in overtones, decay and gain, and Dha combines Na with
 * Ge. Strokes are clipped to the room left in the bus: one starting at or past the end writes
 * nothing, but start must not be negative. The noisy strokes advance the caller's random
 * generator, so adding or moving one alters the noise of those that follow.
 */
using HeroZarof.Content.Sounds.Dsp;

namespace HeroZarof.Content.Sounds.Music;

/// <summary>
/// Tabla strokes (the tuned treble drum's "na" and "tin", the bass drum's gliding "ge" and dry "ke"),
/// plus a dhol-like kick, a clap and a shaker for the brawls.
/// </summary>
internal static class Drums
{
    // The treble drum's loaded skin rings nearly harmonic: these are its overtones' strengths.
    private static readonly float[] NaPartials = [1f, 0.55f, 0.4f, 0.22f, 0.12f];
    /// <summary>
    /// The second partial leads here, 0.7 against 0.35 for the fundamental, while in Na the
    /// fundamental is strongest. Treble makes one mode per entry, so a longer array adds overtones.
    /// </summary>
    private static readonly float[] TinPartials = [0.35f, 0.7f, 0.45f, 0.2f, 0.1f];

    /// <summary>Ringing rim stroke on the treble drum, tuned to <paramref name="midi"/>.</summary>
    public static void Na(float[] bus, int start, int midi, float gain, ref SynthRandom random) =>
        Treble(bus, start, Synth.Hz(midi), NaPartials, 0.22f, gain, ref random);

    /// <summary>Softer, muted stroke on the treble drum.</summary>
    public static void Tin(float[] bus, int start, int midi, float gain, ref SynthRandom random) =>
        Treble(bus, start, Synth.Hz(midi), TinPartials, 0.1f, gain * 0.8f, ref random);

    /// <summary>Open bass-drum stroke: the heel presses the skin and the pitch swoops up then settles.</summary>
    public static void Ge(float[] bus, int start, float gain, float bend = 0.35f)
    {
        // The end fade below receives this same clipped n, so a stroke cut short by the end of the
        // bus fades over its actual length.
        var n = Math.Min(Synth.Samples(0.9f), bus.Length - start);
        float phase = 0f, rise = 1f, settle = 1f, level = 1f;
        // Multiplying by this once per sample lets the value fall to about 0.37 after 0.06
        // seconds, without calling Exp inside the loop.
        var riseFall = MathF.Exp(-1f / (0.06f * Synth.SampleRate));
        var settleFall = MathF.Exp(-1f / (0.35f * Synth.SampleRate));
        var levelFall = MathF.Exp(-1f / (0.2f * Synth.SampleRate));
        for (var i = 0; i < n; i++)
        {
            // Starts at zero, climbs as rise dies away and sinks with the slower settle. With the
            // default bend of 0.35 the pitch goes from 92 Hz to about 112 Hz after some 0.115
            // seconds, then drifts back.
            var glide = bend * (1f - rise) * settle;
            rise *= riseFall;
            settle *= settleFall;
            Wave.Advance(ref phase, 92f * (1f + glide) * Synth.Dt);
            // A ramp over the first 130 samples starts the stroke from silence, which avoids a
            // click.
            var env = MathF.Min(1f, i * (1f / 130f)) * level;
            level *= levelFall;
            bus[start + i] += (Wave.Sine(phase) + 0.2f * Wave.Sine(phase * 2f)) * env * Synth.EndFade(i, n) * gain;
        }
    }

    /// <summary>Flat-hand slap on the bass drum: short and dry.</summary>
    public static void Ke(float[] bus, int start, float gain, ref SynthRandom random)
    {
        var low = new Filter(900f, 0.8f);
        var body = new DecayingSine(160f, 0.6f, 0.015f);
        var n = Math.Min(Synth.Samples(0.1f), bus.Length - start);
        float level = 1f, fall = MathF.Exp(-1f / (0.015f * Synth.SampleRate));
        for (var i = 0; i < n; i++)
        {
            var env = MathF.Min(1f, i * (1f / 44f)) * level;
            level *= fall;
            // The envelope shapes only the noise, since the sine already carries its own decay.
            bus[start + i] += (low.Process(random.Noise()) * 0.9f * env + body.Next()) * Synth.EndFade(i, n) * gain;
        }
    }

    /// <summary>
    /// Both strokes start on the same sample at the same gain. Ge uses no noise, so only the Na
    /// half advances the random generator.
    /// </summary>
    public static void Dha(float[] bus, int start, int midi, float gain, ref SynthRandom random)
    {
        Na(bus, start, midi, gain, ref random);
        Ge(bus, start, gain);
    }

    /// <summary>A barrel-drum kick: a fast pitch drop with a beater click.</summary>
    public static void Kick(float[] bus, int start, float gain)
    {
        var n = Math.Min(Synth.Samples(0.5f), bus.Length - start);
        float phase = 0f, sweep = 1f, level = 1f, click = 0.3f;
        var sweepFall = MathF.Exp(-1f / (0.03f * Synth.SampleRate));
        var levelFall = MathF.Exp(-1f / (0.12f * Synth.SampleRate));
        var clickFall = MathF.Exp(-1f / (0.002f * Synth.SampleRate));
        for (var i = 0; i < n; i++)
        {
            // Falls from 158 Hz towards 48 Hz and is near 88 Hz after 0.03 seconds. Sweep is read
            // before it decays, so the first sample gets the full height.
            Wave.Advance(ref phase, (48f + 110f * sweep) * Synth.Dt);
            sweep *= sweepFall;
            var env = MathF.Min(1f, i * (1f / 66f)) * level;
            level *= levelFall;
            click *= clickFall;
            // Gain is applied after saturation, so a quieter kick keeps the same distortion and
            // changes only in loudness.
            bus[start + i] += Synth.Saturate((Wave.Sine(phase) + click) * env * 1.4f) * Synth.EndFade(i, n) * gain;
        }
    }

    /// <summary>A hand clap: three quick noise bursts and a short room.</summary>
    public static void Clap(float[] bus, int start, float gain, ref SynthRandom random)
    {
        var band = new Filter(1500f, 1.3f);
        var n = Math.Min(Synth.Samples(0.2f), bus.Length - start);
        for (var i = 0; i < n; i++)
        {
            var t = i * Synth.Dt;
            // The remainder restarts the decay at 0, 8.5 and 17 milliseconds. Switching at 25,
            // just before a fourth restart at 25.5, keeps it to three bursts; the longer tail then
            // begins at full level.
            var burst = t < 0.025f ? MathF.Exp(-(t % 0.0085f) / 0.0025f) : MathF.Exp(-(t - 0.025f) / 0.05f);
            band.Process(random.Noise());
            var env = MathF.Min(1f, t / 0.0008f) * burst;
            bus[start + i] += band.Band * env * Synth.EndFade(i, n) * gain * 1.6f;
        }
    }

    /// <summary>
    /// The 0.01 second rise overlaps the 0.02 second decay, so the envelope peaks at about 0.61
    /// rather than 1, giving a soft onset.
    /// </summary>
    public static void Shaker(float[] bus, int start, float gain, ref SynthRandom random)
    {
        var high = new Filter(6000f, 0.8f);
        var n = Math.Min(Synth.Samples(0.07f), bus.Length - start);
        for (var i = 0; i < n; i++)
        {
            var t = i * Synth.Dt;
            high.Process(random.Noise());
            var env = MathF.Min(1f, t / 0.01f) * MathF.Exp(-t / 0.02f);
            bus[start + i] += high.High * env * Synth.EndFade(i, n) * gain;
        }
    }

    /// <summary>A soft cymbal-like wash for big arrivals.</summary>
    public static void Wash(float[] bus, int start, float seconds, float gain, ref SynthRandom random)
    {
        var high = new Filter(5000f, 0.7f);
        var n = Math.Min(Synth.Samples(seconds), bus.Length - start);
        for (var i = 0; i < n; i++)
        {
            var t = i * Synth.Dt;
            high.Process(random.Noise());
            // The decay scales with the requested length: a two second wash has a 0.6 second time
            // constant and is down to about 4 percent at its end, whatever the length.
            var env = MathF.Min(1f, t / 0.003f) * MathF.Exp(-t / (seconds * 0.3f));
            bus[start + i] += high.High * env * Synth.EndFade(i, n) * gain;
        }
    }

    /// <summary>
    /// Sums one decaying sine per partial with a brief noise click. The stroke runs for 3.2 decay
    /// times, by which point the fundamental is at about 4 percent: 0.7 seconds for Na, 0.32 for
    /// Tin.
    /// </summary>
    private static void Treble(float[] bus, int start, float hz, float[] partials, float decay, float gain,
        ref SynthRandom random)
    {
        var click = new Filter(3500f, 1.2f);
        var n = Math.Min(Synth.Samples(decay * 3.2f), bus.Length - start);
        Span<DecayingSine> modes = stackalloc DecayingSine[partials.Length];
        for (var p = 0; p < partials.Length; p++)
        {
            // Mode p sounds at p + 1 times the base pitch and dies faster the higher it is: with
            // Na's 0.22 seconds the fifth decays in about 0.05.
            modes[p] = new DecayingSine(hz * (p + 1), partials[p] * 0.5f, decay / (1f + p * 0.8f));
        }

        float clickLevel = 0.8f, clickFall = MathF.Exp(-1f / (0.004f * Synth.SampleRate));
        var clickLength = Synth.Samples(0.03f);
        for (var i = 0; i < n; i++)
        {
            var y = 0f;
            for (var p = 0; p < modes.Length; p++)
            {
                // Calling through the span's indexer advances the stored oscillator. Copying it to
                // a local first would leave the stored one where it was.
                y += modes[p].Next();
            }

            // After 0.03 seconds the click has decayed to under a thousandth of its start, so
            // stopping it saves work unheard and draws no more noise.
            if (i < clickLength)
            {
                click.Process(random.Noise());
                y += click.Band * clickLevel;
                clickLevel *= clickFall;
            }

            var attack = MathF.Min(1f, i * (1f / 35f));
            bus[start + i] += y * attack * Synth.EndFade(i, n) * gain;
        }
    }
}
