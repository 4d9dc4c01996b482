using System.Numerics;
using HeroZarof.Engine;

namespace HeroZarof.Content.Templates;

/// <summary>
/// Keeps an effect emitter unmirrored in world space while it rides a character that turns. The
/// super move picks the gust material by the hero's facing, so the gust's direction must be a
/// world direction; the emitter's place still follows the hero's front and back.
/// </summary>
public sealed class WorldFacingEffect : Behaviour
{
    protected override void Step()
    {
        var parentSign = MathF.Sign(Node.Parent?.LossyScale.X ?? 1f);
        var scale = Node.LocalScale;
        var wanted = MathF.Abs(scale.X) * (parentSign < 0 ? -1 : 1);
        if (scale.X != wanted)
        {
            Node.LocalScale = new Vector2(wanted, scale.Y);
        }
    }
}
