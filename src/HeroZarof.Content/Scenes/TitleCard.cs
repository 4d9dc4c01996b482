using System.Collections;
using HeroZarof.Engine;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Content.Scenes;

/// <summary>Stands in for a cutscene: shows its canvas for a few seconds of game time, then stops it.</summary>
public sealed class TitleCard : Behaviour
{
    public float Seconds = 3f;

    protected override void OnActivate() => StartRoutine(Hold());

    private IEnumerator Hold()
    {
        yield return Wait.ForSeconds(Seconds);
        GameObject.GetComponent<CinematicsEvents>()!.StopCinematics();
    }
}
