namespace HeroZarof.Content.Characters;

/// <summary>Small pose helpers shared by the clip builders.</summary>
internal static class Poses
{
    /// <summary>Both soles parallel to the ground, whatever the legs do.</summary>
    public static Pose FlatFeet(this Pose p) => p with
    {
        AnkleBack = p.Body - p.HipBack - p.KneeBack,
        AnkleFront = p.Body - p.HipFront - p.KneeFront,
    };

    public static PoseKey At(this Pose p, float time, Ease ease = Ease.Smooth) => new(time, p, ease);
}
