/*
 * Draws one figure by asking Skeleton.Build for the joints of the pose, wrapping the painter in a
 * FigureCanvas and calling a helper per body part, roughly from the farthest to the nearest. That
 * order is the only depth there is. Joints and axes go to the canvas as the skeleton gives them,
 * while sizes read from the look are multiplied by Scale here. Angles are in radians,
 * counter-clockwise from the facing direction, except the prop's, which is in degrees. Head
 * details go through a HeadFrame, so they tilt with the head. Between calls the class keeps only
 * constant colours.
 */
using System.Numerics;
using HeroZarof.Engine;

namespace HeroZarof.Content.Characters;

/// <summary>
/// Draws a posed figure: back limbs, legs, hips, torso and clothes, head, front arm and its prop.
/// Usable anywhere a painter is (the world, menus, cutscenes); allocates nothing.
/// </summary>
public static class FigurePainter
{
    /// <summary>
    /// Parsed once for the class, so drawing a frame only reads them.
    /// </summary>
    private static readonly Color Tone15161C = Color.Hex("#15161c");
    private static readonly Color Tone6A7A8C = Color.Hex("#6a7a8c");
    private static readonly Color Tone3B2A20 = Color.Hex("#3b2a20");

    /// <summary>
    /// How far the back arm and leg are darkened, so that they stay distinct from the near ones
    /// when limbs cross.
    /// </summary>
    private const float BackShade = 0.22f;
    /// <summary>
    /// Gold paints the necklace and the belt buckle, and Steel the pipe, the blade and the chain
    /// links, whatever colours the look carries.
    /// </summary>
    private static readonly Color Gold = Color.Hex("#f2c240");
    private static readonly Color Steel = Color.Hex("#c9d1d8");
    private static readonly Color EyeWhite = Color.Hex("#f4efe6");
    private static readonly Color Mouth = Color.Hex("#5a1d1d");

    /// <param name="feet">Screen point of the ground under the figure (the node's position).</param>
    /// <param name="pixelsPerUnit">Screen pixels per world unit at the figure's size.</param>
    /// <param name="facing">+1 faces right, -1 is mirrored.</param>
    /// <param name="flash">0 normal, 1 fully the flash's colour.</param>
    /// <param name="flashColour">What a hit flashes the figure toward: white unless given.</param>
    public static void Draw(IPainter painter, CharacterLook look, in Pose pose, Vector2 feet, float pixelsPerUnit, float facing, float flash = 0, bool shadow = true, Color? flashColour = null)
    {
        var k = Skeleton.Build(look, pose);
        // The outline grows with the figure's scale, and a null flash colour falls back to white.
        var c = new FigureCanvas(painter, feet, pixelsPerUnit, facing, flash, look.Outline, look.OutlineWidth * look.Scale, flashColour ?? Color.White);
        var s = look.Scale;
        if (shadow)
        {
            // A raised root shrinks and fades the shadow: at RootY 1 the lift is 0.4, which leaves
            // 76% of the width and an alpha of 0.19. Lift stops at 0.7, reached at RootY 1.75, so
            // a faint shadow remains. A negative RootY counts as 0.
            var lift = Math.Clamp(pose.RootY / 2.5f, 0, 0.7f);
            // A stride widens the shadow: 0.8 units from back heel to front toe take it from 0.42
            // to 0.70 at scale 1.
            var width = (0.42f + MathF.Abs(k.ToeFront.X - k.HeelBack.X) * 0.35f) * s * (1 - lift * 0.6f);
            // Placed at height 0 under the pelvis, so it follows the body sideways but not upward.
            // It goes straight to the painter and so takes no flash tint.
            painter.FillEllipse(c.P(new Vector2(k.Pelvis.X, 0)), c.R(width), c.R(0.085f * s * (1 - lift * 0.5f)), new Color(0, 0, 0, 0.32f * (1 - lift)));
        }

        // Both arms start from the one shoulder point; this one goes first so that the torso hides
        // its root.
        Arm(c, look, k.Shoulder, k.ElbowBack, k.HandBack, k.ForearmBackAngle, pose.HandOpen, BackShade, false);
        Leg(c, look, k.HipBack, k.KneeBack, k.AnkleBack, k.HeelBack, k.ToeBack, BackShade);
        Leg(c, look, k.HipFront, k.KneeFront, k.AnkleFront, k.HeelFront, k.ToeFront, 0);
        // Covers the place where the two thighs meet, 8% wider than the waist.
        c.Ball(k.Pelvis, look.Waist * 1.08f * s, look.Trousers);
        Skirt(c, look, k);
        TorsoShape(c, look, k);
        // The pose holds the face as a float, while Head switches on whole face codes, hence the
        // rounding.
        Head(c, look, k, (int)MathF.Round(pose.Face));
        // The chain goes under the front arm, so the fist covers the links nearest the grip.
        if (look.Prop == PropKind.Chain)
        {
            Prop(c, look, k, pose.Prop);
        }
        Arm(c, look, k.Shoulder, k.ElbowFront, k.HandFront, k.ForearmFrontAngle, pose.HandOpen, 0, true);
        // Other props go over the forearm instead, which is why the fist has to be painted once
        // more on top.
        if (look.Prop is not (PropKind.None or PropKind.Chain))
        {
            Prop(c, look, k, pose.Prop);
            // The fingers close over the grip.
            c.Ball(k.HandFront, look.HandRadius * s, look.Skin);
        }
    }

