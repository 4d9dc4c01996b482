/*
 * Draws each shape by working out, per pixel, what share of it is covered, then mixing the colour
 * into Pixels by that share. Rectangles, and the text built from them, take the exact overlap in
 * FillRectCore; the other shapes hand Cover a bounding box and a function from pixel centre to
 * coverage. Triangles, polygons and lines first pass through FillConvex, which keeps its edges in
 * two shared scratch arrays, so one instance must not draw from two threads at once. Shapes blend
 * in call order, later over earlier, and Clear starts a picture afresh.
 */
using System.Numerics;
using HeroZarof.Engine;
using Color = HeroZarof.Engine.Color;

namespace HeroZarof.Desktop.Rendering;

/// <summary>
/// Rasterizes the painter's primitives in software into an RGBA buffer of the virtual resolution,
/// for headless screenshots. Edges are anti-aliased from signed distances (half a pixel either side).
/// </summary>
public sealed class SoftwarePainter : IPainter
{
    /// <summary>
    /// Size of the scratch arrays, and the most points FillConvex reads from one outline.
    /// </summary>
    private const int MaxPolygonPoints = 64;
    /// <summary>
    /// Edge normals and offsets of the polygon being filled, overwritten by each FillConvex call.
    /// They are fields because the coverage lambda reads them, and a lambda cannot capture a span.
    /// </summary>
    private readonly Vector2[] normals = new Vector2[MaxPolygonPoints];
    private readonly float[] offsets = new float[MaxPolygonPoints];
    public const int Width = IPainter.VirtualWidth;
    public const int Height = IPainter.VirtualHeight;

    /// <summary>Row-major RGBA bytes, top row first.</summary>
    public byte[] Pixels { get; } = new byte[Width * Height * 4];

    /// <summary>
    /// Overwrites without blending and ignores the colour's alpha. A new buffer is all zero, thus
    /// transparent; after this it is opaque.
    /// </summary>
    public void Clear(Color c)
    {
        for (var i = 0; i < Pixels.Length; i += 4)
        {
            Pixels[i] = c.R8;
            Pixels[i + 1] = c.G8;
            Pixels[i + 2] = c.B8;
            Pixels[i + 3] = 255;
        }
    }

    public void FillRect(Rect r, Color c) => FillRectCore(r, c, c);

    public void FillRectGradient(Rect r, Color top, Color bottom) => FillRectCore(r, top, bottom);

    public void FillRoundedRect(Rect r, float radius, Color c)
    {
        // A corner can take at most half the shorter side: radius 8 on a 40x10 box becomes 5.
        // Sides must not be negative, since Math.Clamp throws when its upper bound is below zero.
        var rad = Math.Clamp(radius, 0, Math.Min(r.Width, r.Height) / 2);
        var center = r.Center;
        var half = new Vector2(r.Width / 2, r.Height / 2);
        // The pattern always matches and only gives the distance a name. A pixel centre 0.25
        // outside the outline gets 0.25 coverage, one half a pixel inside gets 1; the box is
        // inflated to take in that soft edge.
        Cover(r.Inflate(1), c, p => RoundedBoxDistance(p - center, half, rad) is var d ? Math.Clamp(0.5f - d, 0, 1) : 0);
    }

    public void StrokeRoundedRect(Rect r, float radius, float thickness, Color c)
    {
        var rad = Math.Clamp(radius, 0, Math.Min(r.Width, r.Height) / 2);
        var center = r.Center;
        var half = new Vector2(r.Width / 2, r.Height / 2);
        // The stroke straddles the outline, half its thickness to each side, and is never thinner
        // than half a pixel. The box has to grow by that half as well as the soft edge.
        var t = Math.Max(thickness, 0.5f) / 2;
        Cover(r.Inflate(t + 1), c, p => Band(RoundedBoxDistance(p - center, half, rad), t));
    }

    public void FillCircle(Vector2 center, float radius, Color c)
    {
        if (radius <= 0)
        {
            return;
        }
        Cover(Rect.Centered(center, radius * 2 + 2, radius * 2 + 2), c, p => Math.Clamp(0.5f - (Vector2.Distance(p, center) - radius), 0, 1));
    }

