/*
 * Carries transforms between scene nodes and Aether bodies on either side of a step. Push works in
 * a fixed order: collider owners, bodies, colliders, then mass, since a fixture needs its owner's
 * body to exist and fixture changes mark the mass dirty. SyncedVersion links the two halves: it
 * records the node version last matched to the body, so Push can tell a move made by the game from
 * one written by Pull.
 */
using nkast.Aether.Physics2D.Dynamics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace HeroZarof.Engine.Physics;

/// <summary>
/// Body sync: the push half carries owners, activation and game moves into Aether's bodies before
/// the step; the pull half writes the solved positions back into the nodes after it.
/// </summary>
public sealed partial class PhysicsWorld
{
    private void Push()
    {
        if (ownersDirty)
        {
            ownersDirty = false;
            ResolveOwners();
        }
        for (var i = 0; i < bodies.Count; i++)
        {
            PushBody(bodies[i]);
        }
        for (var i = 0; i < colliders.Count; i++)
        {
            PushCollider(colliders[i]);
        }
        // Comes after the colliders so that a body whose fixtures changed several times in this
        // push has its mass worked out once, from the final set.
        for (var i = 0; i < bodies.Count; i++)
        {
            if (bodies[i].MassDirty)
            {
                bodies[i].ApplyMass();
            }
        }
    }

    private void ResolveOwners()
    {
        foreach (var c in colliders)
        {
            var owner = c.GameObject.GetComponentInParent<RigidBody>();
            // A body not registered in this world counts as none, so the collider gets a static
            // body of its own.
            if (owner is not null && owner.World != this)
            {
                owner = null;
            }
            if (owner != c.Owner)
            {
                // Detach must run while the old owner is still set, because it marks that owner's
                // mass dirty. It also clears the fixture, which makes PushCollider build a new one
                // on the new owner.
                Detach(c);
                c.Owner = owner;
                c.Changed = true;
            }
        }
    }

    private void PushBody(RigidBody rb)
    {
        var node = rb.Node;
        var active = rb.GameObject.ActiveInHierarchy;
        if (rb.Body is null)
        {
            var created = world.CreateBody(ToAether(node.Position), node.Rotation, RigidBody.ToAether(rb.Type));
            created.Tag = rb;
            created.FixedRotation = rb.FixedRotation;
            created.IgnoreGravity = rb.GravityScale != 1f;
            created.IgnoreCCD = !rb.ContinuousCollision;
            rb.Body = created;
            rb.ApplyPending();
            created.Enabled = active;
            rb.SyncedVersion = node.Version;
            // The body has no fixtures yet; its mass is applied at the end of Push, once the
            // colliders have been attached.
            rb.MassDirty = true;
            return;
        }
        var body = rb.Body;
        if (body.Enabled != active)
        {
            // Disabling drops the body's contacts: their ends reach the other side at this step's dispatch.
            body.Enabled = active;
            // Moves made while the object was inactive were not carried over, so the body is
            // placed from its node whatever the version says.
            if (active)
            {
                Place(body, node);
                rb.SyncedVersion = node.Version;
            }
            return;
        }
        if (active && node.Version != rb.SyncedVersion)
        {
            Place(body, node);
            rb.SyncedVersion = node.Version;
        }
    }

    private void Pull()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            // The solver does not move static or disabled bodies, so there is nothing to write
            // back.
            if (rb.Body is not { Enabled: true } body || body.BodyType == AetherBodyType.Static)
            {
                continue;
            }
            var node = rb.Node;
            var position = ToNumerics(body.Position);
            // The threshold is on the squared distance: 1e-12 means a millionth of a unit. Smaller
            // drift is not written to the node.
            var moved = Vector2.DistanceSquared(node.Position, position) > 1e-12f;
            var turned = !rb.FixedRotation && MathF.Abs(node.Rotation - body.Rotation) > 1e-6f;
            if (!moved && !turned)
            {
                rb.SyncedVersion = node.Version;
                continue;
            }
            if (moved)
            {
                node.Position = position;
            }
            if (turned)
            {
                // The body's angle is in world space but the node stores it relative to its
                // parent: 1.5 under a parent at 0.5 becomes 1.0.
                node.LocalRotation = body.Rotation - (node.Parent?.Rotation ?? 0f);
            }
            // Read after the writes above; otherwise the next Push would take them for a game
            // move, place the body again and keep waking it.
            rb.SyncedVersion = node.Version;
        }
    }

    /// <summary>Moves a body to its node and wakes it and whatever dynamic body it touches (SetTransform wakes nothing).</summary>
    private static void Place(Body body, Node node) => MoveAndWake(body, ToAether(node.Position), node.Rotation);

    private static void MoveAndWake(Body body, AVector2 position, float rotation)
    {
        body.SetTransform(ref position, rotation);
        if (body.BodyType != AetherBodyType.Static)
        {
            body.Awake = true;
        }
        // A sleeping body is not simulated, so a box resting on a platform that was moved away
        // would stay hanging in the air.
        WakeTouching(body);
    }

    private static void WakeTouching(Body body)
    {
        for (var edge = body.ContactList; edge is not null; edge = edge.Next)
        {
            var other = edge.Other;
            if (other.BodyType == AetherBodyType.Dynamic && !other.Awake)
            {
                other.Awake = true;
            }
        }
    }
}