    /// <summary>
    /// Sleeves follow the top: jacket and coat cover the whole arm, a striped shirt only the upper
    /// arm, and kurta and tank top leave it bare. Both segments are 1.05 radii thick at the elbow,
    /// so the joint shows no step.
    /// </summary>
    private static void Arm(in FigureCanvas c, CharacterLook look, Vector2 shoulder, Vector2 elbow, Vector2 hand, float forearmAngle, float open, float shade, bool front)
    {
        var s = look.Scale;
        var skin = look.Skin.Darken(shade);
        var sleeve = look.TopStyle is TopStyle.Jacket or TopStyle.Coat or TopStyle.StripedShirt;
        var upper = sleeve ? look.Top.Darken(shade) : skin;
        var lower = look.TopStyle is TopStyle.Jacket or TopStyle.Coat ? look.Top.Darken(shade) : skin;
        var r = look.ArmRadius * s;
        c.Limb(shoulder, elbow, r * 1.3f, r * 1.05f, upper);
        if (look.TopStyle == TopStyle.StripedShirt)
        {
            // One stripe low on the short sleeve, from 55% to 62% of the upper arm.
            var mid = Vector2.Lerp(shoulder, elbow, 0.55f);
            c.Flat(mid, Vector2.Lerp(shoulder, elbow, 0.62f), r * 0.95f, look.TopTrim.Darken(shade));
        }
        c.Limb(elbow, hand, r * 1.05f, r * 0.85f, lower);
        // Wristbands borrow the headwear colour and take the place of the cuff, which otherwise
        // appears only when the forearm's colour differs from the skin.
        if (look.Wristbands)
        {
            var wrist = Vector2.Lerp(elbow, hand, 0.78f);
            c.Band(Vector2.Lerp(elbow, hand, 0.7f), wrist, r * 0.95f, look.HeadwearColor.Darken(shade));
        }
        else if (lower != skin)
        {
            c.Band(Vector2.Lerp(elbow, hand, 0.8f), Vector2.Lerp(elbow, hand, 0.84f), r * 1.0f, look.Top.Darken(shade + 0.15f));
        }
        // Unit direction of the forearm; the hand is drawn a little beyond the wrist along it.
        var dir = new Vector2(MathF.Cos(forearmAngle), MathF.Sin(forearmAngle));
        var hr = look.HandRadius * s;
        // One HandOpen value serves both hands. Anything above 0.5 is a palm, so the shape
        // switches at the halfway point instead of blending.
        if (open > 0.5f)
        {
            // An open palm pushed forward: a flat hand with a thumb.
            var palm = hand + dir * hr * 0.5f;
            c.Limb(hand, palm + dir * hr * 0.6f, hr * 0.95f, hr * 0.7f, skin);
            // The forearm's direction turned a quarter counter-clockwise: an arm held straight
            // ahead gets its thumb on top.
            var thumbSide = new Vector2(-dir.Y, dir.X);
            c.Limb(palm, palm + thumbSide * hr * 0.9f + dir * hr * 0.2f, hr * 0.35f, hr * 0.28f, skin);
        }
        else
        {
            // The front fist is 5% larger, as it is nearer to the viewer.
            c.Ball(hand + dir * hr * 0.25f, hr * (front ? 1.05f : 1f), skin);
        }
    }

