using System.Numerics;

namespace HeroZarof.Engine;

/// <summary>The scene's view onto the world: centred on its node, <see cref="ViewHeight"/> units tall.</summary>
public sealed class Camera : Component
{
    public float ViewHeight { get; set; } = 12f;

    /// <summary>An offset added for one frame's drawing (screen shake); not part of the game state.</summary>
    public Vector2 ShakeOffset { get; set; }

    public WorldView View => new(Node.Position + ShakeOffset, IPainter.VirtualHeight / ViewHeight);

    protected internal override void OnAddedToScene(Scene scene) => scene.MainCamera ??= this;

    protected internal override void OnRemovedFromScene(Scene scene)
    {
        if (scene.MainCamera == this)
        {
            scene.MainCamera = null;
        }
    }
}
