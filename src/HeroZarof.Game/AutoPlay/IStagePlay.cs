using HeroZarof.Game.Combat;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.AutoPlay;

/// <summary>
/// How the built-in player plays one kind of stage. Each frame the player offers the frame to its
/// plays in turn; the first that answers true has filled it (through <see cref="AutoPlayer.Hold"/>
/// and <see cref="AutoPlayer.Press"/>), and the rest are not asked.
/// </summary>
public interface IStagePlay
{
    /// <summary>Plays this frame if <paramref name="stage"/> is one this play knows; false leaves it to the next.</summary>
    bool Fill(AutoPlayer player, BaseStageController stage, HeroController hero);
}