    /// <summary>
    /// Thigh, shin and shoe are all sized from LegRadius, so a thicker leg brings a thicker shoe.
    /// The segments share 1.05 radii at the knee to keep the joint smooth.
    /// </summary>
    private static void Leg(in FigureCanvas c, CharacterLook look, Vector2 hip, Vector2 knee, Vector2 ankle, Vector2 heel, Vector2 toe, float shade)
    {
        var s = look.Scale;
        var r = look.LegRadius * s;
        var cloth = look.Trousers.Darken(shade);
        c.Limb(hip, knee, r * 1.35f, r * 1.05f, cloth);
        c.Limb(knee, ankle, r * 1.05f, r * 0.85f, cloth);
        var shoe = look.Shoes.Darken(shade);
        c.Limb(heel, toe, r * 0.62f, r * 0.55f, shoe);
        // A small step along the foot, used to start the sole 1.6% of the foot's length behind the
        // heel. The strip lies 0.4 radii below the heel and is 0.13 thick on each side, so it
        // reaches 0.53, inside the shoe's 0.62.
        var sole = (toe - heel) * 0.08f;
        c.Flat(heel - sole * 0.2f + new Vector2(0, -r * 0.4f), toe + new Vector2(0, -r * 0.36f), r * 0.13f, shoe.Darken(0.5f));
    }

    /// <summary>
    /// The lower part of a kurta or coat: a five-point panel hung from the pelvis that swings with
    /// the thighs. It must run before TorsoShape, which covers its upper edge.
    /// </summary>
    private static void Skirt(in FigureCanvas c, CharacterLook look, in Skeleton k)
    {
        if (look.TopStyle is not (TopStyle.Kurta or TopStyle.Coat))
        {
            return;
        }
        var s = look.Scale;
        // At scale 1 the coat's 0.62 reaches past the default knee, 0.44 below the hip, while the
        // kurta's 0.3 ends on the thigh.
        var length = (look.TopStyle == TopStyle.Coat ? 0.62f : 0.3f) * s;
        // Only the direction of each thigh matters. Hip and knee must not coincide, since
        // normalising a zero vector gives NaN.
        var front = Vector2.Normalize(k.KneeFront - k.HipFront);
        var back = Vector2.Normalize(k.KneeBack - k.HipBack);
        var fwd = k.Forward;
        // In a walk the back leg takes the lead every other step. Swapping keeps front as the
        // thigh that points farther ahead; without it the hem corners would change places and the
        // panel would cross itself.
        if (Vector2.Dot(front, fwd) < Vector2.Dot(back, fwd))
        {
            (front, back) = (back, front);
        }
        var top = k.Pelvis + k.Up * (0.12f * s);
        var w = look.Waist * 1.15f * s;
        Span<Vector2> rim = stackalloc Vector2[5];
        rim[0] = top - fwd * w;
        rim[1] = top + fwd * (w + look.Belly * s);
        rim[2] = k.Pelvis + front * length + fwd * (0.1f * s);
        // The middle of the hem uses the mean of the two directions, so it rises as the legs part:
        // with thighs 60 degrees apart the mean is 0.87 long, and the hem sits at 0.91 of the
        // length.
        rim[3] = k.Pelvis + (front + back) * 0.5f * length * 1.05f;
        rim[4] = k.Pelvis + back * length - fwd * (0.1f * s);
        var color = look.TopStyle == TopStyle.Coat ? look.Top.Darken(0.12f) : look.Top.Darken(0.06f);
        c.Shape(rim, color);
        // The trim stops 5% short of each outer corner, which keeps its rounded ends off the side
        // edges.
        c.Flat(rim[4] + (rim[3] - rim[4]) * 0.05f, rim[3], 0.012f * s, look.TopTrim);
        c.Flat(rim[3], rim[2] - (rim[2] - rim[3]) * 0.05f, 0.012f * s, look.TopTrim);
    }

