using HeroZarof.Content.Characters;
using HeroZarof.Content.Templates;

namespace HeroZarof.Game.Tests.Art;

/// <summary>A crowd of one kind is told apart: each copy in turn wears other colours, another head and build.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class GangVarietyTests
{
    [Fact]
    public void CopiesOfOneKindArrivingInAStageEachLookDifferentUntilTheTurnComesRoundAndAgainAfterARestart()
    {
        List<CharacterLook> Spawn(Combat.Arena arena)
        {
            var looks = new List<CharacterLook>();
            for (var i = 0; i < GangVariety.Count + 1; i++)
            {
                var enemy = arena.Minion(3f + i, 1, armed: false);
                looks.Add(enemy.GameObject.GetComponent<CharacterFigure>()!.Look);
            }
            return looks;
        }

        var first = Spawn(Combat.Arena.Start());
        Assert.Equal(CharacterLooks.Thug, first[0]);
        Assert.Equal(GangVariety.Count, first.Take(GangVariety.Count).Distinct().Count());
        // Told apart by what shows at a glance, not only by a shade.
        Assert.Equal(GangVariety.Count, first.Take(GangVariety.Count).Select(l => (l.Headwear, l.Top)).Distinct().Count());
        Assert.Equal(first[0], first[GangVariety.Count]);
        // A new scene counts from the start: a replay looks the same.
        Assert.Equal(first, Spawn(Combat.Arena.Start()));
    }

    [Fact]
    public void OnlyTheDrawingChangesTheBodyAndReachStayTheKinds()
    {
        var arena = Combat.Arena.Start();
        var plain = arena.Minion(3f, 1, armed: false).GameObject;
        var other = arena.Minion(5f, 1, armed: false).GameObject;
        Assert.NotEqual(plain.GetComponent<CharacterFigure>()!.Look, other.GetComponent<CharacterFigure>()!.Look);
        Assert.Equal(plain.GetComponent<Engine.Physics.BoxCollider>()!.Size, other.GetComponent<Engine.Physics.BoxCollider>()!.Size);
        Assert.Equal(plain.FindChild("Melee Sensor")!.GetComponent<Engine.Physics.BoxCollider>()!.Size,
            other.FindChild("Melee Sensor")!.GetComponent<Engine.Physics.BoxCollider>()!.Size);
        Assert.Null(((Content.Templates.BossTemplate.Template.Build())).GetComponent<LookVariety>());
    }
}
