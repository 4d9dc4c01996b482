using System.Numerics;
using HeroZarof.Content.Templates;
using HeroZarof.Engine;
using HeroZarof.Engine.Animation;
using HeroZarof.Game.Combat;
using HeroZarof.Game.StageFramework;
using HeroZarof.Game.Stages;

namespace HeroZarof.Game.Tests.Combat;

/// <summary>
/// Stage 0 started and quiet: the hero has landed and the spawner is held off. The sounds are the
/// scene's own, so the play log shows the clips the game really plays.
/// </summary>
internal sealed class Arena
{
    public const float GroundTop = Content.Scenes.StageScene.GroundTop;

    private Arena(TestGame game)
    {
        Game = game;
        Stage = (Stage0Controller)game.Stage;
        Hero = Stage.HeroCtrl;
    }

    public TestGame Game { get; }
    public Stage0Controller Stage { get; }
    public HeroController Hero { get; }
    public Scene Scene => Game.Scene;
    public float HeroX => Hero.Node.Position.X;

    public static Arena Start()
    {
        var arena = new Arena(TestGame.Started("stage0"));
        arena.Stage.nextObstacleSpawnTime = 1e9f;
        arena.Game.Step(20);
        Assert.True(arena.Hero.IsGrounded);
        return arena;
    }

    /// <summary>A minion standing on the ground at the hero's x plus an offset, not walking unless told; an unarmed one never attacks.</summary>
    public EnemyController Minion(float offset, int direction, float runSpeed = 0, Template? template = null, bool armed = true)
    {
        var enemy = Scene.Instantiate(template ?? MinionTemplates.Thug, new Vector2(HeroX + offset, GroundTop));
        enemy.FindChild("Melee Sensor")!.SetActive(armed);
        var controller = enemy.GetComponent<EnemyController>()!;
        controller.CurrentDirection = direction;
        controller.Attributes = new EnemyAttributes
        {
            RunSpeed = runSpeed,
            Damage = 5,
            DefaultMovementType = MovementType.Run,
            MovementPattern = MovementPattern.TowardsTarget,
        };
        Stage.NumberOfAliveEnemy += 1;
        return controller;
    }

    public int HeroState => Stage.HeroAnimator.GetInteger(Animator.StateParameter);

    public void Step(int frames = 1) => Game.Step(frames);

    public void StepSeconds(float seconds) => Game.Step((int)MathF.Ceiling(seconds / Time.RealStep) + 1);

    public IEnumerable<string> Sounds => Scene.Audio.PlayLog.Select(p => p.Clip);

    public void Press(Key key) => Game.Press(key);
}
