/*
 * Synthesises single notes and chords, adding them sample by sample into a caller's bus so that
 * voices overlap freely. Reed and Flute share Lead and differ by a flag; Pluck and Drone hand over
 * to PluckedString with the caller's random generator; Bass and Pad run their own loops. Start is
 * a sample index and seconds the held length, after which Bass, Pad and Lead fade out. Those three
 * clip the note to the end of the bus, and a start past the end writes nothing.
 */
using HeroZarof.Content.Sounds.Dsp;

namespace HeroZarof.Content.Sounds.Music;

/// <summary>The pitched instruments of the band: reed, flute, sitar-like pluck, bass, pad and drone.</summary>
internal static class Voices
{
    /// <summary>A shehnai-like reed lead, with a slide from the previous note and a vibrato that blooms late.</summary>
    public static void Reed(float[] bus, int start, float seconds, int midi, float fromMidi, float gain) =>
        Lead(bus, start, seconds, midi, fromMidi, gain, reedy: true);

    /// <summary>A breathy bamboo-flute lead.</summary>
    public static void Flute(float[] bus, int start, float seconds, int midi, float fromMidi, float gain) =>
        Lead(bus, start, seconds, midi, fromMidi, gain, reedy: false);

    public static void Pluck(float[] bus, int start, float seconds, int midi, float gain, ref SynthRandom random,
        float brightness = 0.6f, float buzz = 0.5f) =>
        PluckedString.Render(bus, start, Synth.Hz(midi), seconds, gain, brightness, buzz, ref random);

    /// <summary>A round sub bass with a little saw bite that closes as the note decays.</summary>
    public static void Bass(float[] bus, int start, float seconds, int midi, float gain)
    {
        var hz = Synth.Hz(midi);
        var filter = new Filter(hz * 4f, 1.4f);
        // The extra 0.03 s is the release. If the bus ends before the hold does, the fade is never
        // reached and the note is cut there.
        var n = Math.Min(Synth.Samples(seconds + 0.03f), bus.Length - start);
        var hold = Synth.Samples(seconds);
        float phase = 0f, punch = 1f, bite = 1f;
        var punchFall = MathF.Exp(-1f / (0.12f * Synth.SampleRate));
        // The exponent carries 16 because bite is multiplied once every 16 samples, which keeps
        // its time constant at 0.08 s.
        var biteFall = MathF.Exp(-16f / (0.08f * Synth.SampleRate));
        for (var i = 0; i < n; i++)
        {
            // A 260-sample ramp avoids a click at the start; the level then sinks from 1 towards
            // 0.55 as punch decays.
            var env = MathF.Min(1f, i * (1f / 260f)) * (0.55f + 0.45f * punch);
            punch *= punchFall;
            if (i > hold)
            {
                env *= 1f - (i - hold) / (float)(n - hold);
            }

            if ((i & 15) == 0)
            {
                // The cutoff falls towards twice the pitch: for D2, about 73 Hz, from roughly 1047
                // Hz to 147 Hz.
                filter.Tune(hz * 2f + 900f * bite, 1.4f);
                bite *= biteFall;
            }

            Wave.Advance(ref phase, hz * Synth.Dt);
            var saw = filter.Process(Wave.Brass(phase));
            bus[start + i] += (Wave.Sine(phase) * 0.8f + saw * 0.5f) * env * gain;
        }
    }

    /// <summary>A warm chord: two slightly detuned soft voices per note, slow in and slow out.</summary>
    public static void Pad(float[] bus, int start, float seconds, ReadOnlySpan<int> chord, float gain)
    {
        const float attack = 0.35f, release = 0.6f;
        var n = Math.Min(Synth.Samples(seconds + release), bus.Length - start);
        var hold = Synth.Samples(seconds);
        Span<float> phases = stackalloc float[chord.Length * 2];
        Span<float> steps = stackalloc float[chord.Length * 2];
        for (var v = 0; v < chord.Length; v++)
        {
            var hz = Synth.Hz(chord[v]);
            // The pair sits 0.35% either side of the pitch, so A4 sounds at about 438.5 and 441.5
            // Hz and beats some 3 times a second.
            steps[2 * v] = hz * 0.9965f * Synth.Dt;
            steps[2 * v + 1] = hz * 1.0035f * Synth.Dt;
            // An offset start keeps the two voices of a pair from beginning in phase.
            phases[2 * v + 1] = 0.37f;
        }

        // One filter for the whole chord: it is linear, so this is the same as one per voice.
        var filter = new Filter(1400f, 0.8f);
        for (var i = 0; i < n; i++)
        {
            var x = 0f;
            for (var v = 0; v < phases.Length; v += 2)
            {
                Wave.Advance(ref phases[v], steps[v]);
                Wave.Advance(ref phases[v + 1], steps[v + 1]);
                x += Wave.Pad(phases[v]) + Wave.Pad(phases[v + 1]);
            }

            var env = MathF.Min(1f, i * Synth.Dt / attack);
            if (i > hold)
            {
                // Falls linearly from 1 at the end of the hold to almost 0 at the last sample; i >
                // hold with i < n keeps the divisor above zero.
                env *= 1f - (i - hold) / (float)(n - hold);
            }

            bus[start + i] += filter.Process(x) * env * gain * 0.7f;
        }
    }