    /// <summary>
    /// The trunk from the side: the rim climbs the back from the hips, crosses the shoulders and
    /// comes down the chest and belly. Points are measured along the skeleton's up and forward
    /// axes, so the clothes lean with the pose.
    /// </summary>
    private static void TorsoShape(in FigureCanvas c, CharacterLook look, in Skeleton k)
    {
        var s = look.Scale;
        var t = look.Torso * s;
        var ch = look.Chest * s;
        var wa = look.Waist * s;
        var be = look.Belly * s;
        var u = k.Up;
        var f = k.Forward;
        var p = k.Pelvis;
        Span<Vector2> rim = stackalloc Vector2[9];
        rim[0] = p - f * (wa * 1.05f);
        rim[1] = p + u * (t * 0.5f) - f * (wa * 1.1f + 0.01f * s);
        rim[2] = p + u * (t * 0.9f) - f * (ch * 0.85f);
        rim[3] = p + u * (t * 1.02f) - f * (ch * 0.45f);
        rim[4] = p + u * (t * 1.04f) + f * (ch * 0.35f);
        rim[5] = p + u * (t * 0.86f) + f * (ch * 0.98f);
        rim[6] = p + u * (t * 0.62f) + f * (ch * 1.02f + be * 0.4f);
        // Belly adds to front points only, and most of all here: the thug gets 0.176 * 1.05 +
        // 0.055, about 0.24 units ahead of the body's axis.
        rim[7] = p + u * (t * 0.3f) + f * (wa * 1.05f + be);
        rim[8] = p + f * (wa * 1.08f + be * 0.6f);

        var top = look.Top;
        c.Shape(rim, top.Darken(0.22f));
        // Lit front panel over the shaded back: a cheap way to give the chest volume.
        Span<Vector2> lit = stackalloc Vector2[6];
        lit[0] = p + u * (t * 0.05f) - f * (wa * 0.5f);
        lit[1] = p + u * (t * 0.85f) - f * (ch * 0.45f);
        lit[2] = p + u * (t * 0.97f) + f * (ch * 0.3f);
        lit[3] = p + u * (t * 0.82f) + f * (ch * 0.9f);
        lit[4] = p + u * (t * 0.4f) + f * (wa * 0.95f + be * 0.9f);
        lit[5] = p + u * (t * 0.08f) + f * (wa * 0.9f + be * 0.5f);
        // Drawn without an outline, or an ink line would cut across the chest.
        c.Shape(lit, top, false);

        switch (look.TopStyle)
        {
            case TopStyle.TankTop:
                // Bare shoulders and chest above the neckline.
                Span<Vector2> bare = stackalloc Vector2[4];
                bare[0] = p + u * (t * 0.98f) - f * (ch * 0.5f);
                bare[1] = p + u * (t * 1.03f) + f * (ch * 0.35f);
                bare[2] = p + u * (t * 0.86f) + f * (ch * 0.92f);
                bare[3] = p + u * (t * 0.72f) + f * (ch * 0.3f);
                c.Shape(bare, look.Skin, false);
                break;
            case TopStyle.Kurta:
                // The two strokes share their middle point, so the trim bends with the chest
                // instead of cutting straight across it.
                c.Flat(p + u * (t * 1.0f) + f * (ch * 0.25f), p + u * (t * 0.7f) + f * (ch * 0.75f), 0.018f * s, look.TopTrim);
                c.Flat(p + u * (t * 0.7f) + f * (ch * 0.75f), p + u * (t * 0.45f) + f * (wa * 0.95f + be * 0.6f), 0.014f * s, look.TopTrim);
                break;
            case TopStyle.Jacket:
            case TopStyle.Coat:
                Span<Vector2> shirt = stackalloc Vector2[4];
                // The shirt panel goes over the lit front, then a light lapel above and a thin
                // dark line below mark the edge of the open cloth.
                shirt[0] = p + u * (t * 0.05f) + f * (wa * 0.6f + be * 0.5f);
                shirt[1] = p + u * (t * 0.98f) + f * (ch * 0.25f);
                shirt[2] = p + u * (t * 0.85f) + f * (ch * 0.95f);
                shirt[3] = p + u * (t * 0.3f) + f * (wa * 1.0f + be);
                c.Shape(shirt, look.Shirt, false);
                c.Flat(shirt[1], p + u * (t * 0.62f) + f * (ch * 0.55f), 0.03f * s, look.Top.Lighten(0.15f));
                c.Flat(p + u * (t * 0.62f) + f * (ch * 0.55f), shirt[0], 0.018f * s, look.Top.Darken(0.35f));
                break;
            case TopStyle.StripedShirt:
                for (var i = 1; i <= 4; i++)
                {
                    var h = t * (0.16f + i * 0.17f);
                    // Stripes sit at 0.33, 0.50, 0.67 and 0.84 of the torso. Low ones take their
                    // ends from the waist and high ones from the chest, to follow the silhouette;
                    // the belly counts in full only for the lowest.
                    var back = i < 3 ? wa * 1.05f : ch * 0.8f;
                    var front = i < 2 ? wa + be : ch * 0.95f + be * 0.3f;
                    c.Flat(p + u * h - f * back, p + u * h + f * front, 0.028f * s, look.TopTrim);
                }
                break;
        }

        // Waist: a sash with a knot and a tail, or a plain belt.
        var beltA = p + u * (t * 0.06f) - f * (wa * 1.08f);
        // Reaches as far forward as rim[8], so the belt ends at the edge of the belly; change the
        // two together.
        var beltB = p + u * (t * 0.06f) + f * (wa * 1.08f + be * 0.6f);
        if (look.Sash)
        {
            // The knot sits at the back end of the belt. Its tails hang along fixed directions in
            // the figure's frame, so they do not lean with the torso, and the sash and knot are
            // drawn afterwards to cover their upper ends.
            var knot = beltA + f * (0.02f * s);
            var down = new Vector2(-0.35f, -1f);
            c.Band(knot, knot + down * (0.2f * s), 0.03f * s, look.Belt.Darken(0.15f));
            c.Band(knot, knot + new Vector2(-0.6f, -0.8f) * (0.17f * s), 0.026f * s, look.Belt.Darken(0.25f));
            c.Band(beltA, beltB, 0.042f * s, look.Belt);
            c.Ball(knot, 0.04f * s, look.Belt);
        }
        else if (look.TopStyle is not (TopStyle.Kurta or TopStyle.Coat))
        {
            // Reached without a sash, and not for a kurta or coat, whose cloth runs on into the
            // skirt. The buckle sits 72% of the way to the front.
            c.Band(beltA, beltB, 0.03f * s, look.Belt);
            c.Dot(Vector2.Lerp(beltA, beltB, 0.72f), 0.028f * s, Gold);
        }

        if (look.GoldChain)
        {
            for (var i = 0; i <= 6; i++)
            {
                // Seven beads run from the neck toward the chest. The sine lowers the middle one
                // to 0.98 - 0.2 = 0.78 of the torso, while both ends stay at 0.98.
                var a = i / 6f;
                var at = p + u * (t * (0.98f - MathF.Sin(a * MathF.PI) * 0.2f)) + f * (ch * (0.05f + a * 0.75f));
                c.Dot(at, 0.022f * s, Gold);
            }
        }
    }

