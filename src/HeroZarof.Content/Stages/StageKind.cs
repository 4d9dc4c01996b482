namespace HeroZarof.Content.Stages;

/// <summary>What kind of play a stage is: which canvas it carries and how its scene is assembled.</summary>
public enum StageKind
{
    /// <summary>Fighting places one after another; the camera walks on when a part is won.</summary>
    Brawl,

    /// <summary>The hero holds his post on the road while traffic comes at him.</summary>
    Road,

    /// <summary>The fight with the boss and the waves of his gang.</summary>
    Boss,
}
