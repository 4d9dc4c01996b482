/*
 * Plays the boss fight through its loop of retreat, wave and comeback, up to the rage, the defeat
 * and the closing cutscene. BossFight starts the scene with known boss values and optional wave
 * settings, the tests deal damage directly, and RunUntil steps the game until the awaited state
 * appears. The thresholds follow from 500 hit points shared among the waves plus one final
 * stretch. The stage reacts to damage in the next frame, so a step comes between a blow and the
 * checks on the stage.
 */
using HeroZarof.Engine;
using HeroZarof.Game.Combat;
using HeroZarof.Game.StageFramework;
using HeroZarof.Game.Stages;

namespace HeroZarof.Game.Tests.Stage4;

/// <summary>The boss fight in the real stage 4 scene, headless, with blows dealt by hand.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class BossStageTests
{
    /// <summary>
    /// Stage 4 started, with the fight's wave count (and whatever else <paramref name="scene"/> sets)
    /// in the scene before its set-up; a wave's size and pace come from the difficulty record after it.
    /// </summary>
    private static (TestGame Game, Stage4Controller Stage, EnemyController Boss) BossFight(int waves, Action<Stage4Controller>? scene = null, int? waveSize = null, float? spawnEvery = null)
    {
        var game = TestGame.Started("stage4", built =>
        {
            var stage = built.FindComponent<Stage4Controller>()!;
            stage.NumberOfWave = waves;
            // The defaults go in before the caller's action, so that action can still override
            // them.
            UseTheRulesDefaults(stage);
            scene?.Invoke(stage);
        });
        var stage = (Stage4Controller)game.Stage;
        // Without a wave size, the number from the difficulty record stays.
        stage.MaxEnemyCount = waveSize ?? stage.MaxEnemyCount;
        // Equal minimum and maximum make the interval exact, and the next spawn time is set too so
        // the first minion keeps the same pace.
        if (spawnEvery is { } interval)
        {
            (stage.MinObstacleSpawnInterval, stage.MaxObstacleSpawnInterval, stage.nextObstacleSpawnTime) = (interval, interval, interval);
        }
        // The boss and the gang fight for real: keep the hero standing through the long waits.
        stage.HeroCtrl.SetHP(1_000_000);
        return (game, stage, stage.Boss!);
    }

    /// <summary>The boss's values as the controller has them before the scene tunes him, which the figures below are worked from.</summary>
    internal static void UseTheRulesDefaults(Stage4Controller stage)
    {
        // A fresh controller holds the rules' own figures: 500 hit points, speed 2 and damage 10,
        // or speed 5 and damage 15 when enraged.
        var defaults = new Stage4Controller();
        stage.BossHp = defaults.BossHp;
        stage.BossSpeed = defaults.BossSpeed;
        stage.BossRageSpeed = defaults.BossRageSpeed;
        stage.BossDamage = defaults.BossDamage;
        stage.BossRageDamage = defaults.BossRageDamage;
    }

    /// <summary>
    /// Reads the condition before each frame and once more at the end, so it must bear repeated
    /// calls. Running out of frames fails the test; the default limit of 1800 is 30 seconds at 60
    /// frames a second.
    /// </summary>
    private static void RunUntil(TestGame game, Func<bool> done, int limit = 60 * 30)
    {
        for (var i = 0; i < limit && !done(); i++)
        {
            game.Step();
        }
        Assert.True(done(), "the awaited moment never came");
    }

    /// <summary>
    /// The boss carries the Enemy tag as well, so a list with one entry means that no minion is
    /// there.
    /// </summary>
    private static List<GameObject> Enemies(TestGame game)
    {
        var found = new List<GameObject>();
        game.Scene.FindAllWithTag("Enemy", found);
        return found;
    }

    /// <summary>
    /// The step is 500 / (waves + 1) in whole numbers: 2 waves give 166 and a first retreat at 500
    /// - 166 = 334, 3 waves give 125 and 375. No waves make the step the whole 500 and the
    /// threshold 0, and a negative count is expected to behave the same.
    /// </summary>
    [Theory]
    [InlineData(0, 500, 0)]
    [InlineData(2, 166, 334)]
    [InlineData(3, 125, 375)]
    [InlineData(-1, 500, 0)]
    public void TheRetreatStepsShareTheBossesHitPointsAmongTheWaves(int waves, int retreatDamage, int firstRetreatAt)
    {
        var (_, stage, boss) = BossFight(waves);
        Assert.Equal(retreatDamage, stage.retreatDamage);
        Assert.Equal(firstRetreatAt, stage.nextRetreatHp);
        Assert.Equal(500, boss.Hp);
        Assert.True(boss.IsBoss);
        Assert.Equal(2f, boss.Attributes.RunSpeed);
        Assert.Equal(10, boss.Attributes.Damage);
    }

    [Fact]
    public void TheFirstRetreatBeginsOnlyOnceTheBossIsAtOrBelowItsThreshold()
    {
        var (game, stage, boss) = BossFight(3);
        // 500 - 124 = 376 is one above the threshold of 375; the next single point reaches it.
        boss.TakeDamage(124);
        game.Step();
        Assert.False(stage.isRetreating);
        boss.TakeDamage(1);
        game.Step();
        Assert.True(stage.isRetreating);
        Assert.Equal(375 - 125, stage.nextRetreatHp);
    }

    [Fact]
    public void WithNoWavesTheBossNeverBreaksAwayNoMinionComesAndHeFallsWithoutARage()
    {
        var (game, stage, boss) = BossFight(0, waveSize: 3);
        // Four blows of 120 leave 20 hit points, still above the threshold of 0, and the 40 frames
        // after each give a retreat time to show itself.
        for (var blow = 0; blow < 4; blow++)
        {
            boss.TakeDamage(120);
            game.Step(40);
            Assert.False(stage.isRetreating);
            Assert.False(stage.startWave);
        }
        Assert.Single(Enemies(game));
        boss.TakeDamage(100);
        RunUntil(game, () => boss.IsDefeated || StageInfo.Status == StageStatus.Ended);
        Assert.Equal(0, stage.waveCount);
        Assert.False(stage.IsEnraged);
        Assert.Empty(game.ErrorMessages);
    }

    [Fact]
    public void OneBlowFarBelowTheThresholdStartsOneRetreatOnlyAndTheNextIsMeasuredFromThere()
    {
        var (game, stage, boss) = BossFight(3);
        var hero = stage.Hero.Node;
        var heroX = hero.Position.X;
        var bossX = boss.Node.Position.X;
        boss.TakeDamage(300);
        game.Step();
        Assert.True(stage.isRetreating);
        // 500 - 300 = 200 is below both 375 and 250, yet one retreat starts. The next threshold
        // counts from the hit points he has left, 200 - 125 = 75, and not from the old threshold.
        Assert.Equal(200 - 125, stage.nextRetreatHp);

        // The hero stands while the boss runs, whatever is held.
        game.Frame.KeysDown.Add(Key.Right);
        RunUntil(game, () => !stage.isRetreating);
        Assert.Equal(1, stage.waveCount);
        Assert.True(stage.startWave);
        Assert.Equal(0f, boss.Attributes.RunSpeed);
        Assert.Equal(heroX, hero.Position.X);
        Assert.Equal((int)HeroAnimeState.Idle, game.HeroState);
        // He ran away from the hero, to the boundary on the far side.
        Assert.True(boss.Node.Position.X > bossX);
        Assert.True(boss.Node.Position.X >= stage.retreatBoundaryR.Position.X);
        // Another half second shows that the same retreat is not counted twice.
        game.Step(30);
        Assert.Equal(1, stage.waveCount);
    }

    [Fact]
    public void ThePhaseReadsTheLoopFromTheFightThroughRetreatAndWaveToTheDefeat()
    {
        // Loaded but not started, the stage is still waiting; the fight below needs a started game
        // of its own.
        var loaded = TestGame.Load("stage4");
        Assert.Equal(BossPhase.Waiting, ((Stage4Controller)loaded.Stage).Phase);

        var (game, stage, boss) = BossFight(2, waveSize: 1, spawnEvery: 0.25f);
        Assert.Equal(BossPhase.Fighting, stage.Phase);
        // 500 - 200 = 300 is under the first threshold of 334, so the next frame begins the
        // retreat.
        boss.TakeDamage(200);
        game.Step();
        Assert.Equal(BossPhase.Retreating, stage.Phase);
        RunUntil(game, () => stage.startWave);
        Assert.Equal(BossPhase.Wave, stage.Phase);
        boss.TakeDamage(1000);
        // Completed can follow the defeat by a frame, so both are awaited before the phase is
        // read.
        RunUntil(game, () => boss.IsDefeated && stage.Completed);
        Assert.Equal(BossPhase.Defeated, stage.Phase);
    }

    [Fact]
    public void ARetreatBegunDuringAWaveAtTheBoundaryEndsAtOnceAndTheWaveGoesOn()
    {
        var (game, stage, boss) = BossFight(3, waveSize: 50);
        // 370 is under 375, and the next threshold becomes 370 - 125 = 245. The second blow leaves
        // 240 and so starts another retreat while the wave is still on.
        boss.TakeDamage(130);
        RunUntil(game, () => stage.startWave);
        var counted = stage.enemyCounter;
        boss.TakeDamage(130);
        game.Step(2);
        Assert.False(stage.isRetreating);
        // The second retreat counts as a wave of its own although he is already at the boundary,
        // and the minion counter must not fall back.
        Assert.Equal(2, stage.waveCount);
        Assert.True(stage.startWave);
        Assert.True(stage.enemyCounter >= counted);
    }

    [Fact]
    public void AfterTheLastWaveTheBossComesBackEnragedAndNeverBreaksAwayAgain()
    {
        // A wave of no minions is over in the frame it begins: the boss comes back at once.
        var (game, stage, boss) = BossFight(2, waveSize: 0);
        boss.TakeDamage(200);
        RunUntil(game, () => stage.waveCount == 1 && !stage.startWave);
        Assert.Equal(2f, boss.Attributes.RunSpeed);
        Assert.Equal(10, boss.Attributes.Damage);
        Assert.False(stage.IsEnraged);

        // The first retreat at 300 set the next threshold to 300 - 166 = 134; this blow leaves 100
        // and brings on the second and last wave.
        boss.TakeDamage(200);
        RunUntil(game, () => stage.waveCount == 2 && !stage.startWave);
        Assert.True(stage.IsEnraged);
        Assert.Equal(5f, boss.Attributes.RunSpeed);
        Assert.Equal(15, boss.Attributes.Damage);

        // Nine blows of 10 take him from 100 to 10, while the next threshold lies at 100 - 166 =
        // -66, out of their reach.
        for (var blow = 0; blow < 9; blow++)
        {
            boss.TakeDamage(10);
            game.Step(30);
            Assert.False(stage.isRetreating);
        }
        Assert.Equal(2, stage.waveCount);

        // The killing blow, a super move's 100, takes him far below the next threshold: he falls
        // where he stands, with no third retreat on the way down.
        boss.TakeDamage(100);
        for (var i = 0; i < 60 * 10 && !boss.IsDefeated; i++)
        {
            game.Step();
            Assert.False(stage.isRetreating);
            Assert.Equal(2, stage.waveCount);
        }
        Assert.True(boss.IsDefeated);
        Assert.Empty(game.ErrorMessages);
    }

    [Fact]
    public void WhileTheSuperMoveRunsStageFourDispatchesNothingSoAHitLeavesTheSlowMotion()
    {
        var (game, stage, _) = BossFight(2);
        var hero = stage.HeroCtrl;
        // Ground contact and a charge of 100 are set by hand so that the key press starts the
        // move, as the next check confirms.
        hero.IsGrounded = true;
        hero.CurrentPowerBar = 100;
        game.Press(Key.S);
        Assert.True(hero.IsSuper);
        Assert.Equal(stage.sloMo.SlowDownFactor, Time.Scale);

        // Stages 2 and 3 would end the slow motion here; stage 4 does not even look.
        hero.isTakingHit = true;
        game.Step();
        Assert.True(hero.IsSuper);
        Assert.Equal(stage.sloMo.SlowDownFactor, Time.Scale);
        Assert.Equal((int)HeroAnimeState.SuperMove, game.HeroState);
    }

    [Fact]
    public void AWavesMinionsComeFromTheTwoSpawnPointsAndOnlyDuringTheWave()
    {
        var (game, stage, boss) = BossFight(1, waveSize: 14, spawnEvery: 0.05f);
        // At this pace a second would bring many minions if they did not depend on a wave.
        game.Step(60);
        Assert.Single(Enemies(game));

        // One wave puts the threshold at 250, and this blow leaves 200.
        boss.TakeDamage(300);
        var spawnXs = new List<float>();
        // The boss counts as seen from the start, so only newcomers are recorded.
        var seen = new HashSet<GameObject> { boss.GameObject };
        // The search runs after every frame, which catches each minion close to its spawn point
        // before it walks off. It comes before the counter check, so the last arrivals are
        // recorded too, and the set keeps the repeated final call from adding anyone twice.
        RunUntil(game, () =>
        {
            foreach (var enemy in Enemies(game))
            {
                if (seen.Add(enemy))
                {
                    Assert.True(stage.startWave);
                    spawnXs.Add(enemy.Node.Position.X);
                }
            }
            return stage.enemyCounter == 14;
        });
        var left = stage.enemySpawnPositionLeft.Node.Position.X;
        var right = stage.enemySpawnPositionRight.Node.Position.X;
        Assert.All(spawnXs, x => Assert.True(MathF.Abs(x - left) < 0.3f || MathF.Abs(x - right) < 0.3f, $"a minion appeared at {x}"));
        Assert.Contains(spawnXs, x => MathF.Abs(x - left) < 0.3f);
        Assert.Contains(spawnXs, x => MathF.Abs(x - right) < 0.3f);
    }

    [Fact]
    public void TheGangFallsWithItsBossThenAfterHisLongFallTheClosingCutsceneLeadsToTheShareScreen()
    {
        var (game, stage, boss) = BossFight(2, waveSize: 6, spawnEvery: 0.25f);
        boss.TakeDamage(200);
        RunUntil(game, () => stage.NumberOfAliveEnemy >= 3);
        boss.TakeDamage(1000);
        game.Step();

        // Every frame until his defeat, whatever stands up again is knocked out.
        var first = Enemies(game).First(e => e != boss.GameObject).GetComponent<EnemyController>()!;
        Assert.True(first.Hp <= 0);
        // Gives the fallen minion hit points again, to prove that the knock-out is repeated and
        // not done once.
        first.Hp = 40;
        game.Step();
        Assert.True(first.Hp <= 0);

        // A minion the wave sends meanwhile takes its hit points at its first frame: it is knocked out at the next.
        var frames = 0;
        var standing = Enemies(game);
        while (!boss.IsDefeated && frames < 600)
        {
            game.Step();
            frames++;
            // The list dates from before this step, so a minion that joined during it is first
            // checked one round later; destroyed ones are passed over.
            Assert.All(standing.Where(e => !e.IsDestroyed), e => Assert.True(e.GetComponent<EnemyController>()!.Hp <= 0));
            standing = Enemies(game);
        }
        Assert.True(boss.IsDefeated);
        // His fall is the beat before the cutscene: he lies there a good two seconds first.
        Assert.InRange(frames, 120, 240);
        // The stage takes one more frame after the defeat to complete and show the cutscene.
        game.Step();
        Assert.True(stage.Completed);
        Assert.Equal(StageStatus.Ended, StageInfo.Status);
        Assert.True(stage.AnimationCanvas2!.GameObject.ActiveSelf);
        Assert.Equal("stage4", game.Scene.Name);

        // Enter skips the closing cutscene, and the following step brings the share screen.
        game.Press(Key.Enter);
        game.Step();
        Assert.Equal("share", game.Scene.Name);
        Assert.Empty(game.ErrorMessages);
    }

    [Fact]
    public void WithoutAClosingCutsceneTheWonStageReportsItAndStaysWhereItIs()
    {
        var (game, stage, boss) = BossFight(0, s => s.AnimationCanvas2 = null);
        // The error has to be declared before it occurs, or the step that raises it would throw.
        game.ExpectError("Need Animation Canvas2");
        boss.TakeDamage(1000);
        RunUntil(game, () => StageInfo.Status == StageStatus.Ended);
        // Thirty further frames would reveal a scene change that comes late.
        game.Step(30);
        Assert.Contains("Need Animation Canvas2", game.ErrorMessages);
        Assert.Equal("stage4", game.Scene.Name);
        Assert.True(stage.Completed);
    }
}