    public void StrokeCircle(Vector2 center, float radius, float thickness, Color c)
    {
        var t = Math.Max(thickness, 0.5f) / 2;
        var extent = radius + t + 1;
        Cover(Rect.Centered(center, extent * 2, extent * 2), c, p => Band(Vector2.Distance(p, center) - radius, t));
    }

    public void FillEllipse(Vector2 center, float radiusX, float radiusY, Color c)
    {
        // Zero radii must stop here, because the distance estimate divides by them.
        if (radiusX <= 0 || radiusY <= 0)
        {
            return;
        }
        var r = new Vector2(radiusX, radiusY);
        Cover(Rect.Centered(center, radiusX * 2 + 2, radiusY * 2 + 2), c, p =>
        {
            // A close distance estimate for ellipses: exact on the axes, good enough for a one-pixel edge.
            var q = p - center;
            // k0 is 1 on the outline, and k1 turns the excess into pixels. With radiusX 10 and a
            // point 12 along that axis, k0 is 1.2, k1 is 0.12 and d is 1.2 * 0.2 / 0.12 = 2.
            var k0 = (q / r).Length();
            var k1 = (q / (r * r)).Length();
            // At the exact centre k1 is 0, so the smaller radius stands in as the depth inside.
            var d = k1 > 0 ? k0 * (k0 - 1) / k1 : -Math.Min(radiusX, radiusY);
            return Math.Clamp(0.5f - d, 0, 1);
        });
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        Span<Vector2> points = [a, b, c];
        FillConvex(points, color);
    }

    /// <summary>
    /// Convex polygons in one pass (edges smoothed); others as a fan from the first point, the way the
    /// window's painter draws them, so both agree on every shape the figures use.
    /// </summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color c)
    {
        // One pass avoids inner seams: a pixel centred on an edge shared by two fan triangles is
        // half covered twice, which blends to 0.75 instead of 1. Fewer than three points also
        // count as convex, and FillConvex then draws nothing.
        if (IsConvex(points))
        {
            FillConvex(points, c);
            return;
        }
        for (var i = 1; i + 1 < points.Length; i++)
        {
            Span<Vector2> triangle = [points[0], points[i], points[i + 1]];
            FillConvex(triangle, c);
        }
    }

