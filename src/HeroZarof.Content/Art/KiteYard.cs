/*
 * Builds one "Yard" object carrying the night sky and three parallax layers, adds it to the scene
 * and returns it. The root's position sets the ground line and start for the whole yard. Each call
 * makes a new root, so a second call on the same scene adds a second yard.
 */
using System.Numerics;
using HeroZarof.Engine;

namespace HeroZarof.Content.Art;

/// <summary>Assembles the gang's warehouse yard by the river (stage 3); fighters stand on the apron's ground line at <c>groundY</c>.</summary>
public static class KiteYard
{
    /// <summary>
    /// The factors rise from the farthest layer to the ground, matching the draw layers paired with
    /// them in AddTo.
    /// </summary>
    public const float HarbourFactor = 0.2f;
    public const float WarehouseFactor = 0.55f;
    public const float ApronFactor = 1f;

    public static GameObject AddTo(Scene scene, float groundY = 0, float startX = 0)
    {
        var root = new GameObject("Yard");
        root.Node.LocalPosition = new Vector2(startX, groundY);
        root.AddComponent(new NightSky
        {
            Top = Color.Hex("#0c1422"),
            Middle = Color.Hex("#1c2a40"),
            Low = Color.Hex("#3a3a50"),
            HorizonGlow = Color.Hex("#ff9a4a"),
            MoonAt = new Vector2(0.66f, 0.14f),
            MoonRadius = 30f,
            Haze = 0.6f,
        });
        root.AddComponent(new ParallaxLayer(new HarbourArt(), HarbourFactor, DrawLayer.FarBackdrop));
        root.AddComponent(new ParallaxLayer(new WarehouseArt(), WarehouseFactor, DrawLayer.NearBackdrop));
        root.AddComponent(new ParallaxLayer(new YardGroundArt(), ApronFactor, DrawLayer.Ground));
        scene.Add(root);
        return root;
    }
}
