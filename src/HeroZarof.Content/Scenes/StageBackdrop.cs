using HeroZarof.Content.Art;
using HeroZarof.Engine;

namespace HeroZarof.Content.Scenes;

/// <summary>The parallax place behind a stage, its ground line on y 0: each brawl has a place of its own in Lomira.</summary>
public static class StageBackdrop
{
    public static GameObject AddTo(Scene scene, int stageNumber) => stageNumber switch
    {
        2 => NightBazaar.AddTo(scene, groundY: 0, startX: -14f),
        3 => KiteYard.AddTo(scene, groundY: 0, startX: -16f),
        // The street starts a little left of the first part so the first screen is full.
        _ => LomiraStreet.AddTo(scene, groundY: 0, startX: -12f - stageNumber * 7f),
    };
}
