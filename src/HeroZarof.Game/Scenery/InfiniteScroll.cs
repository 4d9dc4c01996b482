using System.Numerics;
using HeroZarof.Engine;

namespace HeroZarof.Game.Scenery;

/// <summary>
/// Keeps one of a band's two equal tiles in play: once it has slid a whole tile width left of the
/// world's origin it jumps two widths right, behind its partner, taking the depth <see cref="zIndex"/>.
/// </summary>
public sealed class InfiniteScroll : Behaviour
{
    private SpriteRenderer spriteRenderer = null!;
    private float length;

    /// <summary>The depth every jump gives the tile.</summary>
    public float zIndex;

    protected override void FirstFrame()
    {
        spriteRenderer = GameObject.GetComponent<SpriteRenderer>()!;
        length = spriteRenderer.Size.X;
    }

    protected override void Step()
    {
        if (Node.Position.X < -length)
        {
            Reposition();
        }
    }

    private void Reposition()
    {
        var at = Node.Position;
        Node.Position = new Vector2(at.X + 2 * length, at.Y);
        Node.Z = zIndex;
    }
}