    /// <summary>
    /// Layers the head from neck and bandana tails through skull, hair and face to the headwear,
    /// which may cover hair and brow. Places are given to HeadFrame as forward and up in head
    /// radii, so one set of numbers serves any head size and tilt.
    /// </summary>
    private static void Head(in FigureCanvas c, CharacterLook look, in Skeleton k, int face)
    {
        var s = look.Scale;
        var r = look.HeadRadius * s;
        var h = k.Head;
        var hu = k.HeadUp;
        var hf = k.HeadForward;
        var head = new HeadFrame(h, hf, hu, r);

        // Starts along the torso's up and ends along the head's, which bridges the two when the
        // head tilts. The skull then hides its upper end.
        c.Limb(k.Neck - k.Up * (0.04f * s), k.Neck + k.HeadUp * (look.Neck * s + r * 0.3f), look.ArmRadius * 1.25f * s, look.ArmRadius * 1.15f * s, look.Skin.Darken(0.12f));
        if (look.Headwear == Headwear.Bandana)
        {
            // Tails fly behind the knot; drawn first so the head overlaps their roots.
            var knot = head.At(-0.95f, 0.35f);
            c.Band(knot, knot - hf * (r * 1.6f) - hu * (r * 0.4f), r * 0.16f, look.HeadwearColor.Darken(0.2f));
            c.Band(knot, knot - hf * (r * 1.3f) - hu * (r * 1.0f), r * 0.14f, look.HeadwearColor.Darken(0.3f));
        }
        // Skull, jaw and ear.
        c.Ball(h, r, look.Skin);
        // The jaw is a limb with its own outline, part of which falls across the face; the two
        // plain skin dots after it paint that seam away.
        c.Limb(head.At(0.1f, -0.35f), head.At(0.55f, -0.62f), r * 0.5f, r * 0.32f, look.Skin);
        c.Dot(head.At(0.05f, 0.2f), r * 0.62f, look.Skin);
        c.Dot(head.At(0.25f, -0.3f), r * 0.5f, look.Skin);
        c.Ball(head.At(-0.22f, -0.05f), r * 0.2f, look.Skin.Darken(0.1f));

        Hair(c, look, head, r);
        Face(c, look, head, r, face);

        switch (look.Headwear)
        {
            case Headwear.Bandana:
                c.Band(head.At(0.72f, 0.52f), head.At(-0.92f, 0.38f), r * 0.2f, look.HeadwearColor);
                c.Flat(head.At(0.6f, 0.6f), head.At(-0.8f, 0.48f), r * 0.05f, look.HeadwearColor.Lighten(0.3f));
                // Covers the roots of the two tails, which start from this same point.
                c.Ball(head.At(-0.95f, 0.35f), r * 0.22f, look.HeadwearColor);
                break;
            case Headwear.Cap:
                Span<Vector2> cap = stackalloc Vector2[7];
                for (var i = 0; i < 7; i++)
                {
                    // Seven points run from 15 degrees at the brow over the crown to 180 at the
                    // back; the closing edge makes the cap's lower rim.
                    var a = (15f + i * 27.5f) * MathF.PI / 180f;
                    cap[i] = head.At(MathF.Cos(a) * 1.1f, MathF.Sin(a) * 1.1f + 0.08f);
                }
                c.Shape(cap, look.HeadwearColor);
                c.Band(head.At(0.9f, 0.38f), head.At(1.65f, 0.3f), r * 0.1f, look.HeadwearColor.Darken(0.25f));
                c.Dot(head.At(0.05f, 1.1f), r * 0.1f, look.HeadwearColor.Lighten(0.3f));
                break;
            case Headwear.Turban:
                Span<Vector2> wrap = stackalloc Vector2[9];
                for (var i = 0; i < 9; i++)
                {
                    // Nine points from 5 to 175 degrees, stretched upward: the fifth, at 90,
                    // stands 1.32 + 0.12 = 1.44 radii above the head's centre.
                    var a = (5f + i * 21.25f) * MathF.PI / 180f;
                    wrap[i] = head.At(MathF.Cos(a) * 1.14f, MathF.Sin(a) * 1.32f + 0.12f);
                }
                c.Shape(wrap, look.HeadwearColor);
                // The folds of the wrap cross the dome, and the tucked end sits at the front.
                c.Flat(head.At(-0.95f, 0.55f), head.At(0.9f, 0.95f), r * 0.07f, look.HeadwearColor.Darken(0.25f));
                c.Flat(head.At(-0.9f, 0.95f), head.At(0.75f, 1.3f), r * 0.07f, look.HeadwearColor.Darken(0.25f));
                c.Ball(head.At(0.75f, 0.75f), r * 0.2f, look.HeadwearColor.Lighten(0.15f));
                break;
        }
    }

