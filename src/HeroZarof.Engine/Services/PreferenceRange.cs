namespace HeroZarof.Engine;

/// <summary>The values a known preference key may hold; any other value reads as <see cref="Default"/>.</summary>
public sealed record PreferenceRange(int Min, int Max, int Default = 0)
{
    public bool Allows(int value) => value >= Min && value <= Max;
}
