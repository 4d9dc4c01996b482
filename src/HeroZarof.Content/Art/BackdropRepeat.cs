using System.Numerics;
using HeroZarof.Engine;

namespace HeroZarof.Content.Art;

/// <summary>
/// One repeat of a backdrop as a still picture, its origin on the repeat's left edge at the ground
/// line: a backdrop's art depends on nothing but its frame, so every repeat at one scale is the same
/// picture, moved.
/// </summary>
public sealed class BackdropRepeat(BackdropArt art) : StillPicture
{
    public BackdropArt Art { get; } = art;

    public override void Paint(IPainter painter, Vector2 origin, bool whole) =>
        Art.Paint(painter, new LayerFrame(origin.X, origin.Y, Scale, whole));
}
