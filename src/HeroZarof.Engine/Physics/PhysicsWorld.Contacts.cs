using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace HeroZarof.Engine.Physics;

/// <summary>
/// Contact collection and dispatch: Aether's begin and end callbacks only record, into one of two
/// lists swapped at dispatch, and the step hands the recorded events to the behaviours afterwards.
/// </summary>
public sealed partial class PhysicsWorld
{
    // Made with room for a crowded step, so that the first busy steps of a fight do not grow them.
    private List<ContactEvent> collecting = new(64);
    private List<ContactEvent> dispatching = new(64);

    private bool OnBeginContact(Contact contact)
    {
        Record(contact, begins: true);
        // Returning false would disable the contact and its separation would never be reported.
        return true;
    }

    private void OnEndContact(Contact contact) => Record(contact, begins: false);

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
            SettleWakes(fa.Body, fb.Body, trigger);
        }
        collecting.Add(new ContactEvent(a, b, trigger, begins));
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
                    case (true, true):
                        b.OnTriggerEnter(other);
                        break;
                    case (true, false):
                        b.OnTriggerExit(other);
                        break;
                    case (false, true):
                        b.OnContactBegin(other);
                        break;
                    default:
                        b.OnContactEnd(other);
                        break;
                }
            }
            catch (Exception ex)
            {
                var call = e.IsTrigger ? (e.Begins ? "OnTriggerEnter" : "OnTriggerExit") : (e.Begins ? "OnContactBegin" : "OnContactEnd");
                scene.Runtime.Errors.Report(ex, $"{b.GetType().Name}.{call} on \"{target.Name}\"");
            }
        }
    }
}
