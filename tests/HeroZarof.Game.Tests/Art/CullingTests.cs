using System.Numerics;
using HeroZarof.Content.Art;
using HeroZarof.Engine;

namespace HeroZarof.Game.Tests.Art;

/// <summary>Only what the camera sees reaches the painter.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class CullingTests
{
    [Theory]
    [InlineData("stage0", 0f)]
    [InlineData("stage0", 7.3f)]
    [InlineData("stage0", 31f)]
    [InlineData("stage0", 58.6f)]
    [InlineData("stage0", -12.4f)]
    [InlineData("stage1", 0f)]
    [InlineData("stage1", 13.1f)]
    [InlineData("stage2", 9.7f)]
    [InlineData("stage3", 21.2f)]
    [InlineData("stage4", -6.5f)]
    public void StageFrameSendsThePainterNoShapeWhollyOffScreen(string stage, float cameraShift)
    {
        var game = TestGame.Started(stage);
        game.Step(120);
        var camera = game.Scene.MainCamera!;
        camera.Node.LocalPosition += new Vector2(cameraShift, 0);
        var painter = new ShapeBoxPainter();

        game.Runtime.Draw(painter);

        // The frame does show the street: backdrops, fighters and the HUD.
        Assert.True(painter.Shapes.Count > 300, $"only {painter.Shapes.Count} shapes drawn");
        Assert.Empty(painter.OffScreen);
        Assert.Empty(game.ErrorMessages);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(11f)]
    [InlineData(123.5f)]
    [InlineData(-40f)]
    [InlineData(1000f)]
    public void ShopRowPaintsOnlyTheShopsOnScreen(float cameraX)
    {
        // Drawn without the runtime's culler: the layer itself must not spend work on unseen repeats.
        var scene = SceneWith(out var layer);
        var view = new WorldView(new Vector2(cameraX, 3), IPainter.VirtualHeight / 12f);
        var painter = new ShapeBoxPainter();

        layer.Draw(painter, view);

        var off = painter.OffScreen.Count();
        Assert.True(painter.Shapes.Count > 100, $"only {painter.Shapes.Count} shapes drawn");
        // Before the layer culled, 70 % of its shapes missed the screen; the rest now are the parts of
        // shops cut by the screen's edges.
        Assert.True(off < painter.Shapes.Count / 4, $"{off} of {painter.Shapes.Count} shapes off screen");
        GC.KeepAlive(scene);
    }

    private static GameObject SceneWith(out ParallaxLayer layer)
    {
        var root = new GameObject("Street");
        layer = root.AddComponent(new ParallaxLayer(new ShopfrontArt(), LomiraStreet.ShopFactor, DrawLayer.NearBackdrop));
        return root;
    }
}
