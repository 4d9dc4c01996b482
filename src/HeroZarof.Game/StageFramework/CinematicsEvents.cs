using HeroZarof.Engine;

namespace HeroZarof.Game.StageFramework;

/// <summary>Lets a scene object with no reference to the stage controller stop the running cutscene.</summary>
public sealed class CinematicsEvents : Behaviour
{
    public void StopCinematics() => BaseStageController.Instance!.StopCinematics();
}
