using System.Numerics;

namespace HeroZarof.Content.Characters;

/// <summary>Points on a head in head radii: forward along the face, up through the crown.</summary>
internal readonly struct HeadFrame
{
    private readonly Vector2 center, forward, up;
    private readonly float radius;

    public HeadFrame(Vector2 center, Vector2 forward, Vector2 up, float radius)
    {
        this.center = center;
        this.forward = forward;
        this.up = up;
        this.radius = radius;
    }

    public Vector2 At(float fwd, float upward) => center + forward * (fwd * radius) + up * (upward * radius);

    public Vector2 Forward => forward;
    public Vector2 Up => up;
}
