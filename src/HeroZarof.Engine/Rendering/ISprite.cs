namespace HeroZarof.Engine;

/// <summary>A picture made by code that fills a screen rectangle; <see cref="SpriteRenderer"/> places it in the world.</summary>
public interface ISprite
{
    /// <summary>Paints the picture into <paramref name="screen"/> (virtual pixels), <paramref name="pixelsPerUnit"/> pixels to a world unit.</summary>
    void Paint(IPainter painter, Rect screen, float pixelsPerUnit);
}
