namespace HeroZarof.Content.Characters;

/// <summary>
/// One posture of a figure facing +x, in degrees. Limb angles swing forward when positive and are
/// measured from hanging straight down (arms from the torso's line, legs from the body's); knees bend
/// backward with negative values; <see cref="Lean"/> tips the torso forward and <see cref="Body"/>
/// turns the whole figure forward around the pelvis (a fall on the back is negative).
/// <see cref="RootX"/> and <see cref="RootY"/> move the figure in world units: RootY lifts it off the
/// ground it otherwise stands on (its lowest point rests on the node's y).
/// </summary>
public readonly record struct Pose(
    float RootX = 0,
    float RootY = 0,
    float Body = 0,
    float Lean = 0,
    float Head = 0,
    float ArmBack = 0,
    float ElbowBack = 0,
    float ArmFront = 0,
    float ElbowFront = 0,
    float HipBack = 0,
    float KneeBack = 0,
    float HipFront = 0,
    float KneeFront = 0,
    float AnkleBack = 0,
    float AnkleFront = 0,
    float Prop = 0,
    float HandOpen = 0,
    float Face = 0)
{
    /// <summary>Expression codes for <see cref="Face"/> (rounded when drawn).</summary>
    public const int Calm = 0, Pain = 1, Shout = 2, Out = 3;

    public static Pose Lerp(in Pose a, in Pose b, float t) => new(
        a.RootX + (b.RootX - a.RootX) * t,
        a.RootY + (b.RootY - a.RootY) * t,
        a.Body + (b.Body - a.Body) * t,
        a.Lean + (b.Lean - a.Lean) * t,
        a.Head + (b.Head - a.Head) * t,
        a.ArmBack + (b.ArmBack - a.ArmBack) * t,
        a.ElbowBack + (b.ElbowBack - a.ElbowBack) * t,
        a.ArmFront + (b.ArmFront - a.ArmFront) * t,
        a.ElbowFront + (b.ElbowFront - a.ElbowFront) * t,
        a.HipBack + (b.HipBack - a.HipBack) * t,
        a.KneeBack + (b.KneeBack - a.KneeBack) * t,
        a.HipFront + (b.HipFront - a.HipFront) * t,
        a.KneeFront + (b.KneeFront - a.KneeFront) * t,
        a.AnkleBack + (b.AnkleBack - a.AnkleBack) * t,
        a.AnkleFront + (b.AnkleFront - a.AnkleFront) * t,
        a.Prop + (b.Prop - a.Prop) * t,
        a.HandOpen + (b.HandOpen - a.HandOpen) * t,
        t < 0.5f ? a.Face : b.Face);

    /// <summary>The posture with its back and front limbs exchanged (the other half of a stride).</summary>
    public Pose Swapped() => this with
    {
        ArmBack = ArmFront,
        ElbowBack = ElbowFront,
        ArmFront = ArmBack,
        ElbowFront = ElbowBack,
        HipBack = HipFront,
        KneeBack = KneeFront,
        HipFront = HipBack,
        KneeFront = KneeBack,
        AnkleBack = AnkleFront,
        AnkleFront = AnkleBack,
    };

    /// <summary>The channel values in a fixed order, for checks that treat a pose as a vector.</summary>
    public void CopyTo(Span<float> values)
    {
        values[0] = RootX;
        values[1] = RootY;
        values[2] = Body;
        values[3] = Lean;
        values[4] = Head;
        values[5] = ArmBack;
        values[6] = ElbowBack;
        values[7] = ArmFront;
        values[8] = ElbowFront;
        values[9] = HipBack;
        values[10] = KneeBack;
        values[11] = HipFront;
        values[12] = KneeFront;
        values[13] = AnkleBack;
        values[14] = AnkleFront;
        values[15] = Prop;
        values[16] = HandOpen;
        values[17] = Face;
    }

    public const int ChannelCount = 18;
}