    /// <summary>
    /// The order of the checks decides: a bald head gets only its shine even under headwear, and a
    /// cap or turban overrides the remaining hair styles.
    /// </summary>
    private static void Hair(in FigureCanvas c, CharacterLook look, in HeadFrame head, float r)
    {
        if (look.HairStyle == HairStyle.Bald)
        {
            c.Ellipse(head.At(-0.1f, 0.62f), r * 0.28f, r * 0.14f, look.Skin.Lighten(0.35f));
            return;
        }
        if (look.Headwear is Headwear.Cap or Headwear.Turban)
        {
            // Only a patch at the nape is drawn, since a full head of hair would show around the
            // headwear.
            c.Shape(stackalloc Vector2[] { head.At(-0.5f, 0.4f), head.At(-1.05f, 0.1f), head.At(-0.95f, -0.45f), head.At(-0.55f, -0.2f) }, look.Hair);
            return;
        }
        Span<Vector2> rim = stackalloc Vector2[9];
        // Slick hair lies closer to the skull than the other styles.
        var sweep = look.HairStyle == HairStyle.Slick ? 1.04f : 1.1f;
        for (var i = 0; i < 8; i++)
        {
            // Eight points run from 62 degrees, above the brow, to 202, low at the back. The ninth
            // then brings the edge back inside the head to form the hairline.
            var a = (62f + i * 20f) * MathF.PI / 180f;
            rim[i] = head.At(MathF.Cos(a) * sweep, MathF.Sin(a) * sweep);
        }
        rim[8] = head.At(-0.35f, 0.1f);
        c.Shape(rim, look.Hair);
        if (look.HairStyle == HairStyle.Spiky)
        {
            Span<Vector2> spike = stackalloc Vector2[3];
            for (var i = 0; i < 5; i++)
            {
                // Five spikes stand from 70 to 182 degrees. Each base spans 0.25 radians either
                // way and starts inside the hair; the tip is turned 0.35 radians on and moved 0.2
                // back, so the first one ends near (-0.2, 1.6) and leans backward.
                var a = (70f + i * 28f) * MathF.PI / 180f;
                var baseA = head.At(MathF.Cos(a - 0.25f) * 0.95f, MathF.Sin(a - 0.25f) * 0.95f);
                var baseB = head.At(MathF.Cos(a + 0.25f) * 0.95f, MathF.Sin(a + 0.25f) * 0.95f);
                var tip = head.At(MathF.Cos(a + 0.35f) * 1.75f - 0.2f, MathF.Sin(a + 0.35f) * 1.6f);
                spike[0] = baseA;
                spike[1] = tip;
                spike[2] = baseB;
                c.Shape(spike, look.Hair);
            }
        }
        c.Flat(head.At(-0.15f, 0.92f), head.At(-0.6f, 0.75f), r * 0.08f, look.Hair.Lighten(0.3f));
    }

