using System.Numerics;

namespace HeroZarof.Content.Cutscenes;

/// <summary>Who plays in a shot.</summary>
public enum Cast
{
    Hero,

    /// <summary>Zarof before he ties on his uncle's bandana.</summary>
    HeroBareHeaded,
    Thug,
    Punk,
    Goon,
    Boss,
    TeaSeller,

    /// <summary>The Night Bazaar's old spice seller: not the uncle (turban, green jacket, walking stick).</summary>
    BazaarSeller,
}

/// <summary>
/// One character in a shot: moves from <see cref="From"/> to <see cref="To"/> (stage units: x across
/// the 16-unit-wide frame, y up from the ground line) while playing <see cref="Motion"/>.
/// </summary>
public sealed record ShotActor(Cast Who, string Motion, Vector2 From, Vector2 To, int Facing = 1, float Scale = 1f);
