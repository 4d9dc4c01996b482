namespace HeroZarof.Desktop.Tests;

/// <summary>Runs touch the game's static state (time scale, stage info): one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StaticStateCollection
{
    public const string Name = "static state";
}
