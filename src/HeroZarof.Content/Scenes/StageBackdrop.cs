using HeroZarof.Content.Art;
using HeroZarof.Engine;

namespace HeroZarof.Content.Scenes;

/// <summary>The parallax street behind a stage: Lomira at dusk, its ground line on y 0.</summary>
public static class StageBackdrop
{
    public static GameObject AddTo(Scene scene, int stageNumber) =>
        // The street starts a little left of the first part so the first screen is full.
        LomiraStreet.AddTo(scene, groundY: 0, startX: -12f - stageNumber * 7f);
}
