namespace HeroZarof.Content.Scenes;

/// <summary>The symbols of the stage's on-screen controls.</summary>
public static class Glyphs
{
    public static readonly Glyph ArrowLeft = new("\u25c0");
    public static readonly Glyph ArrowRight = new("\u25b6");
    public static readonly Glyph Jump = new("JUMP");
    public static readonly Glyph Punch = new("PUNCH");
    public static readonly Glyph Super = new("SUPER");
    public static readonly Glyph Pause = new("II");
    public static readonly Glyph Play = new("\u25b6");
    public static readonly Glyph Restart = new("\u21bb");
    public static readonly Glyph Home = new("\u2302");
}
