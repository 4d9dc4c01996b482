using HeroZarof.Content.Art;
using HeroZarof.Engine;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Content.Behaviours;

/// <summary>
/// The near pillar of the yard's gateway stands in front of the car while it drives through, so the
/// car is seen to pass between the pillars; once the hero is on foot it goes back among the props,
/// behind the fighters, so nobody fighting at the gateway is hidden by it.
/// </summary>
public sealed class GatewayDepth : Behaviour
{
    public GatePostArt NearPost = null!;

    protected override void Step() =>
        NearPost.Layer = StageInfo.Status == StageStatus.Starting ? DrawLayer.Foreground : DrawLayer.Props;
}
