using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace HeroZarof.Engine.Physics;

/// <summary>
/// Moves, turns or resizes a box fixture's shape in place. Assigning new vertices to an Aether
/// polygon allocates three lists (ours, its copy and its normals) every time, and boxes change shape
/// whenever a fighter turns round (his reach zones swap sides), so the fight would make garbage.
/// The result is the one Aether builds, bit for bit: the same corners, from the same rectangle
/// construction, in the order of Aether's convex hull, with edge normals and mass worked out the same way.
/// </summary>
internal static class BoxReshape
{
    public static void Apply(PolygonShape polygon, float halfWidth, float halfHeight, Vector2 center, float angle)
    {
        var vertices = polygon.Vertices;
        var normals = polygon.Normals;
        if (vertices.Count != 4 || normals.Count != 4)
        {
            polygon.Vertices = PolygonTools.CreateRectangle(halfWidth, halfHeight, center, angle);
            return;
        }
        var frame = new Transform(center, angle);
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = new Vector2(-halfWidth, -halfHeight);
        corners[1] = new Vector2(halfWidth, -halfHeight);
        corners[2] = new Vector2(halfWidth, halfHeight);
        corners[3] = new Vector2(-halfWidth, halfHeight);
        // The hull starts at the rightmost corner (the lower of two) and runs counter-clockwise.
        var start = 0;
        for (var i = 0; i < 4; i++)
        {
            corners[i] = Transform.Multiply(ref corners[i], ref frame);
            if (i > 0 && (corners[i].X > corners[start].X || (corners[i].X == corners[start].X && corners[i].Y < corners[start].Y)))
            {
                start = i;
            }
        }
        for (var i = 0; i < 4; i++)
        {
            vertices[i] = corners[(start + i) % 4];
        }
        for (var i = 0; i < 4; i++)
        {
            var edge = vertices[(i + 1) % 4] - vertices[i];
            var normal = new Vector2(edge.Y, -edge.X);
            normal.Normalize();
            normals[i] = normal;
        }
        // Setting the density recomputes the mass data (centroid, inertia) from the vertices.
        polygon.Density = polygon.Density;
    }
}
