namespace HeroZarof.Content.Sounds.Dsp;

/// <summary>
/// A voice's three formants: band-passes run side by side over one source and mixed, the first at
/// full level, so a buzz comes out as a vowel. Retuning the first two moves the vowel.
/// </summary>
internal struct Formants
{
    private Filter first, second, third;
    private readonly float firstQ, secondQ;
    private readonly float secondLevel, thirdLevel;

    public Formants((float Hz, float Q) first, (float Hz, float Q) second, (float Hz, float Q) third, float secondLevel, float thirdLevel)
    {
        this.first = new Filter(first.Hz, first.Q);
        this.second = new Filter(second.Hz, second.Q);
        this.third = new Filter(third.Hz, third.Q);
        firstQ = first.Q;
        secondQ = second.Q;
        this.secondLevel = secondLevel;
        this.thirdLevel = thirdLevel;
    }

    /// <summary>Moves the vowel: new centres for the first two formants, their widths kept.</summary>
    public void Tune(float firstHz, float secondHz)
    {
        first.Tune(firstHz, firstQ);
        second.Tune(secondHz, secondQ);
    }

    /// <summary>Runs one sample of the source through the three and returns the mixed vowel.</summary>
    public float Process(float source)
    {
        first.Process(source);
        second.Process(source);
        third.Process(source);
        return first.Band + second.Band * secondLevel + third.Band * thirdLevel;
    }
}
