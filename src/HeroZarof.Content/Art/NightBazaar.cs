/*
 * Hangs the night bazaar's sky and three backdrop layers on one scene object, whose position gives
 * the layers their ground line and the origin of their repeats when they draw.
 */
using System.Numerics;
using HeroZarof.Engine;

namespace HeroZarof.Content.Art;

/// <summary>Assembles the night bazaar's layers (stage 2); fighters stand on the lane's ground line at <c>groundY</c>.</summary>
public static class NightBazaar
{
    public const float RooftopFactor = 0.2f;
    public const float StallFactor = 0.55f;
    /// <summary>
    /// A factor of 1 makes the layer's shift equal the camera's centre, so the lane moves exactly
    /// with the world and feet do not slide on it.
    /// </summary>
    public const float LaneFactor = 1f;

    public static GameObject AddTo(Scene scene, float groundY = 0, float startX = 0)
    {
        var root = new GameObject("Bazaar");
        root.Node.LocalPosition = new Vector2(startX, groundY);
        root.AddComponent(new NightSky
        {
            Top = Color.Hex("#0a0b26"),
            Middle = Color.Hex("#24205a"),
            Low = Color.Hex("#6a3a6a"),
            HorizonGlow = Color.Hex("#ffa060"),
            MoonAt = new Vector2(0.2f, 0.18f),
        });
        root.AddComponent(new ParallaxLayer(new BazaarRooftopsArt(), RooftopFactor, DrawLayer.FarBackdrop));
        root.AddComponent(new ParallaxLayer(new BazaarStallsArt(), StallFactor, DrawLayer.NearBackdrop));
        root.AddComponent(new ParallaxLayer(new BazaarLaneArt(), LaneFactor, DrawLayer.Ground));
        scene.Add(root);
        return root;
    }
}
