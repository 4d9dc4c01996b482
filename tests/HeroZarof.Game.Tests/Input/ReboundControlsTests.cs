/*
 * Plays a stage with changed controls or options and checks what the hero does, not what the
 * settings hold. Stage0With changes the bindings on fresh options and starts the stage with them,
 * Command finds the position by which TryBind knows a command, and Walk measures how far a held
 * key moves the hero. The hit-flash test uses an Arena instead, since it needs an enemy to hit.
 */
using HeroZarof.Content.Characters;
using HeroZarof.Engine;
using HeroZarof.Game.Input;
using HeroZarof.Game.StageFramework;
using HeroZarof.Game.Tests.Combat;

namespace HeroZarof.Game.Tests.Input;

[Collection(StaticStateCollection.Name)]
public sealed class ReboundControlsTests
{
    private static TestGame Stage0With(Action<Controls> rebind)
    {
        var options = new GameOptions(GameCommands.All);
        rebind(options.Controls);
        var game = TestGame.Started("stage0", options: options);
        game.Step(20);
        return game;
    }

    /// <summary>
    /// Gives the command's position in GameCommands.All, which is what TryBind takes. An unknown id
    /// gives -1.
    /// </summary>
    private static int Command(string id) => GameCommands.All.Select(c => c.Id).ToList().IndexOf(id);

    /// <summary>
    /// Returns the signed change in X, positive to the right. The key is released and one more
    /// frame stepped before measuring, so it is not still held when the next check starts.
    /// </summary>
    private static float Walk(TestGame game, Key key, int frames = 30)
    {
        var start = game.Stage.HeroCtrl.Node.Position.X;
        game.Frame.KeysDown.Add(key);
        game.Step(frames);
        game.Frame.KeysUp.Add(key);
        game.Step();
        return game.Stage.HeroCtrl.Node.Position.X - start;
    }

    [Fact]
    public void AReboundKeyWalksAndPunchesTheHeroAndTheOldKeyNoLonger()
    {
        var game = Stage0With(b =>
        {
            Assert.True(b.TryBind(Command("right"), BindingDevice.Keyboard, 0, Key.D, out _));
            Assert.True(b.TryBind(Command("punch"), BindingDevice.Keyboard, 0, Key.J, out _));
        });
        Assert.True(Walk(game, Key.D) > 1f);
        // Compared to three decimal places, so the unbound key must leave the hero where he
        // stands.
        Assert.Equal(0f, Walk(game, Key.Right), 3);

        game.Press(Key.A);
        Assert.NotEqual((int)HeroAnimeState.Punch, game.HeroState);
        game.Step(40);
        game.Press(Key.J);
        Assert.Equal((int)HeroAnimeState.Punch, game.HeroState);
    }

    [Fact]
    public void ThePadsButtonsPlayThroughTheirOwnBindings()
    {
        // The assertion expects TryBind to refuse, so the stage starts with the pad's bindings
        // unchanged.
        var game = Stage0With(b => Assert.True(b.TryBind(Command("jump"), BindingDevice.Pad, 0, Key.PadY, out _) is false));
        Assert.True(Walk(game, Key.PadRight) > 1f);
        // Y kicks by default, so it could not become the jump; A still jumps.
        game.Press(Key.PadA);
        Assert.Equal((int)HeroAnimeState.Jump, game.HeroState);
    }

    [Fact]
    public void WithHitFlashOffAHitCharacterStaysItsOwnColour()
    {
        var arena = Arena.Start();
        arena.Game.Runtime.Options.HitFlash = false;
        var enemy = arena.Minion(1.2f, -1, armed: false);
        arena.Step(2);
        enemy.TakeDamage(10);
        arena.Hero.TakeDamage(5);
        arena.Step();
        Assert.Equal(0f, enemy.GameObject.GetComponentInChildren<CharacterFigure>()!.FlashAmount);
        Assert.Equal(0f, arena.Hero.GameObject.GetComponentInChildren<CharacterFigure>()!.FlashAmount);

        arena.Game.Runtime.Options.HitFlash = true;
        enemy.TakeDamage(10);
        // No step runs between the hit and this check, so the option must take effect with the
        // very next hit.
        Assert.True(enemy.GameObject.GetComponentInChildren<CharacterFigure>()!.FlashAmount > 0.5f);
    }
}
