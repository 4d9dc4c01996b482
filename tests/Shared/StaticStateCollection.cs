namespace HeroZarof.Testing;

/// <summary>Tests that touch static state by design (stage info, touch flags, the time scale) run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StaticStateCollection
{
    public const string Name = "static state";
}
