using HeroZarof.Engine;

namespace HeroZarof.Content.Scenes;

/// <summary>What a control shows: a painted symbol, or its caption where there is none.</summary>
public readonly record struct Glyph(string Caption, Action<IPainter, Rect, Color>? Paint = null);
