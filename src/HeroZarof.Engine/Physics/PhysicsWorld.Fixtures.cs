using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using Vector2 = System.Numerics.Vector2;

namespace HeroZarof.Engine.Physics;

/// <summary>
/// Fixtures: each collider is one fixture, on its owning rigid body or else on a static body of its
/// own. Its shape is measured in the frame of that body's node and rebuilt in place when the
/// placement changes (a mirrored node included), so that unchanged contacts carry on.
/// </summary>
public sealed partial class PhysicsWorld
{
    private const float GeometryTolerance = 1e-4f;
    private const float MinHalfSize = 0.005f;

    private void PushCollider(Collider c)
    {
        var wanted = c.GameObject.ActiveInHierarchy;
        if (!wanted)
        {
            if (c.OwnBody is { } own)
            {
                if (own.Enabled)
                {
                    own.Enabled = false;
                }
            }
            else if (c.Fixture is not null)
            {
                Detach(c);
            }
            return;
        }
        if (c.Owner is { Body: null })
        {
            return;
        }
        if (c.TriggerChanged)
        {
            // A fixture that turns sensor keeps its touching state: rebuild it so that the right kind of end and begin are reported.
            c.TriggerChanged = false;
            Detach(c);
        }
        if (c.Fixture is null)
        {
            CreateFixture(c);
            return;
        }
        var node = c.Node;
        var moved = node.Version != c.SyncedVersion;
        if (c.OwnBody is { } ownBody && !ownBody.Enabled)
        {
            ownBody.Enabled = true;
            moved = true;
        }
        if (!moved && !c.Changed)
        {
            return;
        }
        if (c.OwnBody is { } staticBody && moved)
        {
            Place(staticBody, node);
        }
        c.SyncedVersion = node.Version;
        if (c.Changed)
        {
            c.Changed = false;
            ApplySettings(c, c.Fixture);
        }
        Reshape(c);
    }

    private void CreateFixture(Collider c)
    {
        Body body;
        Node frame;
        if (c.Owner is { Body: { } ownerBody } owner)
        {
            body = ownerBody;
            frame = owner.Node;
            owner.MassDirty = true;
        }
        else
        {
            body = world.CreateBody(ToAether(c.Node.Position), c.Node.Rotation, AetherBodyType.Static);
            body.Tag = c;
            c.OwnBody = body;
            frame = c.Node;
        }
        Measure(c, frame, out var center, out var half, out var angle);
        var density = c.IsTrigger ? 0f : 1f;
        Shape shape = c is CircleCollider
            ? new CircleShape(half.X, density) { Position = ToAether(center) }
            : new PolygonShape(PolygonTools.CreateRectangle(half.X, half.Y, ToAether(center), angle), density);
        var fixture = body.CreateFixture(shape);
        fixture.Tag = c;
        c.BuiltAsTrigger = c.IsTrigger;
        ApplySettings(c, fixture);
        c.Fixture = fixture;
        c.BuiltCenter = center;
        c.BuiltHalfSize = half;
        c.BuiltAngle = angle;
        c.SyncedVersion = c.Node.Version;
        c.Changed = false;
        c.TriggerChanged = false;
    }

    private static void ApplySettings(Collider c, Fixture f)
    {
        f.CollisionCategories = (Category)(int)c.Layer;
        f.CollidesWith = (Category)(int)c.CollidesWith;
        f.Friction = c.Friction;
        f.Restitution = c.Restitution;
    }

    /// <summary>Updates the shape in place when its placement changed, so that unchanged contacts carry on without a false end.</summary>
    private void Reshape(Collider c)
    {
        var frame = c.Owner?.Node ?? c.Node;
        Measure(c, frame, out var center, out var half, out var angle);
        if (Near(center, c.BuiltCenter) && Near(half, c.BuiltHalfSize) && MathF.Abs(angle - c.BuiltAngle) < GeometryTolerance)
        {
            return;
        }
        var fixture = c.Fixture!;
        if (fixture.Shape is CircleShape circle)
        {
            circle.Radius = half.X;
            circle.Position = ToAether(center);
        }
        else if (fixture.Shape is PolygonShape polygon)
        {
            BoxReshape.Apply(polygon, half.X, half.Y, ToAether(center), angle);
        }
        c.BuiltCenter = center;
        c.BuiltHalfSize = half;
        c.BuiltAngle = angle;
        var body = fixture.Body;
        if (c.Owner is not null)
        {
            c.Owner.MassDirty = true;
        }
        // Re-placing the body where it is refreshes the broad-phase boxes of its fixtures.
        MoveAndWake(body, body.Position, body.Rotation);
    }

    /// <summary>The collider's shape in the frame of the body's node: centre, half extents (radius for circles), angle.</summary>
    private static void Measure(Collider c, Node frame, out Vector2 center, out Vector2 half, out float angle)
    {
        var node = c.Node;
        var worldCenter = node.TransformPoint(c.Offset);
        var axis = node.TransformPoint(c.Offset + Vector2.UnitX) - worldCenter;
        var frameRotation = frame.Rotation;
        var (sin, cos) = MathF.SinCos(-frameRotation);
        var d = worldCenter - frame.Position;
        center = new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        var scale = Vector2.Abs(node.LossyScale);
        if (c is CircleCollider circle)
        {
            var r = Math.Max(circle.Radius * Math.Max(scale.X, scale.Y), MinHalfSize);
            half = new Vector2(r, r);
            angle = 0;
            return;
        }
        var size = c is BoxCollider box ? box.Size : Vector2.One;
        half = Vector2.Max(size * scale * 0.5f, new Vector2(MinHalfSize));
        // A box turned by half a turn is the same box: keep the angle within a quarter turn either way.
        angle = MathF.Atan2(axis.Y, axis.X) - frameRotation;
        while (angle > MathF.PI / 2 + 1e-4f)
        {
            angle -= MathF.PI;
        }
        while (angle < -MathF.PI / 2 + 1e-4f)
        {
            angle += MathF.PI;
        }
        if (MathF.Abs(angle) < 1e-5f)
        {
            angle = 0;
        }
    }

    private void Detach(Collider c)
    {
        if (c.OwnBody is { } own)
        {
            RemoveFromWorld(own);
            c.OwnBody = null;
        }
        else if (c.Fixture is { Body: { } body } fixture && body.World is not null)
        {
            // Removing the fixture ends its contacts; those ends are collected like any other.
            body.Remove(fixture);
            if (c.Owner is not null)
            {
                c.Owner.MassDirty = true;
            }
        }
        c.Fixture = null;
    }

    private static bool Near(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) < GeometryTolerance && MathF.Abs(a.Y - b.Y) < GeometryTolerance;
}
