/*
 * Checks what the boss shows on screen against what the fight is doing, in the real stage 4 scene.
 * One test follows the health bar from the opening cutscene through play to the closing one; the
 * other follows the boss's line, rage and look from his retreat to his comeback. Both deal damage
 * by hand and step the game until the stage reaches the awaited state.
 */
using HeroZarof.Content.Characters;
using HeroZarof.Content.Templates;
using HeroZarof.Game.StageFramework;
using HeroZarof.Game.Stages;

namespace HeroZarof.Game.Tests.Stage4;

/// <summary>What the player sees of the boss in the real stage 4 scene: his bar, his calls and his rage.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class BossPresentationTests
{
    [Fact]
    public void HisBarStaysOutOfBothCutscenesShowsInPlayAndFollowsHisHitPoints()
    {
        var game = TestGame.Load("stage4");
        var bar = game.Scene.FindComponent<BossHealthBar>()!;
        game.Step(60);
        Assert.Equal(0f, bar.Opacity);

        game.Stage.DoSkip();
        // Skipping the cutscene only lets the countdown run, so the loop waits up to 600 frames
        // for the start.
        for (var i = 0; i < 600 && StageInfo.Status != StageStatus.Started; i++)
        {
            game.Step();
        }
        game.Step(30);
        Assert.Equal(1f, bar.Opacity);
        var boss = ((Stage4Controller)game.Stage).Boss!;
        boss.TakeDamage(((Stage4Controller)game.Stage).BossHp / 4);
        game.Step();
        // A quarter of the hit points is gone, so 1 - 0.25 = 0.75; three decimals absorb what the
        // integer division drops.
        Assert.Equal(0.75f, bar.Fraction, 3);

        // His fall ends in the closing cutscene, which the bar leaves at once.
        boss.TakeDamage(boss.Hp);
        for (var i = 0; i < 600 && !game.Stage.AnimationCanvas2!.GameObject.ActiveSelf; i++)
        {
            game.Step();
        }
        // The bar gets one more frame to react to the cutscene canvas that has just become active.
        game.Step();
        Assert.Equal(0f, bar.Opacity);
    }

    [Fact]
    public void HeCallsHisGangWhenHeBreaksAwayAndHisRageChangesHisLook()
    {
        // With a single wave, the end of that wave is already the one that enrages him.
        var game = TestGame.Started("stage4", scene => scene.FindComponent<Stage4Controller>()!.NumberOfWave = 1);
        var stage = (Stage4Controller)game.Stage;
        stage.MaxEnemyCount = 0;
        stage.HeroCtrl.SetHP(1_000_000);
        var boss = stage.Boss!;
        var show = boss.GameObject.GetComponent<BossShow>()!;
        var figure = boss.GameObject.GetComponent<CharacterFigure>()!;
        Assert.Equal(CharacterLooks.Boss, figure.Look);

        // Brings him exactly to the threshold, which is enough to start the retreat.
        boss.TakeDamage(stage.BossHp - stage.NextRetreatHp);
        game.Step(2);
        Assert.True(stage.IsRetreating);
        Assert.Equal("BOYS! GET HIM!", show.Line);
        Assert.Equal(0f, show.Rage);

        for (var i = 0; i < 600 && !stage.IsEnraged; i++)
        {
            game.Step();
        }
        game.Step(60);
        Assert.Same(BossShow.EnragedLook, figure.Look);
        Assert.Equal(1f, show.Rage);
    }
}
