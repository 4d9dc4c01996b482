/*
 * Turns the scene's state into key events, one call to Step for each game frame. Step asks
 * NearestEnemy for a target's x, decides which arrow key it wants held or whether to punch, queues
 * the key changes, and then advances the game. The key held and the frame count carry over between
 * calls.
 */
using HeroZarof.Engine;
using HeroZarof.Game.Combat;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.Tests.Stage0;

/// <summary>
/// A simple, deterministic player: walks toward the nearest living enemy and punches it once in
/// reach, facing it. It drives the game only through keys, as a player at the keyboard would.
/// </summary>
internal sealed class StreetBot
{
    private const float Reach = 1.9f;
    private readonly GameSession game;
    private readonly List<GameObject> enemies = new();
    private Key held = Key.None;
    private int frame;

    public StreetBot(GameSession game) => this.game = game;

    public void Step()
    {
        frame++;
        var hero = game.Stage.Hero.Node.Position.X;
        var target = NearestEnemy(hero);
        var want = Key.None;
        if (target is { } x)
        {
            var dx = x - hero;
            var facing = game.Stage.HeroCtrl.CurrentDirection;
            // A dx of 0 has sign 0, which matches neither facing 1 nor -1, so the bot then walks
            // right.
            if (MathF.Abs(dx) > Reach || MathF.Sign(dx) != facing)
            {
                want = dx < 0 ? Key.Left : Key.Right;
            }
            else if (frame % 4 == 0)
            {
                game.Frame.KeysPressed.Add(Key.A);
            }
        }
        // Up and down events are queued only when the wanted key changes, and before game.Step, so
        // the frame being run sees them.
        if (want != held)
        {
            if (held != Key.None)
            {
                game.Frame.KeysUp.Add(held);
            }
            if (want != Key.None)
            {
                game.Frame.KeysDown.Add(want);
            }
            held = want;
        }
        game.Step();
    }

    private float? NearestEnemy(float heroX)
    {
        enemies.Clear();
        game.Scene.FindAllWithTag("Enemy", enemies);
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
