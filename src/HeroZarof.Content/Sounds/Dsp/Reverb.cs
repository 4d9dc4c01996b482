namespace HeroZarof.Content.Sounds.Dsp;

/// <summary>
/// A small mono room: four damped combs in parallel into two all-passes in series. Each stage runs over
/// the whole signal in turn, which keeps its delay line hot in cache.
/// </summary>
internal sealed class Reverb
{
    private static readonly int[] CombLengths = [1557, 1617, 1491, 1422];
    private static readonly int[] AllPassLengths = [556, 441];

    private readonly float feedback;
    private readonly float damp;

    public Reverb(float roomSize = 0.8f, float damping = 0.3f)
    {
        feedback = 0.7f + 0.28f * roomSize;
        damp = damping;
    }

    /// <summary>Adds the wet signal of <paramref name="send"/> into <paramref name="output"/>.</summary>
    public void Process(float[] send, float[] output, float wet)
    {
        var room = Room(send, 0, send.Length);
        for (var n = 0; n < send.Length; n++)
        {
            output[n] += wet * room[n];
        }
    }

    /// <summary>
    /// Fills the room with the end of the loop first and keeps what follows, so the seam hears its own
    /// tail. A few seconds of lead-in is as good as a whole pass: by then the room has forgotten the rest.
    /// </summary>
    public void ProcessLoop(float[] send, float[] output, float wet)
    {
        var leadIn = Math.Min(send.Length, Synth.Samples(WarmUpSeconds));
        var room = Room(send, send.Length - leadIn, send.Length + leadIn);
        for (var n = 0; n < send.Length; n++)
        {
            output[n] += wet * room[leadIn + n];
        }
    }

    private const float WarmUpSeconds = 4f;

    private float[] Room(float[] send, int from, int length)
    {
        var sum = new float[length];
        foreach (var combLength in CombLengths)
        {
            Comb(send, sum, from, combLength);
        }

        foreach (var allPassLength in AllPassLengths)
        {
            AllPass(sum, allPassLength);
        }

        return sum;
    }

    private void Comb(float[] send, float[] sum, int from, int delay)
    {
        var line = new float[delay];
        var store = 0f;
        int i = 0, s = from;
        for (var n = 0; n < sum.Length; n++)
        {
            var y = line[i];
            store = y * (1f - damp) + store * damp;
            line[i] = send[s] * 0.25f + store * feedback;
            if (++i == delay)
            {
                i = 0;
            }

            if (++s == send.Length)
            {
                s = 0;
            }

            sum[n] += y;
        }
    }

    private static void AllPass(float[] signal, int delay)
    {
        var line = new float[delay];
        var i = 0;
        for (var n = 0; n < signal.Length; n++)
        {
            var x = signal[n];
            var b = line[i];
            line[i] = x + b * 0.5f;
            signal[n] = b - x;
            if (++i == delay)
            {
                i = 0;
            }
        }
    }
}
