using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace HeroZarof.Engine.Physics;

/// <summary>
/// Triggers are plain fixtures whose contacts are disabled before every solve: Aether's sensor test
/// allocates two vertex lists per contact and step, its manifold test nothing. A disabled contact
/// pushes nothing and links no island; the wake Aether gives both bodies when such a contact starts
/// or stops touching is taken back, so a trigger wakes nobody, as a sensor would not.
/// </summary>
public sealed partial class PhysicsWorld
{
    // Sleeping bodies that Aether is about to wake for creating a trigger contact.
    private readonly List<Body> sleepers = new(32);

    /// <summary>
    /// Asked for each new pair just before Aether creates its contact and wakes both bodies (which it
    /// does for any pair but sensors): a trigger's sleepers are noted, to be put back at the next callback.
    /// </summary>
    private bool OnNewPair(Fixture fa, Fixture fb)
    {
        if (!stepping || FindContact(fa, fb) is not null)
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

    /// <summary>Settles the wakes of a contact that began or ended during a step.</summary>
    private void SettleWakes(Body? a, Body? b, bool trigger)
    {
        // A solid contact's wake stands: note it before any sleeper is put back.
        if (!trigger)
        {
            MarkWokenBySolid(a);
            MarkWokenBySolid(b);
        }
        if (sleepers.Count > 0)
        {
            PutBackToSleep();
        }
        if (trigger)
        {
            KeepAsleep(a);
            KeepAsleep(b);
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
}