    /// <summary>
    /// Draws the features for one face code. Pain and Out replace the whole eye, so sunglasses
    /// appear only with the other codes, and a code without its own case gets the ordinary face.
    /// </summary>
    private static void Face(in FigureCanvas c, CharacterLook look, in HeadFrame head, float r, int face)
    {
        // Nose and brow first: they carry the profile at small sizes.
        c.Triangle(head.At(0.86f, 0.1f), head.At(1.12f, -0.12f), head.At(0.86f, -0.2f), look.Skin.Darken(0.08f));
        c.InkLine(head.At(1.1f, -0.13f), head.At(0.92f, -0.2f), r * 0.05f);
        // Pain lifts the brow by 0.1 radii, away from the tightly shut eye.
        var brow = face == Pose.Pain ? 0.42f : 0.32f;
        c.InkLine(head.At(0.5f, brow + 0.05f), head.At(0.86f, brow - 0.02f), r * 0.1f);
        switch (face)
        {
            case Pose.Pain:
                c.InkLine(head.At(0.55f, 0.1f), head.At(0.8f, 0.06f), r * 0.09f);
                c.Ellipse(head.At(0.72f, -0.45f), r * 0.12f, r * 0.14f, Mouth);
                break;
            case Pose.Out:
                c.InkLine(head.At(0.55f, 0.2f), head.At(0.78f, -0.02f), r * 0.08f);
                c.InkLine(head.At(0.55f, -0.02f), head.At(0.78f, 0.2f), r * 0.08f);
                c.InkLine(head.At(0.6f, -0.48f), head.At(0.82f, -0.45f), r * 0.07f);
                break;
            default:
                // Painted even under sunglasses, whose lens goes over it.
                c.Ellipse(head.At(0.68f, 0.08f), r * 0.11f, r * 0.1f, EyeWhite);
                if (look.Sunglasses)
                {
                    c.Band(head.At(0.45f, 0.12f), head.At(0.92f, 0.1f), r * 0.14f, Tone15161C);
                    c.Flat(head.At(0.55f, 0.16f), head.At(0.8f, 0.15f), r * 0.03f, Tone6A7A8C);
                }
                else
                {
                    c.InkDot(head.At(0.73f, 0.07f), r * 0.065f);
                }
                if (face == Pose.Shout)
                {
                    c.Ellipse(head.At(0.74f, -0.46f), r * 0.14f, r * 0.12f, Mouth);
                }
                else
                {
                    c.InkLine(head.At(0.64f, -0.46f), head.At(0.84f, -0.43f), r * 0.045f);
                }
                break;
        }
        switch (look.FacialHair)
        {
            case FacialHair.Mustache:
                c.Flat(head.At(0.6f, -0.3f), head.At(0.95f, -0.28f), r * 0.075f, look.Hair);
                break;
            case FacialHair.Stubble:
                // At an alpha of 0.35 the skin shows through, which makes it a shadow and not a
                // beard.
                c.Ellipse(head.At(0.45f, -0.6f), r * 0.4f, r * 0.2f, look.Hair.WithAlpha(0.35f));
                break;
            case FacialHair.Beard:
                // The upper edge passes just below the closed mouth, so the mouth line stays
                // visible. The moustache stroke after it is the same one that Mustache draws.
                c.Shape(stackalloc Vector2[] { head.At(-0.05f, -0.25f), head.At(0.35f, -0.45f), head.At(0.9f, -0.5f), head.At(0.72f, -0.92f), head.At(0.2f, -0.8f) }, look.Hair, false);
                c.Flat(head.At(0.6f, -0.3f), head.At(0.95f, -0.28f), r * 0.075f, look.Hair);
                break;
        }
    }

