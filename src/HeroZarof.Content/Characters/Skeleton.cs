/*
 * Turns a look's body measurements and a pose's joint angles into 2D joint positions by forward
 * kinematics. Build works outwards from a pelvis at the origin: torso and head first, then the
 * arms from the shoulder, then the legs through Leg, each segment adding its own angle to its
 * parent's. Only then does it find the lowest point of the body and shift all positions together
 * through Offset, so the ground contact depends on the finished posture.
 */
using System.Numerics;

namespace HeroZarof.Content.Characters;

/// <summary>
/// Joint positions of a posed figure in its own frame: facing +x, y up, the ground at y = 0 under the
/// node, in world units of a figure at node scale 1. Computed fresh from a look and a pose.
/// </summary>
public struct Skeleton
{
    public Vector2 Pelvis, Neck, Shoulder, Head;
    public Vector2 ElbowBack, HandBack, ElbowFront, HandFront;
    public Vector2 HipBack, KneeBack, AnkleBack, HeelBack, ToeBack;
    public Vector2 HipFront, KneeFront, AnkleFront, HeelFront, ToeFront;

    /// <summary>Unit vectors: the torso's up and forward, the head's up and forward.</summary>
    public Vector2 Up, Forward, HeadUp, HeadForward;

    /// <summary>Directions (radians, counter-clockwise from +x) of the forearms and thighs.</summary>
    public float ForearmBackAngle, ForearmFrontAngle, ThighBackAngle, ThighFrontAngle;

    public static Skeleton Build(CharacterLook look, in Pose pose)
    {
        var s = look.Scale;
        var k = new Skeleton();
        // Pose angles turn forward, which is clockwise when facing +x, while Dir counts
        // counter-clockwise, hence the minus signs. With Body 0 and Lean 10 the torso points at 80
        // degrees, tipped towards +x.
        var body = -pose.Body;
        var torso = 90 + body - pose.Lean;
        k.Up = Dir(torso);
        // A quarter turn clockwise from up: an upright (0, 1) gives (1, 0).
        k.Forward = new Vector2(k.Up.Y, -k.Up.X);
        var bodyForward = Dir(body);

        k.Neck = k.Up * look.Torso * s;
        k.Shoulder = k.Up * (look.Torso * 0.9f * s) - k.Forward * (0.015f * s);
        var head = torso - pose.Head;
        k.HeadUp = Dir(head);
        k.HeadForward = new Vector2(k.HeadUp.Y, -k.HeadUp.X);
        k.Head = k.Neck + k.HeadUp * ((look.Neck + look.HeadRadius * 0.95f) * s);

        // Hanging down is -90, so ArmBack 90 on an upright torso gives 0, straight forward. Lean
        // is included because arms follow the torso; the legs below leave it out and follow Body
        // alone.
        var armBack = -90 + body - pose.Lean + pose.ArmBack;
        k.ElbowBack = k.Shoulder + Dir(armBack) * (look.UpperArm * s);
        k.ForearmBackAngle = Rad(armBack + pose.ElbowBack);
        k.HandBack = k.ElbowBack + Dir(armBack + pose.ElbowBack) * (look.Forearm * s);
        var armFront = -90 + body - pose.Lean + pose.ArmFront;
        k.ElbowFront = k.Shoulder + Dir(armFront) * (look.UpperArm * s);
        k.ForearmFrontAngle = Rad(armFront + pose.ElbowFront);
        k.HandFront = k.ElbowFront + Dir(armFront + pose.ElbowFront) * (look.Forearm * s);

        k.HipBack = -bodyForward * (0.03f * s);
        Leg(look, -90 + body + pose.HipBack, pose.KneeBack, pose.AnkleBack, k.HipBack, out k.KneeBack, out k.AnkleBack, out k.HeelBack, out k.ToeBack);
        k.ThighBackAngle = Rad(-90 + body + pose.HipBack);
        k.HipFront = bodyForward * (0.03f * s);
        Leg(look, -90 + body + pose.HipFront, pose.KneeFront, pose.AnkleFront, k.HipFront, out k.KneeFront, out k.AnkleFront, out k.HeelFront, out k.ToeFront);
        k.ThighFrontAngle = Rad(-90 + body + pose.HipFront);

        // Rest the lowest point on the ground, then lift by RootY: crouches, falls and strides need no hand-set height.
        var footRadius = look.LegRadius * 0.62f * s;
        // Joints are centre lines, so each candidate is lowered by its limb's radius; otherwise
        // the drawn thickness would sink into the ground.
        var lowest = MathF.Min(MathF.Min(k.HeelBack.Y, k.ToeBack.Y), MathF.Min(k.HeelFront.Y, k.ToeFront.Y)) - footRadius;
        lowest = MathF.Min(lowest, MathF.Min(k.KneeBack.Y, k.KneeFront.Y) - look.LegRadius * s);
        lowest = MathF.Min(lowest, k.Head.Y - look.HeadRadius * s);
        lowest = MathF.Min(lowest, MathF.Min(k.HandBack.Y, k.HandFront.Y) - look.HandRadius * s);
        lowest = MathF.Min(lowest, MathF.Min(k.ElbowBack.Y, k.ElbowFront.Y) - look.ArmRadius * s);
        lowest = MathF.Min(lowest, (k.Shoulder - k.Forward * (look.Chest * s)).Y);
        lowest = MathF.Min(lowest, (k.Shoulder + k.Forward * (look.Chest * s)).Y);
        // The pelvis is still at y 0 here, so its underside is simply minus the waist.
        lowest = MathF.Min(lowest, -look.Waist * s);
        // Must come last, since every height above is relative to the pelvis. A lowest point of
        // -0.9 with RootY 0.2 raises the figure by 1.1.
        k.Offset(new Vector2(pose.RootX, -lowest + pose.RootY));
        return k;
    }

    public static Vector2 Dir(float degrees)
    {
        var (sin, cos) = MathF.SinCos(Rad(degrees));
        return new Vector2(cos, sin);
    }

    private static float Rad(float degrees) => degrees * (MathF.PI / 180f);

    private static void Leg(CharacterLook look, float thigh, float knee, float ankle, Vector2 hip,
        out Vector2 kneeAt, out Vector2 ankleAt, out Vector2 heel, out Vector2 toe)
    {
        var s = look.Scale;
        kneeAt = hip + Dir(thigh) * (look.Thigh * s);
        ankleAt = kneeAt + Dir(thigh + knee) * (look.Shin * s);
        // The added 90 sets the foot square to the shin: a thigh at -90 with knee and ankle 0
        // gives 0, a level sole.
        var foot = Dir(thigh + knee + 90 + ankle);
        heel = ankleAt - foot * (look.FootLength * 0.3f * s);
        toe = ankleAt + foot * (look.FootLength * s);
    }

    /// <summary>
    /// Moves positions only; unit vectors and angles don't change under a shift. A new joint
    /// position must be added here too, or it stays behind in pelvis space.
    /// </summary>
    private void Offset(Vector2 by)
    {
        Pelvis += by;
        Neck += by;
        Shoulder += by;
        Head += by;
        ElbowBack += by;
        HandBack += by;
        ElbowFront += by;
        HandFront += by;
        HipBack += by;
        KneeBack += by;
        AnkleBack += by;
        HeelBack += by;
        ToeBack += by;
        HipFront += by;
        KneeFront += by;
        AnkleFront += by;
        HeelFront += by;
        ToeFront += by;
    }
}
