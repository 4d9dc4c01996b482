/*
 * Pairs a caption with a painter from ButtonGlyphs for each on-screen control, as shared Glyph
 * values. The caption is the fallback for a missing painter, so with every pair here complete, the
 * symbol is what a control has to show.
 */
using HeroZarof.Content.Art;

namespace HeroZarof.Content.Scenes;

/// <summary>The symbols of the stage's on-screen controls.</summary>
public static class Glyphs
{
    public static readonly Glyph ArrowLeft = new("LEFT", ButtonGlyphs.ArrowLeft);
    public static readonly Glyph ArrowRight = new("RIGHT", ButtonGlyphs.ArrowRight);
    public static readonly Glyph Jump = new("JUMP", ButtonGlyphs.Jump);
    public static readonly Glyph Punch = new("PUNCH", ButtonGlyphs.Punch);
    public static readonly Glyph Super = new("SUPER", ButtonGlyphs.Super);
    public static readonly Glyph Pause = new("PAUSE", ButtonGlyphs.Pause);
    public static readonly Glyph Play = new("PLAY", ButtonGlyphs.Play);
    public static readonly Glyph Restart = new("RESTART", ButtonGlyphs.Restart);
    public static readonly Glyph Home = new("MENU", ButtonGlyphs.Home);
    public static readonly Glyph Gear = new("OPTIONS", ButtonGlyphs.Gear);
}
