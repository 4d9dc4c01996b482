using HeroZarof.Engine;
using HeroZarof.Game.Combat;
using HeroZarof.Game.StageFramework;
using HeroZarof.Game.Stages;

namespace HeroZarof.Game.Input;

/// <summary>
/// A built-in player for demos, soak runs and scripted screenshots. It plays through the keyboard
/// only, as a person would, so its runs are recorded and replay exactly: it skips cutscenes, walks
/// toward the nearest living enemy, turns to face it and punches or kicks it once in reach; on the
/// road it jumps or punches the traffic (<see cref="RoadAutoPlay"/>).
/// </summary>
public sealed class AutoPlayer
{
    private const float Reach = 1.9f;
    private readonly List<GameObject> enemies = new();
    private readonly RoadAutoPlay road = new();
    private Key held = Key.None;
    private int frame;

    /// <summary>Adds this frame's keys to <paramref name="input"/>, from the scene as it stands before the frame.</summary>
    public void Fill(Scene? scene, InputFrame input)
    {
        frame++;
        var stage = BaseStageController.Instance;
        var hero = scene?.FindComponent<HeroController>();
        var want = Key.None;
        if (scene is not null && stage is not null && stage.IsAttached && stage.GameObject.Scene == scene && hero is { IsAlive: true })
        {
            if (IsCutsceneShowing(stage))
            {
                if (frame % 30 == 0)
                {
                    input.KeysPressed.Add(Key.Enter);
                }
            }
            else if (stage is Stage1Controller roadStage)
            {
                if (road.Choose(scene, roadStage, hero, frame) is var key && key != Key.None)
                {
                    input.KeysPressed.Add(key);
                }
            }
            else if (NearestEnemyX(scene, hero.Node.Position.X) is { } x)
            {
                var dx = x - hero.Node.Position.X;
                if (MathF.Abs(dx) > Reach || MathF.Sign(dx) != hero.CurrentDirection)
                {
                    want = dx < 0 ? Key.Left : Key.Right;
                }
                else if (frame % 4 == 0)
                {
                    input.KeysPressed.Add(frame % 36 == 0 ? Key.K : Key.A);
                }
            }
            else if (stage.Hero is { } heroObject && HeroLagsBehindTheCamera(stage, heroObject))
            {
                // Between parts the stage walks the hero itself; otherwise keep near the middle of the view.
                want = Key.Right;
            }
        }
        if (want != held)
        {
            if (held != Key.None)
            {
                input.KeysUp.Add(held);
            }
            if (want != Key.None)
            {
                input.KeysDown.Add(want);
            }
            held = want;
        }
    }

    private static bool IsCutsceneShowing(BaseStageController stage) =>
        stage.AnimationCanvas is { } opening && opening.GameObject.ActiveSelf
        || stage.AnimationCanvas2 is { } closing && closing.GameObject.ActiveSelf;

    private static bool HeroLagsBehindTheCamera(BaseStageController stage, GameObject hero) =>
        stage.MainCamera is { } camera && hero.Node.Position.X < camera.Node.Position.X - 3f;

    private float? NearestEnemyX(Scene scene, float heroX)
    {
        enemies.Clear();
        scene.FindAllWithTag("Enemy", enemies);
        float? best = null;
        foreach (var enemy in enemies)
        {
            if (enemy.GetComponent<EnemyController>() is not { isDead: false })
            {
                continue;
            }
            var x = enemy.Node.Position.X;
            if (best is null || MathF.Abs(x - heroX) < MathF.Abs(best.Value - heroX))
            {
                best = x;
            }
        }
        return best;
    }
}