    private static bool IsConvex(ReadOnlySpan<Vector2> points)
    {
        // Stays 0 until the first real turn; after that each turn must go the same way.
        var sign = 0;
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            var c = points[(i + 2) % points.Length];
            var cross = (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);
            // Collinear or repeated points make no turn and say nothing about convexity.
            if (MathF.Abs(cross) < 1e-6f)
            {
                continue;
            }
            var s = cross > 0 ? 1 : -1;
            if (sign != 0 && s != sign)
            {
                return false;
            }
            sign = s;
        }
        return true;
    }

    /// <summary>
    /// Treats the polygon as the common part of half-planes, one per edge, and accepts either
    /// winding.
    /// </summary>
    private void FillConvex(ReadOnlySpan<Vector2> points, Color c)
    {
        var n = Math.Min(points.Length, MaxPolygonPoints);
        if (n < 3)
        {
            return;
        }
        // Twice the signed area by the shoelace sum. Its sign gives the winding; a value near zero
        // means a collapsed outline with nothing to fill.
        var area = 0f;
        for (var i = 0; i < n; i++)
        {
            var p = points[i];
            var q = points[(i + 1) % n];
            area += p.X * q.Y - q.X * p.Y;
        }
        if (MathF.Abs(area) < 1e-6f)
        {
            return;
        }
        var sign = area > 0 ? 1f : -1f;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (var i = 0; i < n; i++)
        {
            var p = points[i];
            var q = points[(i + 1) % n];
            var edge = q - p;
            var len = edge.Length();
            // Outward unit normal of the edge, whatever the winding.
            var normal = len > 0 ? new Vector2(edge.Y, -edge.X) * (sign / len) : Vector2.Zero;
            normals[i] = normal;
            // With this, Dot(normal, point) - offset is the signed distance from the edge's line,
            // positive outside.
            offsets[i] = Vector2.Dot(normal, p);
            minX = Math.Min(minX, p.X);
            minY = Math.Min(minY, p.Y);
            maxX = Math.Max(maxX, p.X);
            maxY = Math.Max(maxY, p.Y);
        }
        // Normals point outward for counter-clockwise points in y-down space only when the sign says so; correct it.
        var centroid = Vector2.Zero;
        for (var i = 0; i < n; i++)
        {
            centroid += points[i];
        }
        centroid /= n;
        // The mean of the points lies inside a convex shape, so it must not be on the outer side
        // of an edge. Testing one edge is enough, as the normals share one sign factor.
        if (Vector2.Dot(normals[0], centroid) - offsets[0] > 0)
        {
            for (var i = 0; i < n; i++)
            {
                normals[i] = -normals[i];
                offsets[i] = -offsets[i];
            }
        }
        Cover(new Rect(minX - 1, minY - 1, maxX - minX + 2, maxY - minY + 2), c, p =>
        {
            var d = float.MinValue;
            for (var i = 0; i < n; i++)
            {
                // A repeated point leaves a zero normal. Counting it would hold d at 0 or above
                // and fade the whole inside to half coverage.
                if (normals[i] != Vector2.Zero)
                {
                    // The furthest-out edge decides: a point is inside only when its distance to
                    // each edge is negative.
                    d = Math.Max(d, Vector2.Dot(normals[i], p) - offsets[i]);
                }
            }
            return Math.Clamp(0.5f - d, 0, 1);
        });
    }

    public void Line(Vector2 a, Vector2 b, float thickness, Color c)
    {
        var along = b - a;
        var len = along.Length();
        // Too short to have a direction; dividing by its length would give a meaningless side
        // vector.
        if (len < 1e-4f)
        {
            return;
        }
        // Perpendicular to the line and half its width long, so the quad ends flat at a and b,
        // without caps.
        var side = new Vector2(-along.Y, along.X) / len * (Math.Max(thickness, 0.5f) / 2);
        Span<Vector2> quad = [a + side, b + side, b - side, a - side];
        FillConvex(quad, c);
    }

    public void Capsule(Vector2 a, Vector2 b, float radius, Color c)
    {
        if (radius <= 0)
        {
            return;
        }
        var box = new Rect(Math.Min(a.X, b.X) - radius - 1, Math.Min(a.Y, b.Y) - radius - 1, MathF.Abs(a.X - b.X) + radius * 2 + 2, MathF.Abs(a.Y - b.Y) + radius * 2 + 2);
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        Cover(box, c, p =>
        {
            // Position of the nearest point on the segment, 0 at a and 1 at b; the clamp rounds
            // the ends. When a equals b it stays 0 and the capsule is a circle.
            var t = lengthSquared > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0, 1) : 0;
            var d = Vector2.Distance(p, a + ab * t) - radius;
            return Math.Clamp(0.5f - d, 0, 1);
        });
    }

    public void Text(ReadOnlySpan<char> text, Vector2 position, float size, Color c, TextAlign align = TextAlign.Left)
    {
        // Side of one font pixel in buffer pixels; glyph columns, runs and the advance are
        // multiples of it.
        var px = BitmapFont.PixelSize(size);
        var width = BitmapFont.Measure(text, size);
        var x = align switch
        {
            TextAlign.Center => position.X - width / 2,
            TextAlign.Right => position.X - width,
            _ => position.X,
        };
        foreach (var ch in text)
        {
            for (var col = 0; col < BitmapFont.GlyphWidth; col++)
            {
                // Vertical runs of set pixels become one rectangle each, so edges meet without seams.
                var row = 0;
                while (row < BitmapFont.GlyphHeight)
                {
                    if (!BitmapFont.IsSet(ch, col, row))
                    {
                        row++;
                        continue;
                    }
                    var start = row;
                    while (row < BitmapFont.GlyphHeight && BitmapFont.IsSet(ch, col, row))
                    {
                        row++;
                    }
                    FillRect(new Rect(x + col * px, position.Y + start * px, px, (row - start) * px), c);
                }
            }
            x += BitmapFont.CellWidth * px;
        }
    }

    public float MeasureText(ReadOnlySpan<char> text, float size) => BitmapFont.Measure(text, size);

    public bool CanDraw(char c) => BitmapFont.CanDraw(c);

    private void FillRectCore(Rect r, Color top, Color bottom)
    {
        if (r.Width <= 0 || r.Height <= 0)
        {
            return;
        }
        // Rounds outward so partly covered border pixels are visited, then clips to the buffer,
        // which Blend relies on.
        var x0 = Math.Max(0, (int)MathF.Floor(r.X));
        var x1 = Math.Min(Width, (int)MathF.Ceiling(r.Right));
        var y0 = Math.Max(0, (int)MathF.Floor(r.Y));
        var y1 = Math.Min(Height, (int)MathF.Ceiling(r.Bottom));
        var gradient = top != bottom;
        for (var y = y0; y < y1; y++)
        {
            var cy = Overlap(y, r.Y, r.Bottom);
            // Sampled at the row's centre. The clamp matters on a border row: with r.Y at 10.75,
            // row 10 has its centre above the rectangle.
            var color = gradient ? Color.Lerp(top, bottom, Math.Clamp((y + 0.5f - r.Y) / r.Height, 0, 1)) : top;
            for (var x = x0; x < x1; x++)
            {
                Blend(x, y, color, cy * Overlap(x, r.X, r.Right));
            }
        }
    }

    /// <summary>
    /// The box only limits which pixels are tested, so it must enclose the soft edge too, or the
    /// shape is cut off.
    /// </summary>
    private void Cover(Rect box, Color c, Func<Vector2, float> coverage)
    {
        if (c.A <= 0)
        {
            return;
        }
        var x0 = Math.Max(0, (int)MathF.Floor(box.X));
        var x1 = Math.Min(Width, (int)MathF.Ceiling(box.Right));
        var y0 = Math.Max(0, (int)MathF.Floor(box.Y));
        var y1 = Math.Min(Height, (int)MathF.Ceiling(box.Bottom));
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var a = coverage(new Vector2(x + 0.5f, y + 0.5f));
                if (a > 0)
                {
                    Blend(x, y, c, a);
                }
            }
        }
    }

    /// <summary>
    /// Source-over blending, with coverage scaling the colour's alpha. It does no bounds check:
    /// callers pass x and y already clipped.
    /// </summary>
    private void Blend(int x, int y, Color c, float coverage)
    {
        var a = c.A * coverage;
        if (a <= 0)
        {
            return;
        }
        var i = (y * Width + x) * 4;
        if (a >= 1)
        {
            Pixels[i] = c.R8;
            Pixels[i + 1] = c.G8;
            Pixels[i + 2] = c.B8;
            Pixels[i + 3] = 255;
            return;
        }
        Pixels[i] = Mix(Pixels[i], c.R, a);
        Pixels[i + 1] = Mix(Pixels[i + 1], c.G, a);
        Pixels[i + 2] = Mix(Pixels[i + 2], c.B, a);
        // The new alpha plus what shows through of the old. An opaque pixel stays opaque: 0.3 + 1
        // * 0.7 is 1.
        Pixels[i + 3] = (byte)Math.Clamp((int)MathF.Round((a + Pixels[i + 3] / 255f * (1 - a)) * 255f), 0, 255);
    }

    /// <summary>
    /// Moves dst towards src, which runs from 0 to 1, by the share a: 55 towards 1.0 at 0.5 gives
    /// 155.
    /// </summary>
    private static byte Mix(byte dst, float src, float a) =>
        (byte)Math.Clamp((int)MathF.Round(dst + (Math.Clamp(src, 0, 1) * 255f - dst) * a), 0, 255);

    /// <summary>
    /// Length of the pixel's span inside the range: pixel 2 against 2.25 to 2.75 gives 0.5.
    /// Disjoint spans come out negative and clamp to 0.
    /// </summary>
    private static float Overlap(int pixel, float from, float to) => Math.Clamp(Math.Min(pixel + 1, to) - Math.Max(pixel, from), 0, 1);

    /// <summary>
    /// Coverage of a stroke centred on distance 0. With half thickness 0.5 it is 1 on the outline
    /// and 0.25 at 0.75 away.
    /// </summary>
    private static float Band(float distance, float halfThickness) => Math.Clamp(halfThickness + 0.5f - MathF.Abs(distance), 0, 1);

    private static float RoundedBoxDistance(Vector2 p, Vector2 half, float radius)
    {
        // Taking absolute values folds the four corners into one. With half (10, 5), radius 2 and
        // p (12, 0), q is (4, -3) and the distance is 4 + 0 - 2 = 2.
        var q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + Math.Min(Math.Max(q.X, q.Y), 0) - radius;
    }
}