    /// <summary>
    /// Draws the held object from the front fist outward, with lengths in units at scale 1
    /// multiplied by Scale. Draw decides whether this runs before or after the front arm.
    /// </summary>
    private static void Prop(in FigureCanvas c, CharacterLook look, in Skeleton k, float propAngle)
    {
        var s = look.Scale;
        var grip = k.HandFront;
        // A prop angle of 0 stands at a right angle to the forearm and -90 continues its line: the
        // punk's stance of -95 points the knife 5 degrees below the arm.
        var a = k.ForearmFrontAngle + (90 + propAngle) * MathF.PI / 180f;
        var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
        switch (look.Prop)
        {
            case PropKind.Stick:
                c.Band(grip - dir * (0.3f * s), grip + dir * (1.15f * s), 0.028f * s, look.PropColor);
                for (var i = 0; i < 4; i++)
                {
                    // Dark rings at 0.12, 0.42, 0.72 and 1.02 from the fist, slightly thicker than
                    // the stick so that they cover its full width.
                    var at = grip + dir * ((0.12f + i * 0.3f) * s);
                    c.Flat(at - dir * 0.01f, at + dir * 0.01f, 0.03f * s, look.PropColor.Darken(0.35f));
                }
                break;
            case PropKind.Cane:
                // Held upright whatever the arm does: the stick goes down to the ground a little ahead of the fist.
                var tip = new Vector2(grip.X + 0.1f * s, MathF.Min(0, grip.Y));
                // The tip stays at ground height 0, or level with the fist if that goes lower. The
                // prop angle has no effect on a cane.
                c.Band(grip + new Vector2(0, 0.04f * s), tip, 0.026f * s, look.PropColor);
                c.Band(grip + new Vector2(0, 0.04f * s), grip + new Vector2(-0.1f * s, 0.06f * s), 0.026f * s, look.PropColor);
                c.Flat(tip + new Vector2(0, 0.02f * s), tip + new Vector2(0, 0.06f * s), 0.03f * s, look.PropColor.Darken(0.4f));
                break;
            case PropKind.Pipe:
                c.Band(grip - dir * (0.12f * s), grip + dir * (0.75f * s), 0.035f * s, Steel.Darken(0.25f));
                c.Flat(grip + dir * (0.1f * s), grip + dir * (0.7f * s), 0.012f * s, Steel.Lighten(0.3f));
                break;
            case PropKind.Knife:
                var side = new Vector2(-dir.Y, dir.X);
                var bladeStart = grip + dir * (0.07f * s);
                c.Band(grip - dir * (0.06f * s), bladeStart, 0.024f * s, Tone3B2A20);
                // The blade is a triangle ending 0.34 from the fist; its base is uneven, 0.03 on
                // one side and 0.02 on the other, so it has a back and an edge.
                c.Shape(stackalloc Vector2[] { bladeStart + side * (0.03f * s), grip + dir * (0.34f * s), bladeStart - side * (0.02f * s) }, Steel);
                break;
            case PropKind.Chain:
                // Links hang from the fist and swing with the prop angle.
                for (var i = 1; i <= 9; i++)
                {
                    var f = i / 9f;
                    // The drop is added straight down in the figure's frame, whatever the swing:
                    // the sine sags the middle of the chain, and the square pulls the far end down
                    // until the last link hangs 0.15 below the line.
                    var at = grip + dir * (f * 0.55f * s) + new Vector2(0, -MathF.Sin(f * MathF.PI) * 0.12f * s - f * f * 0.15f * s);
                    // Alternating sizes make the row of balls read as separate links.
                    c.Ball(at, (i % 2 == 0 ? 0.022f : 0.018f) * s, Steel);
                }
                break;
        }
    }
}
