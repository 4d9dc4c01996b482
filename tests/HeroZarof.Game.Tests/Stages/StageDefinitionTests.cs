/*
 * Compares the stage definitions with the scenes built from them. The first test checks that the
 * numbers run without gaps up to the final stage; the second loads each stage and sets its
 * controller, title, minions, tuning, panels, cutscenes and music against the definition.
 */
using HeroZarof.Content.Behaviours;
using HeroZarof.Content.Sounds;
using HeroZarof.Content.Stages;
using HeroZarof.Engine.Audio;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.Tests.Stages;

[Collection(StaticStateCollection.Name)]
public sealed class StageDefinitionTests
{
    [Fact]
    public void TheStagesAreNumberedInOrderAndEndWithTheFinalStage()
    {
        // The range takes a count, hence the + 1: a final stage 4 means five numbers, 0 to 4.
        Assert.Equal(Enumerable.Range(0, BaseStageController.FinalStageNumber + 1), StageDefinitions.All.Select(s => s.Number));
    }

    /// <summary>The scene built from a definition is that stage: its number, title, gang, tuning, music and panels.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void ALoadedStageIsWhatItsDefinitionSays(int number)
    {
        var definition = StageDefinitions.For(number);
        var game = TestGame.Load("stage" + number);

        Assert.Equal(number, StageInfo.StageNumber);
        // Controller() is called here only for its type, which must match the loaded stage's.
        Assert.Equal(definition.Controller().GetType(), game.Stage.GetType());
        var title = game.Scene.FindComponent<StageTitle>()!;
        Assert.Equal((definition.Title, definition.Subtitle), (title.Title, title.Subtitle));
        // Checks for the same object, so a copy with equal contents would fail.
        Assert.Same(definition.Minions, game.Stage.enemies);
        // Road stages are left out of the run speed comparison.
        if (definition.Kind != StageKind.Road)
        {
            Assert.Equal(definition.EnemyRunSpeed, game.Stage.EnemyRunSpeed);
        }
        Assert.Equal(definition.Hard.MaxEnemyCount, game.Stage.HardAttributes.MaxEnemyCount);
        Assert.Equal(definition.Easy.MinObstacleSpawnInterval, game.Stage.EasyAttributes.MinObstacleSpawnInterval);
        Assert.Same(definition.Panels, game.Stage.Panels);
        // Only the presence of a cutscene is compared: a canvas exists exactly when the definition
        // has one.
        Assert.Equal(definition.Opening is not null, game.Stage.AnimationCanvas is not null);
        Assert.Equal(definition.Closing is not null, game.Stage.AnimationCanvas2 is not null);
        var music = game.Scene.Find("Fight Music")!.GetComponent<AudioSource>()!;
        Assert.Same(definition.Music(SoundBank.Shared), music.Clip);
    }
}
