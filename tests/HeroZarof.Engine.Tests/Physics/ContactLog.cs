/*
 * Turns the four physics callbacks into a history that tests compare with an expected sequence.
 * Add appends to both lists at once, so equal indexes describe the same event, and nothing clears
 * them between phases of a test.
 */
using HeroZarof.Engine.Physics;

namespace HeroZarof.Engine.Tests.Physics;

/// <summary>Writes every physics call it hears as "kind:other object's name".</summary>
internal sealed class ContactLog : Behaviour
{
    public readonly List<string> Calls = new();
    public readonly List<Collider> Others = new();

    public int CountOf(string call) => Calls.Count(c => c == call);

    protected internal override void OnTriggerEnter(Collider other) => Add("enter", other);
    protected internal override void OnTriggerExit(Collider other) => Add("exit", other);
    protected internal override void OnContactBegin(Collider other) => Add("begin", other);
    protected internal override void OnContactEnd(Collider other) => Add("end", other);

    private void Add(string kind, Collider other)
    {
        Calls.Add($"{kind}:{other.GameObject.Name}");
        Others.Add(other);
    }
}
