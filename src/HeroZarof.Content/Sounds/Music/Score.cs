using HeroZarof.Content.Sounds.Dsp;

namespace HeroZarof.Content.Sounds.Music;

/// <summary>
/// A piece being rendered: a dry bus (drums, bass) and a wet bus that also feeds the room.
/// Loops leave room past their end for tails, which are folded back onto the start.
/// </summary>
internal sealed class Score
{
    private const float TailSeconds = 3f;

    public Score(float bpm, float beats, bool loop, uint seed)
    {
        Bpm = bpm;
        IsLoop = loop;
        Length = Synth.Samples(beats * 60f / bpm);
        Dry = new float[Length + Synth.Samples(TailSeconds)];
        Wet = new float[Dry.Length];
        Random = new SynthRandom(seed);
    }

    public float Bpm { get; }
    public bool IsLoop { get; }
    public int Length { get; }
    public float[] Dry { get; }
    public float[] Wet { get; }
    public SynthRandom Random;

    public float SecondsPerBeat => 60f / Bpm;

    public int At(float beat) => Synth.Samples(beat * 60f / Bpm);

    public float Seconds(float beats) => beats * 60f / Bpm;

    /// <summary>Mixes the buses through the room and finishes the piece at music level.</summary>
    public float[] Render(float roomSize, float wetLevel)
    {
        if (IsLoop)
        {
            var dry = Finish.FoldTail(Dry, Length);
            var wet = Finish.FoldTail(Wet, Length);
            for (var i = 0; i < dry.Length; i++)
            {
                dry[i] += wet[i];
            }

            new Reverb(roomSize, 0.35f).ProcessLoop(wet, dry, wetLevel);
            return Finish.Loop(dry, Finish.MusicPeak);
        }

        var mix = new float[Dry.Length];
        for (var i = 0; i < mix.Length; i++)
        {
            mix[i] = Dry[i] + Wet[i];
        }

        new Reverb(roomSize, 0.35f).Process(Wet, mix, wetLevel);
        var end = Math.Min(mix.Length, Length + Synth.Samples(0.6f));
        return Finish.OneShot(mix[..end], Finish.MusicPeak, 0.002f, 0.5f);
    }
}
