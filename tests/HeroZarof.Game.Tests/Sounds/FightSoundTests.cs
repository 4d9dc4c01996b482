/*
 * Drives fights in an arena, on the road and through whole stages, then reads the scene's audio
 * play log to see which clips were started and in what order. A test that cares about one action
 * notes the log's count first, and PlaysSince returns the entries added after it. BlowLands wraps
 * that around a key press and waits for the enemy's hit points to drop. PunchSix and
 * HeardPlayingThrough cover longer runs, one to compare replays and the other to collect the clips
 * of a stage.
 */
using System.Numerics;
using HeroZarof.Engine;
using HeroZarof.Engine.Audio;
using HeroZarof.Game.Audio;
using HeroZarof.Game.Combat;
using HeroZarof.Game.StageFramework;
using HeroZarof.Game.Tests.Combat;
using HeroZarof.Game.Tests.Stage1;

namespace HeroZarof.Game.Tests.Sounds;

/// <summary>What a fight sounds like, from the scene's own play log: who is hit, with what, and the swings that miss.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class FightSoundTests
{
    /// <summary>
    /// Clips that count as a blow landing; filtering a list of plays by these leaves out swings and
    /// other sounds.
    /// </summary>
    private static readonly string[] Impacts = ["punchAudio", "kickImpact", "superImpact", "vehicleImpact", "knockOut"];

    private static List<AudioPlay> PlaysSince(Scene scene, int index) => scene.Audio.PlayLog.Skip(index).ToList();

    /// <summary>Presses <paramref name="key"/> and steps until the blow has landed on <paramref name="enemy"/>; the plays of those frames.</summary>
    private static List<AudioPlay> BlowLands(Arena arena, EnemyController enemy, Key key)
    {
        // Both readings precede the key press, so the swing's own sound is included and any fall
        // in hit points is seen as a change.
        var from = arena.Scene.Audio.PlayLog.Count;
        var hp = enemy.Hp;
        arena.Press(key);
        // Ends on the frame the hit points change, so the returned plays stop at the blow; 40
        // frames is the limit for one that misses.
        for (var i = 0; i < 40 && enemy.Hp == hp; i++)
        {
            arena.Step();
        }
        Assert.True(enemy.Hp < hp, "the blow should have landed");
        return PlaysSince(arena.Scene, from);
    }

    /// <summary>
    /// The same key is tried on a healthy and a weakened enemy: A against 100 hit points expects
    /// punchAudio, against 40 it expects knockOut in its place.
    /// </summary>
    [Theory]
    [InlineData(Key.A, 100, "punchSwing", "punchAudio")]
    [InlineData(Key.K, 100, "kickSwing", "kickImpact")]
    [InlineData(Key.A, 40, "punchSwing", "knockOut")]
    [InlineData(Key.K, 50, "kickSwing", "knockOut")]
    public void EachBlowIsHeardAsItsSwingAndThenItsOwnImpact(Key key, int hp, string swing, string impact)
    {
        var arena = Arena.Start();
        var enemy = arena.Minion(1.0f, 1, armed: false);
        arena.Step(3);
        enemy.Hp = hp;

        var plays = BlowLands(arena, enemy, key).Select(p => p.Clip).ToList();

        // Comparing the whole filtered list also rejects a second impact, such as a punch sound
        // under the knockout.
        Assert.Equal([impact], plays.Where(Impacts.Contains));
        Assert.Contains(swing, plays);
        Assert.True(plays.IndexOf(swing) < plays.IndexOf(impact), $"the swing comes before the blow: {string.Join(", ", plays)}");
    }

    [Fact]
    public void ThePunchAndTheKickCutTheAirEvenWithNobodyThere()
    {
        var arena = Arena.Start();
        var from = arena.Scene.Audio.PlayLog.Count;
        arena.Press(Key.A);
        arena.StepSeconds(0.8f);
        arena.Press(Key.K);
        arena.StepSeconds(0.8f);

        var plays = PlaysSince(arena.Scene, from).Select(p => p.Clip).ToList();
        // Equality on the filtered list fixes both the order and the count: one swing per key
        // press.
        Assert.Equal(["punchSwing", "kickSwing"], plays.Where(c => c.EndsWith("Swing", StringComparison.Ordinal)));
        Assert.DoesNotContain(plays, Impacts.Contains);
    }

    [Fact]
    public void TheSuperMovesBlastHasItsOwnImpactOnEveryoneItReaches()
    {
        var arena = Arena.Start();
        var near = arena.Minion(1.5f, 1, armed: false);
        var behind = arena.Minion(-2f, -1, armed: false);
        arena.Step(3);
        // The enemies in front and behind are placed in the range list by hand and the hit is
        // called directly, so neither colliders nor the move's timing decide who is reached.
        arena.Hero.EnemiesInSuperRange.Clear();
        arena.Hero.EnemiesInSuperRange.AddRange([near.GameObject, behind.GameObject]);
        near.Hp = behind.Hp = 1000;
        var from = arena.Scene.Audio.PlayLog.Count;

        arena.Hero.SuperHitEnemy();

        Assert.Equal(["superImpact", "superImpact"], PlaysSince(arena.Scene, from).Select(p => p.Clip));
    }

    [Fact]
    public void AnArmedEnemyIsHeardWindingUpBeforeItsBlowAndTheHeroIsHeardWhenItLands()
    {
        var arena = Arena.Start();
        arena.Minion(1.0f, 1);
        // Left alone, the hero stands still until something takes him below 100; 600 frames bound
        // the wait.
        for (var i = 0; i < 600 && arena.Hero.CurrentHp == 100; i++)
        {
            arena.Step();
        }
        Assert.True(arena.Hero.CurrentHp < 100, "the enemy should have struck");

        var plays = arena.Scene.Audio.PlayLog.Select(p => p.Clip).ToList();
        Assert.Contains("windUp", plays);
        Assert.Contains("heroHurt", plays);
        Assert.True(plays.IndexOf("windUp") < plays.IndexOf("heroHurt"), string.Join(", ", plays));
    }

    [Fact]
    public void AVehicleRammingTheHeroHurtsHimAudiblyAndAPunchOnOneRingsAsMetal()
    {
        var rammed = RoadSession.Start();
        rammed.SpawnVehicle(new Vector2(rammed.HeroFront + 6f, 0f));
        rammed.StepUntil(() => rammed.Hero.CurrentHp < 100);
        Assert.Equal(1, rammed.Scene.Audio.PlayLog.Count(p => p.Clip == "heroHurt"));

        var road = RoadSession.Start();
        var parked = road.StandingVehicleAt(0.9f, speed: 0.3f);
        road.StepUntil(() => road.Hero.EnemiesInRange.Contains(parked));
        // Taken only once the vehicle is within reach, so that earlier sounds of the road stay out
        // of the comparison.
        var from = road.Scene.Audio.PlayLog.Count;
        road.Game.Press(Key.A);
        road.StepUntil(() => parked.GetComponent<EnemyController>()!.Hp < 100);
        Assert.Equal(["vehicleImpact"], PlaysSince(road.Scene, from).Select(p => p.Clip).Where(Impacts.Contains));
    }

    /// <summary>Six punches on a tough enemy in a stage 0 of the given seed; the impacts' pitches and volumes, and the game's next draw.</summary>
    private static (List<(float Pitch, float Volume)> Impacts, float NextDraw) PunchSix(SoundOption sound)
    {
        var arena = Arena.Start();
        SoundState.CurrentSoundOption = sound;
        var enemy = arena.Minion(1.0f, 1, armed: false);
        arena.Step(3);
        enemy.Hp = 10_000;
        var at = enemy.Node.Position;
        for (var i = 0; i < 6; i++)
        {
            // Each punch pushes it back a little; it would walk back in.
            enemy.Node.Position = at;
            arena.Step();
            BlowLands(arena, enemy, Key.A);
            arena.StepSeconds(0.6f);
        }
        var impacts = arena.Scene.Audio.PlayLog.Where(p => p.Clip == "punchAudio").Select(p => (p.Pitch, p.Volume)).ToList();
        // One draw from the game's generator, taken last: had a sound consumed a number along the
        // way, this value would differ between runs with sound on and off.
        return (impacts, arena.Game.Runtime.Random.Value());
    }

    [Fact]
    public void ImpactsVaryAFewPercentTheSameWayOnEveryReplayWithoutTouchingTheGamesDraws()
    {
        var first = PunchSix(SoundOption.On);
        var again = PunchSix(SoundOption.On);
        var silent = PunchSix(SoundOption.Off);

        Assert.Equal(6, first.Impacts.Count);
        Assert.Equal(first.Impacts, again.Impacts);
        Assert.All(first.Impacts, p => Assert.InRange(p.Pitch, 1f - AudioController.Variation, 1f + AudioController.Variation));
        // Five distinct values out of six tolerate one chance repeat.
        Assert.True(first.Impacts.Select(p => p.Pitch).Distinct().Count() >= 5, "the pitch should move from blow to blow");
        Assert.True(first.Impacts.Select(p => p.Volume).Distinct().Count() >= 5, "the level should move from blow to blow");
        // Loudness only varies downwards from 0.9, by at most twice the variation; the 1e-4 at
        // both ends absorbs float rounding.
        Assert.All(first.Impacts, p => Assert.InRange(p.Volume, 0.9f * (1f - 2f * AudioController.Variation) - 1e-4f, 0.9f + 1e-4f));
        // Sound on or off, the fight draws the same numbers.
        Assert.Empty(silent.Impacts);
        Assert.Equal(first.NextDraw, silent.NextDraw);
    }

    [Fact]
    public void AWonPartSoundsItsCueOnceWhenTheClearShows()
    {
        var arena = Arena.Start();
        var enemy = arena.Minion(1.0f, 1, armed: false);
        arena.Step(3);
        enemy.Hp = 10;
        // Counts the stage's enemies as already spawned, so this one, left with 10 hit points, is
        // the last to beat and its fall wins the part.
        arena.Stage.enemyCounter = arena.Stage.MaxEnemyCount;
        BlowLands(arena, enemy, Key.A);
        arena.StepSeconds(1.5f);

        Assert.Equal(1, arena.Sounds.Count(s => s == "partClear"));
    }

    /// <summary>
    /// Plays the stage with the built-in average player (who punches and kicks) until its scene gives way to the next; every clip its
    /// scene started, one-shots and music alike. Guards the wiring a merge can drop without a test of
    /// one blow noticing: each stage's scene, its theme and the effects its own play calls for.
    /// </summary>
    private static HashSet<string> HeardPlayingThrough(string scene)
    {
        var game = new TestGame();
        // The power the road stores, carried in as a whole game would: the super move is the stage's to sound.
        game.Runtime.Preferences.SetInt(Constants.PLAYERPOWERBAR, 100);
        game.Runtime.LoadScene(scene);
        game.Step();
        var player = new HeroZarof.Game.AutoPlay.AutoPlayer(HeroZarof.Game.AutoPlay.PlayerSkill.Average, 3);
        // The scene object is kept because leaving the stage replaces game.Scene, and its log is
        // still needed afterwards. Comparing objects rather than names also ends the loop if the
        // same stage is reloaded.
        var stageScene = game.Scene;
        for (var i = 0; i < 12_000 && game.Scene == stageScene; i++)
        {
            player.Fill(game.Scene, game.Frame);
            game.Step();
        }
        // Fails if 12,000 frames, 200 s at 60 per second, pass without the scene giving way.
        Assert.NotSame(stageScene, game.Scene);
        return stageScene.Audio.PlayLog.Select(p => p.Clip).ToHashSet();
    }

    [Theory]
    [InlineData("stage0", "streetTheme kickSwing kickImpact knockOut enemyDie windUp partClear")]
    [InlineData("stage1", "roadTheme run jump car cng rickshaw powerUP")]
    [InlineData("stage2", "bazaarTheme super punchSwing kickSwing kickImpact knockOut enemyDie windUp partClear")]
    [InlineData("stage3", "yardTheme gate punchSwing kickSwing kickImpact knockOut enemyDie windUp partClear")]
    [InlineData("stage4", "bossTheme bossRageTheme bossWhistle bossRoar super superImpact punchSwing kickSwing punchAudio knockOut enemyDie windUp")]
    public void EachStagePlayedThroughIsHeardWithItsOwnThemeAndEveryEffectItsPlayCalledFor(string scene, string expected)
    {
        var heard = HeardPlayingThrough(scene);
        // Checks one way only: extra clips are allowed, and the missing ones are named in the
        // message.
        var missing = expected.Split(' ').Where(clip => !heard.Contains(clip)).ToList();
        Assert.True(missing.Count == 0, $"{scene} never played {string.Join(", ", missing)}; it played {string.Join(", ", heard.Order())}");
    }
}
