using System.Numerics;
using HeroZarof.Engine;

namespace HeroZarof.Content.Art;

/// <summary>Assembles the dusk street's layers; fighters stand on the ground line at <c>groundY</c>.</summary>
public static class LomiraStreet
{
    public const float SkyFactor = 0f;
    public const float CloudFactor = 0.06f;
    public const float SkylineFactor = 0.2f;
    public const float ShopFactor = 0.55f;
    public const float StreetFactor = 1f;

    /// <summary>Adds one object carrying the sky and every parallax layer; returns it.</summary>
    public static GameObject AddTo(Scene scene, float groundY = 0, float startX = 0)
    {
        var root = new GameObject("Street");
        root.Node.LocalPosition = new Vector2(startX, groundY);
        root.AddComponent(new DuskSky());
        root.AddComponent(new ParallaxLayer(new CloudsArt(), CloudFactor, DrawLayer.Sky));
        root.AddComponent(new ParallaxLayer(new SkylineArt(), SkylineFactor, DrawLayer.FarBackdrop));
        root.AddComponent(new ParallaxLayer(new ShopfrontArt(), ShopFactor, DrawLayer.NearBackdrop));
        root.AddComponent(new ParallaxLayer(new StreetArt(), StreetFactor, DrawLayer.Ground));
        scene.Add(root);
        return root;
    }
}
