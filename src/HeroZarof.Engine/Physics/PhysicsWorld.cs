using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace HeroZarof.Engine.Physics;

/// <summary>
/// The scene's 2D physics on Aether.Physics2D, in metres with y up. One step per frame:
///  (a) push: create new bodies and fixtures, carry game moves (node changed since the last sync)
///      into bodies and wake them, disable the bodies of inactive or destroyed objects, and
///      reshape fixtures whose placement relative to their body changed (mirroring included);
///  (b) step the world by the frame time (nothing at all happens at 0), in sub-steps when a body
///      is fast, since the solver moves nothing more than 2 units per step;
///  (c) pull: write dynamic and kinematic bodies' positions (and rotations unless fixed) back into
///      their nodes, recorded so that they do not look like game moves;
///  (d) dispatch the begins and ends collected meanwhile to the behaviours of both colliders'
///      objects, and of the objects owning their bodies. Destroyed and inactive objects hear nothing.
/// The world is locked inside Aether's callbacks, so they only record; everything else waits.
/// Body sync lives in PhysicsWorld.Bodies.cs, fixtures in PhysicsWorld.Fixtures.cs, trigger
/// handling in PhysicsWorld.Triggers.cs, contact collection and dispatch in PhysicsWorld.Contacts.cs.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    public static readonly Vector2 DefaultGravity = new(0, -20f);

    // Aether caps motion at 2 units per step (Settings.MaxTranslation); stay well below it.
    private const float MaxMovePerSubstep = 1.5f;
    private const int MaxSubsteps = 8;

    private readonly Scene scene;
    private readonly World world;
    private readonly List<RigidBody> bodies = new();
    private readonly List<Collider> colliders = new();
    private bool ownersDirty;
    private bool disposed;
    private bool stepping;

    internal PhysicsWorld(Scene scene)
    {
        this.scene = scene;
        world = new World(ToAether(DefaultGravity));
        WarmContacts(world);
        world.ContactManager.BeginContact = OnBeginContact;
        world.ContactManager.EndContact = OnEndContact;
        world.ContactManager.PreSolve = OnPreSolve;
        world.ContactManager.ContactFilter = OnNewPair;
    }

    public Scene Scene => scene;

    public Vector2 Gravity
    {
        get => ToNumerics(world.Gravity);
        set => world.Gravity = ToAether(value);
    }

    /// <summary>Bodies in the world, the colliders' own static bodies included.</summary>
    public int BodyCount => world.BodyList.Count;

    /// <summary>Colliders registered with this world (in the world or waiting for the next step).</summary>
    public int ColliderCount => colliders.Count;

    /// <summary>Whether the two colliders touch (solid) or overlap (trigger) after the last step.</summary>
    public bool AreTouching(Collider a, Collider b) =>
        a.Fixture is { Body: not null } fa && b.Fixture is { } fb && FindContact(fa, fb) is { IsTouching: true };

    internal void Register(RigidBody body)
    {
        if (disposed)
        {
            return;
        }
        body.World = this;
        bodies.Add(body);
        ownersDirty = true;
    }

    internal void Unregister(RigidBody body)
    {
        bodies.Remove(body);
        foreach (var c in colliders)
        {
            if (c.Owner == body)
            {
                c.Fixture = null;
                c.Owner = null;
                c.Changed = true;
            }
        }
        if (body.Body is { } b)
        {
            RemoveFromWorld(b);
        }
        body.Body = null;
        body.World = null;
        ownersDirty = true;
    }

    internal void Register(Collider collider)
    {
        if (disposed)
        {
            return;
        }
        collider.World = this;
        collider.Changed = true;
        colliders.Add(collider);
        ownersDirty = true;
    }

    internal void Unregister(Collider collider)
    {
        colliders.Remove(collider);
        Detach(collider);
        collider.World = null;
    }

    internal void Step(float frameTime)
    {
        if (disposed || frameTime <= 0)
        {
            return;
        }
        Push();
        Advance(frameTime);
        Pull();
        Dispatch();
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        world.ContactManager.BeginContact = null;
        world.ContactManager.EndContact = null;
        world.ContactManager.PreSolve = null;
        world.ContactManager.ContactFilter = null;
        foreach (var b in bodies)
        {
            b.Body = null;
        }
        foreach (var c in colliders)
        {
            c.Fixture = null;
            c.OwnBody = null;
        }
        bodies.Clear();
        colliders.Clear();
        collecting.Clear();
        world.Clear();
    }

    private void Advance(float frameTime)
    {
        var fastest = 0f;
        foreach (var rb in bodies)
        {
            if (rb.Body is { Enabled: true, Awake: true } b && b.BodyType != AetherBodyType.Static)
            {
                fastest = Math.Max(fastest, b.LinearVelocity.Length());
            }
        }
        var substeps = Math.Clamp((int)MathF.Ceiling(fastest * frameTime / MaxMovePerSubstep), 1, MaxSubsteps);
        var h = frameTime / substeps;
        for (var i = 0; i < substeps; i++)
        {
            ApplyGravityScales(h);
            NoteSleepers();
            stepping = true;
            try
            {
                world.Step(h);
                PutBackToSleep();
            }
            finally
            {
                stepping = false;
                sleepers.Clear();
            }
        }
    }

    /// <summary>Aether knows only "gravity or none": a scaled body ignores the world's and gets its own share here.</summary>
    private void ApplyGravityScales(float h)
    {
        var g = world.Gravity;
        foreach (var rb in bodies)
        {
            var scale = rb.GravityScale;
            if (scale == 1f || scale == 0f)
            {
                continue;
            }
            if (rb.Body is { Enabled: true, Awake: true } b && b.BodyType == AetherBodyType.Dynamic)
            {
                b.LinearVelocity += g * (scale * h);
            }
        }
    }

    private void RemoveFromWorld(Body body)
    {
        if (body.World == world)
        {
            world.Remove(body);
        }
    }

    /// <summary>The contact Aether keeps between the two fixtures (one at most per pair), touching or not.</summary>
    private static Contact? FindContact(Fixture fa, Fixture fb)
    {
        for (var edge = fa.Body.ContactList; edge is not null; edge = edge.Next)
        {
            var c = edge.Contact;
            if ((c.FixtureA == fa && c.FixtureB == fb) || (c.FixtureA == fb && c.FixtureB == fa))
            {
                return c;
            }
        }
        return null;
    }

    internal static AVector2 ToAether(Vector2 v) => new(v.X, v.Y);

    internal static Vector2 ToNumerics(AVector2 v) => new(v.X, v.Y);
}
