using System.Numerics;
using HeroZarof.Engine;

namespace HeroZarof.Content.Cutscenes;

/// <summary>Draws the pictures of a shot: its place and its characters.</summary>
public interface ICutsceneArtist
{
    /// <summary>The place, seen from <paramref name="cameraX"/> (stage units), <paramref name="time"/> seconds into the shot.</summary>
    void DrawSetting(IPainter painter, ShotSetting setting, float cameraX, float time, in WorldView view);

    /// <summary>A character standing at <paramref name="feet"/> (world units) playing its motion at <paramref name="time"/>.</summary>
    void DrawActor(IPainter painter, ShotActor actor, Vector2 feet, float time, in WorldView view);
}
