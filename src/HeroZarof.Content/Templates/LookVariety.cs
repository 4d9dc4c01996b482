using HeroZarof.Content.Characters;
using HeroZarof.Engine;

namespace HeroZarof.Content.Templates;

/// <summary>
/// Gives a minion the look of its turn among the copies of its kind in the scene (see
/// <see cref="GangVariety"/>): the first comes as the kind looks, the next three each differently.
/// The turn is counted per scene, in the order the copies arrive, so a replay looks the same.
/// </summary>
public sealed class LookVariety : Behaviour
{
    // The copies counted so far in each scene: a new scene (a restart, a replay) counts from the start.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Scene, Dictionary<string, int>> Counts = new();

    /// <summary>The kind the copies are counted by (the template's name).</summary>
    public string Kind = "";

    /// <summary>Which copy this one is, from 0.</summary>
    public int Copy { get; private set; }

    protected override void OnCreate()
    {
        var copies = Counts.GetOrCreateValue(Scene);
        Copy = copies.GetValueOrDefault(Kind);
        copies[Kind] = Copy + 1;
        var figure = GetComponent<CharacterFigure>()!;
        figure.Look = GangVariety.Variant(figure.Look, Copy);
    }
}