    /// <summary>A long, buzzing tanpura-like pluck: the drone the melody sits on.</summary>
    public static void Drone(float[] bus, int start, int midi, float gain, ref SynthRandom random) =>
        PluckedString.Render(bus, start, Synth.Hz(midi), 3.2f, gain, 0.35f, 1f, ref random);

    private static void Lead(float[] bus, int start, float seconds, int midi, float fromMidi, float gain, bool reedy)
    {
        const float release = 0.09f;
        // NaN in fromMidi means there is no note to slide from.
        var slide = !float.IsNaN(fromMidi);
        var tone = new Filter(2000f, reedy ? 1.6f : 0.9f);
        var breath = new Filter(Synth.Hz(midi) * 2f, 2f);
        // Seeding from position and pitch gives the same note at the same place identical breath
        // noise on each render.
        var random = new SynthRandom((uint)(start + midi));
        var n = Math.Min(Synth.Samples(seconds + release), bus.Length - start);
        var hold = Synth.Samples(seconds);
        float phase = 0f, hz = Synth.Hz(midi);
        float bloom = 1f, bloomFall = MathF.Exp(-1f / (0.15f * Synth.SampleRate));
        // Gain added per sample: full level comes after 5 ms for a slid note, 25 ms for the reed
        // and 50 ms for the flute.
        var attack = 1f / (Synth.SampleRate * (slide ? 0.005f : reedy ? 0.025f : 0.05f));
        for (var i = 0; i < n; i++)
        {
            var env = MathF.Min(1f, i * attack) * (0.8f + 0.2f * bloom);
            bloom *= bloomFall;
            if (i > hold)
            {
                env *= 1f - (i - hold) / (float)(n - hold);
            }

            if ((i & 15) == 0)
            {
                // Pitch and brightness move slowly enough to update every 16 samples.
                var t = i * Synth.Dt;
                // The slide runs in semitones over 0.09 s: from 69 to 74 it passes 71.5 at 0.045
                // s.
                var note = slide ? fromMidi + (midi - fromMidi) * Smooth(t / 0.09f) : midi;
                // Vibrato is absent for the first 0.18 s and reaches its full quarter semitone at
                // 0.48 s, so short notes stay straight.
                var depth = 0.25f * Math.Clamp((t - 0.18f) / 0.3f, 0f, 1f);
                hz = Synth.Hz(note + depth * Wave.Sine(t * 5.4f));
                // The cutoff follows the envelope, so the tone is brightest at its loudest and
                // darkens through the release.
                tone.Tune(hz * (reedy ? 3.5f : 2.2f) + 1800f * env, reedy ? 1.6f : 0.9f);
            }

            Wave.Advance(ref phase, hz * Synth.Dt);
            var source = reedy ? Wave.Reed(phase) : Wave.Soft(phase) * 0.8f + Wave.Sine(phase) * 0.4f;
            var voice = tone.Process(source);
            // Process must run first, since Band is read from the filter's state on the next line.
            breath.Process(random.Noise());
            var air = breath.Band * (reedy ? 0.05f : 0.22f);
            bus[start + i] += (voice + air) * env * gain;
        }
    }

    private static float Smooth(float u)
    {
        // Without the clamp the curve would turn back past 1: u = 2 gives 4 * (3 - 4) = -4,
        // throwing the pitch far off once the slide is over.
        u = Math.Clamp(u, 0f, 1f);
        return u * u * (3f - 2f * u);
    }
}
