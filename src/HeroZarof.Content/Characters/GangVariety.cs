using HeroZarof.Engine;

namespace HeroZarof.Content.Characters;

/// <summary>
/// The copies of one kind of minion told apart at a glance: each copy after the first wears its
/// kind's clothes in another colour, a different head (cap, bandana, bare) and a slightly other
/// build. Only the drawing changes; the body, the reach and the clips stay the kind's.
/// </summary>
public static class GangVariety
{
    /// <summary>Different looks a kind takes in turn before the first comes round again.</summary>
    public const int Count = 4;

    // Each variant: what the clothes are dyed toward, the head it wears, and its build.
    private static readonly (Color Dye, Color Cloth, Headwear? Head, float Scale, float Belly, float Chest)[] Variants =
    {
        (default, default, null, 1f, 0f, 0f),
        (Color.Hex("#8a2a2a"), Color.Hex("#d8c23a"), Headwear.Bandana, 1.05f, 0.035f, 0.015f),
        (Color.Hex("#2a4a7a"), Color.Hex("#e05a2a"), Headwear.Cap, 0.95f, -0.02f, -0.01f),
        (Color.Hex("#3a3a3a"), Color.Hex("#e8e4dc"), Headwear.None, 1.02f, 0.015f, 0.02f),
    };

    /// <summary>The <paramref name="index"/>-th copy's look of a kind whose own look is <paramref name="look"/> (copy 0 wears it as it is).</summary>
    public static CharacterLook Variant(CharacterLook look, int index)
    {
        var v = Variants[((index % Count) + Count) % Count];
        if (v.Head is not { } head)
        {
            return look;
        }
        return look with
        {
            Top = Color.Lerp(look.Top, v.Dye, 0.6f),
            TopTrim = Color.Lerp(look.TopTrim, v.Dye, 0.35f),
            Trousers = Color.Lerp(look.Trousers, v.Dye, 0.3f),
            // A bare head stays bare only if the kind's own hair can show; a bald kind takes a cap.
            Headwear = head == look.Headwear ? Headwear.None : head,
            HeadwearColor = v.Cloth,
            Scale = look.Scale * v.Scale,
            Belly = MathF.Max(0f, look.Belly + v.Belly),
            Chest = look.Chest + v.Chest,
        };
    }
}
