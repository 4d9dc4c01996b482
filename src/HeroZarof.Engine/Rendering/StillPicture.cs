using System.Numerics;

namespace HeroZarof.Engine;

/// <summary>
/// A picture that only ever moves: at one <see cref="Scale"/> it paints the same shapes wherever it
/// is put, and nothing else (time, state) changes it. The window's painter keeps it as a texture
/// rendered once and draws that in one quad (<see cref="IPainter.Picture"/>); every other painter
/// paints its shapes. Whatever animates must not be one.
/// </summary>
public abstract class StillPicture
{
    /// <summary>Pixels per world unit the picture is painted at, set by its owner before it draws: its shapes change with it.</summary>
    public float Scale { get; set; } = 1;

    /// <summary>
    /// Paints the picture's shapes with its origin at <paramref name="origin"/> (virtual pixels).
    /// With <paramref name="whole"/> every part is painted, off screen or not (for a texture);
    /// otherwise parts that cannot reach the screen may be skipped.
    /// </summary>
    public abstract void Paint(IPainter painter, Vector2 origin, bool whole);
}
