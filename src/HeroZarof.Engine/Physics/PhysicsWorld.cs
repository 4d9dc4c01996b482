using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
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
/// Triggers are plain fixtures whose contacts are disabled before every solve: Aether's sensor test
/// allocates two vertex lists per contact and step, its manifold test nothing. A disabled contact
/// pushes nothing and links no island; the wake Aether gives both bodies when such a contact starts
/// or stops touching is taken back, so a trigger wakes nobody, as a sensor would not.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    public static readonly Vector2 DefaultGravity = new(0, -20f);

    // Aether caps motion at 2 units per step (Settings.MaxTranslation); stay well below it.
    private const float MaxMovePerSubstep = 1.5f;
    private const int MaxSubsteps = 8;
    private const float GeometryTolerance = 1e-4f;
    private const float MinHalfSize = 0.005f;

    private readonly Scene scene;
    private readonly World world;
    private readonly List<RigidBody> bodies = new();
    private readonly List<Collider> colliders = new();
    private List<ContactEvent> collecting = new();
    private List<ContactEvent> dispatching = new();
    private bool ownersDirty;
    private bool disposed;
    private bool stepping;
    // Sleeping bodies that Aether is about to wake for creating a trigger contact.
    private readonly List<Body> sleepers = new();

    internal PhysicsWorld(Scene scene)
    {
        this.scene = scene;
        world = new World(ToAether(DefaultGravity));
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
    public bool AreTouching(Collider a, Collider b)
    {
        if (a.Fixture is not { } fa || b.Fixture is not { } fb || fa.Body is null)
        {
            return false;
        }
        for (var edge = fa.Body.ContactList; edge is not null; edge = edge.Next)
        {
            var c = edge.Contact;
            if (c.IsTouching && ((c.FixtureA == fa && c.FixtureB == fb) || (c.FixtureA == fb && c.FixtureB == fa)))
            {
                return true;
            }
        }
        return false;
    }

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
            if (owner is not null && owner.World != this)
            {
                owner = null;
            }
            if (owner != c.Owner)
            {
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
            rb.MassDirty = true;
            return;
        }
        var body = rb.Body;
        if (body.Enabled != active)
        {
            // Disabling drops the body's contacts: their ends reach the other side at this step's dispatch.
            body.Enabled = active;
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
            polygon.Vertices = PolygonTools.CreateRectangle(half.X, half.Y, ToAether(center), angle);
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
        var position = body.Position;
        body.SetTransform(ref position, body.Rotation);
        if (body.BodyType != AetherBodyType.Static)
        {
            body.Awake = true;
        }
        WakeTouching(body);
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

    private void RemoveFromWorld(Body body)
    {
        if (body.World == world)
        {
            world.Remove(body);
        }
    }

    /// <summary>Moves a body to its node and wakes it and whatever dynamic body it touches (SetTransform wakes nothing).</summary>
    private static void Place(Body body, Node node)
    {
        var position = ToAether(node.Position);
        body.SetTransform(ref position, node.Rotation);
        if (body.BodyType != AetherBodyType.Static)
        {
            body.Awake = true;
        }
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

    private void NoteSleepers()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            rb.SleptBeforeStep = rb.Body is { Enabled: true, Awake: false };
            rb.WokenBySolid = false;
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

    private void Pull()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.Body is not { Enabled: true } body || body.BodyType == AetherBodyType.Static)
            {
                continue;
            }
            var node = rb.Node;
            var position = ToNumerics(body.Position);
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
                node.LocalRotation = body.Rotation - (node.Parent?.Rotation ?? 0f);
            }
            rb.SyncedVersion = node.Version;
        }
    }

    private void Dispatch()
    {
        (collecting, dispatching) = (dispatching, collecting);
        // Ends raised while dispatching (a body type changed by a handler) wait for the next step.
        for (var i = 0; i < dispatching.Count; i++)
        {
            var e = dispatching[i];
            Deliver(e.A, e.B, e);
            Deliver(e.B, e.A, e);
        }
        dispatching.Clear();
    }

    private void Deliver(Collider self, Collider other, in ContactEvent e)
    {
        if (!self.IsAttached)
        {
            return;
        }
        var own = self.GameObject;
        Notify(own, other, e);
        if (self.Owner is { IsAttached: true } owner && owner.GameObject != own)
        {
            Notify(owner.GameObject, other, e);
        }
    }

    private void Notify(GameObject target, Collider other, in ContactEvent e)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (target.IsDestroyed || !target.ActiveInHierarchy)
            {
                return;
            }
            if (components[i] is not Behaviour { Created: true, Torn: false } b)
            {
                continue;
            }
            try
            {
                switch (e.IsTrigger, e.Begins)
                {
                    case (true, true): b.OnTriggerEnter(other); break;
                    case (true, false): b.OnTriggerExit(other); break;
                    case (false, true): b.OnContactBegin(other); break;
                    default: b.OnContactEnd(other); break;
                }
            }
            catch (Exception ex)
            {
                var call = e.IsTrigger ? (e.Begins ? "OnTriggerEnter" : "OnTriggerExit") : (e.Begins ? "OnContactBegin" : "OnContactEnd");
                scene.Runtime.Errors.Report(ex, $"{b.GetType().Name}.{call} on \"{target.Name}\"");
            }
        }
    }

    /// <summary>
    /// Asked for each new pair just before Aether creates its contact and wakes both bodies (which it
    /// does for any pair but sensors): a trigger's sleepers are noted, to be put back at the next callback.
    /// </summary>
    private bool OnNewPair(Fixture fa, Fixture fb)
    {
        if (!stepping || HasContact(fa, fb))
        {
            return true;
        }
        if (fa.Tag is Collider { BuiltAsTrigger: true } || fb.Tag is Collider { BuiltAsTrigger: true })
        {
            NoteSleeper(fa.Body);
            NoteSleeper(fb.Body);
        }
        else
        {
            MarkWokenBySolid(fa.Body);
            MarkWokenBySolid(fb.Body);
        }
        return true;
    }

    private static bool HasContact(Fixture fa, Fixture fb)
    {
        for (var edge = fa.Body.ContactList; edge is not null; edge = edge.Next)
        {
            var c = edge.Contact;
            if ((c.FixtureA == fa && c.FixtureB == fb) || (c.FixtureA == fb && c.FixtureB == fa))
            {
                return true;
            }
        }
        return false;
    }

    private void NoteSleeper(Body body)
    {
        if (body.BodyType != AetherBodyType.Static && !body.Awake)
        {
            sleepers.Add(body);
        }
    }

    private void PutBackToSleep()
    {
        for (var i = 0; i < sleepers.Count; i++)
        {
            var body = sleepers[i];
            if (body.Awake && body.Tag is RigidBody { WokenBySolid: false })
            {
                body.Awake = false;
            }
        }
        sleepers.Clear();
    }

    private bool OnBeginContact(Contact contact)
    {
        Record(contact, begins: true);
        // Returning false would disable the contact and its separation would never be reported.
        return true;
    }

    private void OnEndContact(Contact contact) => Record(contact, begins: false);

    /// <summary>Runs for every updated non-sensor contact, touching or not, after its begin or end.</summary>
    private void OnPreSolve(Contact contact, ref Manifold oldManifold)
    {
        if (sleepers.Count > 0)
        {
            PutBackToSleep();
        }
        if (IsTrigger(contact))
        {
            // Disabled for this step only: Aether enables every contact again when it updates it.
            contact.Enabled = false;
            // Without points, destroying the contact later wakes neither body.
            contact.Manifold.PointCount = 0;
        }
    }

    private static bool IsTrigger(Contact contact) =>
        contact.FixtureA?.Tag is Collider { BuiltAsTrigger: true } || contact.FixtureB?.Tag is Collider { BuiltAsTrigger: true };

    private void Record(Contact contact, bool begins)
    {
        var fa = contact.FixtureA;
        var fb = contact.FixtureB;
        if (fa?.Tag is not Collider a || fb?.Tag is not Collider b)
        {
            return;
        }
        var trigger = a.BuiltAsTrigger || b.BuiltAsTrigger;
        if (stepping)
        {
            // A solid contact's wake stands: note it before any sleeper is put back.
            if (!trigger)
            {
                MarkWokenBySolid(fa.Body);
                MarkWokenBySolid(fb.Body);
            }
            if (sleepers.Count > 0)
            {
                PutBackToSleep();
            }
            if (trigger)
            {
                KeepAsleep(fa.Body);
                KeepAsleep(fb.Body);
            }
        }
        collecting.Add(new ContactEvent(a, b, trigger, begins));
    }

    /// <summary>Undoes the wake Aether gives both sides of a contact whose touching changed, unless a solid contact woke the body too.</summary>
    private static void KeepAsleep(Body? body)
    {
        if (body?.Tag is RigidBody { SleptBeforeStep: true, WokenBySolid: false } && body.Awake)
        {
            body.Awake = false;
        }
    }

    private static void MarkWokenBySolid(Body? body)
    {
        if (body?.Tag is RigidBody rb)
        {
            rb.WokenBySolid = true;
        }
    }

    private static bool Near(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) < GeometryTolerance && MathF.Abs(a.Y - b.Y) < GeometryTolerance;

    internal static AVector2 ToAether(Vector2 v) => new(v.X, v.Y);

    internal static Vector2 ToNumerics(AVector2 v) => new(v.X, v.Y);
}
