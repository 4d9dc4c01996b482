using HeroZarof.Engine;
using HeroZarof.Game.Combat;
using HeroZarof.Game.Input;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.AutoPlay;

/// <summary>
/// The built-in player in a fight: faces the nearest enemy, walks up to one out of reach (or waits
/// for it), and mashes attacks while one is in front. What it notices late, by its skill's reaction
/// time: an enemy behind it and one out of reach. The expert also jumps out of a pincer (or walks out
/// of one while reeling) and the players who know the super move fire it into a crowd, when no blow
/// is about to cut it short.
/// </summary>
public sealed class BrawlPlay : IStagePlay
{
    /// <summary>An enemy this close in front is worth a press: the punch reaches about this far.</summary>
    public const float Reach = 2.3f;

    /// <summary>One this close in front is in reach of a kick: a goon standing off with his lathi.</summary>
    public const float KickReach = 3.1f;

    /// <summary>Enemies this close on both sides make a pincer: a goon's lathi reaches from nearly this far.</summary>
    private const float PincerDistance = 3.0f;

    /// <summary>Enemies this close on a side are counted as that side's share of the gang.</summary>
    private const float SideReach = 6f;

    /// <summary>A walk out of a pincer goes toward the thinner side only while it stays this far inside the view's middle.</summary>
    private const float EdgeRoom = 8f;

    /// <summary>How far either side the super move's gust reaches.</summary>
    private const float SuperReach = 4.5f;

    /// <summary>Frames a jump out of a pincer is steered before the player looks again: about the time in the air.</summary>
    private const int JumpFrames = 40;

    /// <summary>Frames a walk out of a pincer is held: far enough to come out past the one ahead.</summary>
    private const int EscapeFrames = 36;

    private readonly List<GameObject> enemies = new();
    private readonly SwingWatch swings = new();
    private int jumpFrames;
    private int jumpDirection;
    private int behindFrames;
    private int farFrames;
    private int reactAfter;
    private bool walkingUp;
    private int lastSide;

    public bool Fill(AutoPlayer player, BaseStageController stage, HeroController hero)
    {
        var heroX = hero.Node.Position.X;
        Survey(player.Scene, heroX, hero.CurrentDirection, out var nearest, out var inFront, out var behind, out var crowd, out var aheadCount, out var behindCount);
        if (nearest is not { } x)
        {
            behindFrames = farFrames = 0;
            walkingUp = false;
            // Between parts the stage walks the hero itself; otherwise keep near the middle of the view.
            if (stage.Hero is { } heroObject && HeroLagsBehindTheCamera(stage, heroObject))
            {
                player.Hold(GameCommands.Right);
            }
            return true;
        }
        var dx = x - heroX;
        var side = dx < 0 ? -1 : 1;
        if (side != lastSide)
        {
            // Something changed: a person takes a moment before acting on it.
            lastSide = side;
            reactAfter = player.ReactionFrames + player.Random.Range(-player.ReactionFrames / 4, player.ReactionFrames / 4 + 1);
        }

        if (jumpFrames > 0)
        {
            // Over the one in front: both end up on one side.
            jumpFrames--;
            player.Hold(jumpDirection < 0 ? GameCommands.Left : GameCommands.Right);
            return true;
        }
        if (player.Skill.Jumps && inFront <= PincerDistance && behind <= PincerDistance && hero.IsGrounded && !hero.isTakingHit)
        {
            // One press: a second on the next frame, before the feet have left the ground, would jump twice as high.
            player.Press(GameCommands.Jump);
            // Over whichever side holds fewer of the gang, so that he lands with them all on one side.
            jumpDirection = behindCount < aheadCount ? -hero.CurrentDirection : hero.CurrentDirection;
            jumpFrames = JumpFrames;
            player.Hold(jumpDirection < 0 ? GameCommands.Left : GameCommands.Right);
            return true;
        }
        if (player.Skill.Jumps && hero.isTakingHit && inFront <= PincerDistance && behind <= PincerDistance)
        {
            // Struck in a pincer, where blows from both sides would keep him reeling: walk out of it
            // (a reeling hero can still walk) toward the middle of the view, never into its edge.
            var towardMiddle = stage.MainCamera is { } view && view.Node.Position.X < heroX ? -1 : 1;
            var fewer = behindCount == aheadCount ? towardMiddle : behindCount < aheadCount ? -hero.CurrentDirection : hero.CurrentDirection;
            var roomy = stage.MainCamera is { } cam && MathF.Abs(heroX + fewer * 3f - cam.Node.Position.X) < EdgeRoom;
            jumpDirection = roomy ? fewer : towardMiddle;
            jumpFrames = EscapeFrames;
            player.Hold(jumpDirection < 0 ? GameCommands.Left : GameCommands.Right);
            return true;
        }
        if (player.Skill.UsesSuper && crowd >= 2 && hero.CurrentPowerBar >= hero.RequiredPowerBar
            && swings.WindUpIsClear(player.Scene, hero, stage.HeroAnimator, player.Skill.SuperWatchesBehind))
        {
            player.Press(GameCommands.Super);
            return true;
        }

        if (player.Skill.Mashes)
        {
            // Blind: the key goes on whatever is in reach; the turn and the walk come between presses.
            Attack(player, hero);
        }
        // One who kicks fights on against anyone in a kick's reach ahead; the rest only within a punch's.
        var ahead = player.Skill.KicksStandOff ? KickReach : Reach;
        if (side != hero.CurrentDirection && inFront > ahead)
        {
            // Nothing to hit ahead and the nearest is behind: turn once it has been noticed.
            if (++behindFrames >= reactAfter)
            {
                player.Hold(side < 0 ? GameCommands.Left : GameCommands.Right);
            }
            return true;
        }
        behindFrames = 0;

        // The one to fight: the nearest ahead while one is in reach there, else the nearest of all.
        var fightingAhead = inFront <= ahead;
        var distance = fightingAhead ? inFront : MathF.Abs(dx);
        var towards = fightingAhead ? hero.CurrentDirection : side;
        if (player.Skill.KicksStandOff && towards == hero.CurrentDirection && distance > Reach && distance <= KickReach)
        {
            // Standing off out of a punch's reach, in a kick's: kick him rather than walk into his swing.
            walkingUp = false;
            farFrames = 0;
            if (player.AttackDue(hero))
            {
                player.Press(GameCommands.Kick);
            }
            return true;
        }
        if (distance > Reach)
        {
            if (!walkingUp && ++farFrames >= reactAfter)
            {
                farFrames = 0;
                walkingUp = player.Random.Value() < player.Skill.WalkUpChance;
            }
            if (walkingUp)
            {
                player.Hold(towards < 0 ? GameCommands.Left : GameCommands.Right);
            }
            return true;
        }
        walkingUp = false;
        farFrames = 0;
        if (!player.Skill.Mashes)
        {
            Attack(player, hero);
        }
        return true;
    }

