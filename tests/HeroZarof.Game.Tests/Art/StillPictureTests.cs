using System.Numerics;
using HeroZarof.Engine;

namespace HeroZarof.Game.Tests.Art;

/// <summary>
/// What the scenes draw as still pictures (the window keeps them as textures) must be still: the
/// same shapes every frame at one scale, and only moved wherever it is put.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class StillPictureTests
{
    [Theory]
    [InlineData("stage0", 5)]
    [InlineData("stage1", 11)]
    [InlineData("stage2", 4)]
    [InlineData("stage3", 4)]
    [InlineData("stage4", 5)]
    [InlineData("menu", 2)]
    public void EveryStillPictureOfAScenePaintsTheSameShapesEveryFrameOnlyMoved(string scene, int pictures)
    {
        var game = scene == "menu" ? TestGame.Load(scene) : TestGame.Started(scene);
        var spy = new PictureSpy();
        for (var frame = 0; frame < 40; frame++)
        {
            game.Step(15);
            game.Runtime.Draw(spy);
        }

        // The sky and the backdrop layers (the road's bands, two tiles each), the title painting's sky and city, are drawn as pictures.
        Assert.Equal(pictures, spy.Seen.Count);
        Assert.Empty(spy.Changed);
        foreach (var picture in spy.Seen.Keys)
        {
            var here = Shapes(picture, Vector2.Zero);
            var there = Shapes(picture, new Vector2(37.25f, -12.5f));
            Assert.Equal(here.Select(s => s.Key), there.Select(s => s.Key));
            for (var i = 0; i < here.Count; i++)
            {
                // Moved by sums of floats: the same to within float rounding.
                Assert.True(here[i].Numbers.Zip(there[i].Numbers).All(n => MathF.Abs(n.First - n.Second) < 0.01f), $"{here[i].Key} moved is not the same shape");
            }
        }
        Assert.Empty(game.ErrorMessages);
    }

    /// <summary>Every shape of the whole picture painted with its origin at <paramref name="origin"/>, its points taken about that origin.</summary>
    private static List<(string Key, float[] Numbers)> Shapes(StillPicture picture, Vector2 origin)
    {
        var log = new ShapeLog(origin);
        picture.Paint(log, origin, whole: true);
        return log.Lines;
    }

    /// <summary>Keeps pictures, as the window's painter does, and notes each one's shapes at its scale.</summary>
    private sealed class PictureSpy : NullPainter, IPainter
    {
        public Dictionary<StillPicture, (float Scale, List<(string Key, float[] Numbers)> Shapes)> Seen { get; } = new(ReferenceEqualityComparer.Instance);
        public List<string> Changed { get; } = new();

        public bool KeepsPictures => true;

        public void Picture(StillPicture picture, Vector2 origin)
        {
            var shapes = Shapes(picture, Vector2.Zero);
            if (Seen.TryGetValue(picture, out var seen) && seen.Scale == picture.Scale && !Same(seen.Shapes, shapes))
            {
                Changed.Add($"{picture} at scale {picture.Scale} changed its shapes");
            }
            Seen[picture] = (picture.Scale, shapes);
        }

        private static bool Same(List<(string Key, float[] Numbers)> a, List<(string Key, float[] Numbers)> b) =>
            a.Count == b.Count && a.Zip(b).All(p => p.First.Key == p.Second.Key && p.First.Numbers.SequenceEqual(p.Second.Numbers));
    }

    /// <summary>Each shape: its kind and colours, then its points (x, y pairs, about <paramref name="origin"/>) and sizes.</summary>
    private sealed class ShapeLog(Vector2 origin) : IPainter
    {
        public List<(string Key, float[] Numbers)> Lines { get; } = new();

        public void FillRect(Rect r, Color c) => Add("rect", [r.X, r.Y], [r.Width, r.Height], c);
        public void FillRectGradient(Rect r, Color top, Color bottom) => Add("gradient", [r.X, r.Y], [r.Width, r.Height], top, bottom);
        public void FillRoundedRect(Rect r, float radius, Color c) => Add("rounded", [r.X, r.Y], [r.Width, r.Height, radius], c);
        public void StrokeRoundedRect(Rect r, float radius, float thickness, Color c) => Add("frame", [r.X, r.Y], [r.Width, r.Height, radius, thickness], c);
        public void FillCircle(Vector2 center, float radius, Color c) => Add("circle", [center.X, center.Y], [radius], c);
        public void StrokeCircle(Vector2 center, float radius, float thickness, Color c) => Add("ring", [center.X, center.Y], [radius, thickness], c);
        public void FillEllipse(Vector2 center, float radiusX, float radiusY, Color c) => Add("ellipse", [center.X, center.Y], [radiusX, radiusY], c);
        public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Add("triangle", [a.X, a.Y, b.X, b.Y, c.X, c.Y], [], color);
        public void FillPolygon(ReadOnlySpan<Vector2> points, Color c)
        {
            var xy = new List<float>();
            foreach (var p in points)
            {
                xy.Add(p.X);
                xy.Add(p.Y);
            }
            Add("polygon", xy.ToArray(), [], c);
        }
        public void Line(Vector2 a, Vector2 b, float thickness, Color c) => Add("line", [a.X, a.Y, b.X, b.Y], [thickness], c);
        public void Capsule(Vector2 a, Vector2 b, float radius, Color c) => Add("capsule", [a.X, a.Y, b.X, b.Y], [radius], c);
        public void Text(ReadOnlySpan<char> text, Vector2 position, float size, Color c, TextAlign align = TextAlign.Left) =>
            Add($"text {text} {align}", [position.X, position.Y], [size], c);
        public float MeasureText(ReadOnlySpan<char> text, float size) => text.Length * size * 0.6f;
        public bool CanDraw(char c) => true;

        private void Add(string kind, float[] points, float[] sizes, params Color[] colours) =>
            Lines.Add((string.Join(' ', [kind, .. colours.Select(c => $"{c.R8},{c.G8},{c.B8},{c.A8}")]),
                [.. points.Select((v, i) => v - (i % 2 == 0 ? origin.X : origin.Y)), .. sizes]));
    }
}
