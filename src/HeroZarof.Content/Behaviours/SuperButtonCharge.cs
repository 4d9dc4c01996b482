using HeroZarof.Engine;
using HeroZarof.Engine.UI;
using HeroZarof.Game.Combat;

namespace HeroZarof.Content.Behaviours;

/// <summary>
/// The super button (the power bar's bolt, bursting, in the row of touch controls) shows whether the
/// move is there to use: greyed while the power bar holds less
/// than the move needs (a touch could not fire it then anyway), lit once it is charged.
/// </summary>
public sealed class SuperButtonCharge : Behaviour
{
    public HeroController hero = null!;
    private Button button = null!;

    protected override void FirstFrame() => button = GetComponent<Button>()!;

    protected override void Step() => button.Interactable = hero.CurrentPowerBar >= hero.RequiredPowerBar;
}
