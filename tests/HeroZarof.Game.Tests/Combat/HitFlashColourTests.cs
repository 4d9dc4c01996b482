using HeroZarof.Content.Behaviours;
using System.Numerics;
using HeroZarof.Content.Characters;
using HeroZarof.Engine;

namespace HeroZarof.Game.Tests.Combat;

/// <summary>Who was hit reads at a glance: the hero flashes his own hot red, the gang white.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class HitFlashColourTests
{
    /// <summary>Keeps the colour of every filled shape.</summary>
    private sealed class ColourPainter : IPainter
    {
        public List<Color> Fills { get; } = new();
        public void FillRect(Rect r, Color c) => Fills.Add(c);
        public void FillRectGradient(Rect r, Color top, Color bottom) => Fills.Add(top);
        public void FillRoundedRect(Rect r, float radius, Color c) => Fills.Add(c);
        public void StrokeRoundedRect(Rect r, float radius, float thickness, Color c) { }
        public void FillCircle(Vector2 center, float radius, Color c) => Fills.Add(c);
        public void StrokeCircle(Vector2 center, float radius, float thickness, Color c) { }
        public void FillEllipse(Vector2 center, float radiusX, float radiusY, Color c) => Fills.Add(c);
        public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Fills.Add(color);
        public void FillPolygon(ReadOnlySpan<Vector2> points, Color c) => Fills.Add(c);
        public void Line(Vector2 a, Vector2 b, float thickness, Color c) => Fills.Add(c);
        public void Capsule(Vector2 a, Vector2 b, float radius, Color c) => Fills.Add(c);
        public void Text(ReadOnlySpan<char> text, Vector2 position, float size, Color c, TextAlign align = TextAlign.Left) { }
        public float MeasureText(ReadOnlySpan<char> text, float size) => text.Length * size * 0.6f;
        public bool CanDraw(char c) => true;
    }

    /// <summary>The figure's mean colour, opaque shapes only, drawn at its flash's height.</summary>
    private static (float R, float G, float B) MeanColour(CharacterFigure figure, float flash)
    {
        var painter = new ColourPainter();
        FigurePainter.Draw(painter, figure.Look, figure.CurrentPose(), new Vector2(640, 600), 200, 1, flash, shadow: false, figure.FlashColour);
        var opaque = painter.Fills.Where(c => c.A > 0.9f).ToList();
        return (opaque.Average(c => c.R), opaque.Average(c => c.G), opaque.Average(c => c.B));
    }

    [Fact]
    public void TheHeroStruckFlashesRedWhereAThugStruckFlashesWhite()
    {
        var arena = Arena.Start();
        var thug = arena.Minion(1.0f, 1);
        var heroFigure = arena.Hero.GameObject.GetComponent<CharacterFigure>()!;
        var thugFigure = thug.GameObject.GetComponent<CharacterFigure>()!;
        for (var i = 0; i < 600 && arena.Hero.CurrentHp == 100; i++)
        {
            arena.Step();
        }
        Assert.True(heroFigure.FlashAmount > 0.5f, "the hero should flash as he is struck");
        thug.TakeDamage(10);
        Assert.True(thugFigure.FlashAmount > 0.9f);

        var hero = MeanColour(heroFigure, 1f);
        var gang = MeanColour(thugFigure, 1f);
        Assert.True(hero.R > 0.8f && hero.G < 0.45f && hero.B < 0.4f, $"the hero's flash is not his red: {hero}");
        Assert.True(gang.R > 0.8f && gang.G > 0.8f && gang.B > 0.8f, $"the gang's flash is not white: {gang}");
    }
}