    private static void Attack(AutoPlayer player, HeroController hero)
    {
        if (player.Skill.Mashes && player.Scene.Runtime.Options.HoldToRepeat)
        {
            // With the hold-to-repeat assist the masher holds the key down and lets it strike.
            player.Hold(GameCommands.Punch);
            return;
        }
        if (player.AttackDue(hero))
        {
            player.Press(player.Random.Value() < player.Skill.KickShare ? GameCommands.Kick : GameCommands.Punch);
        }
    }

    /// <summary>The nearest living enemy, the nearest distances in front and behind, and how many the super move would catch.</summary>
    private void Survey(Scene scene, float heroX, int facing, out float? nearest, out float inFront, out float behind, out int crowd, out int aheadCount, out int behindCount)
    {
        aheadCount = behindCount = 0;
        enemies.Clear();
        scene.FindAllWithTag("Enemy", enemies);
        nearest = null;
        inFront = float.MaxValue;
        behind = float.MaxValue;
        crowd = 0;
        foreach (var enemy in enemies)
        {
            if (enemy.GetComponent<EnemyController>() is not { isDead: false })
            {
                continue;
            }
            var x = enemy.Node.Position.X;
            var d = x - heroX;
            if (nearest is null || MathF.Abs(d) < MathF.Abs(nearest.Value - heroX))
            {
                nearest = x;
            }
            if (d * facing >= 0)
            {
                inFront = MathF.Min(inFront, MathF.Abs(d));
                aheadCount += MathF.Abs(d) <= SideReach ? 1 : 0;
            }
            else
            {
                behind = MathF.Min(behind, MathF.Abs(d));
                behindCount += MathF.Abs(d) <= SideReach ? 1 : 0;
            }
            if (MathF.Abs(d) <= SuperReach)
            {
                crowd++;
            }
        }
        enemies.Clear();
    }

    private static bool HeroLagsBehindTheCamera(BaseStageController stage, GameObject hero) =>
        stage.MainCamera is { } camera && hero.Node.Position.X < camera.Node.Position.X - 3f;
}
