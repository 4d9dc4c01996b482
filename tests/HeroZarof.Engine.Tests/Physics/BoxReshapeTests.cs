/*
 * Compares a box polygon reshaped in place with one that Aether builds from scratch for the same
 * half sizes, centre and angle. Vertices, normals and mass data must match exactly, with no
 * tolerance, and the reshape must not allocate.
 */
using HeroZarof.Engine.Physics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace HeroZarof.Engine.Tests.Physics;

public sealed class BoxReshapeTests
{
    [Theory]
    [InlineData(0.5f, 1f, 0f, 0f, 0f)]
    [InlineData(0.5f, 1f, 0.7f, -0.3f, 0f)]
    [InlineData(0.3f, 0.2f, -0.7f, 0.5f, 0f)]
    [InlineData(1.2f, 0.4f, 0.25f, 2f, 0.4f)]
    [InlineData(0.6f, 0.6f, -1f, -1f, -1.2f)]
    [InlineData(2f, 0.05f, 3f, 0f, 1.5707964f)]
    public void InPlaceReshapeIsWhatAetherBuildsBitForBitAndAllocatesNothing(float hx, float hy, float cx, float cy, float angle)
    {
        var built = new PolygonShape(PolygonTools.CreateRectangle(hx, hy, new Vector2(cx, cy), angle), 1.5f);
        var reshaped = new PolygonShape(PolygonTools.CreateRectangle(0.1f, 0.1f), 1.5f);
        // Moves the shape to an unrelated pose first, so that stale values would show up below and
        // first-call work stays outside the measurement.
        BoxReshape.Apply(reshaped, 0.9f, 0.3f, new Vector2(-2, 1), 0.3f);

        // The counter belongs to this thread, and only the reshape runs between its two readings.
        var before = GC.GetAllocatedBytesForCurrentThread();
        BoxReshape.Apply(reshaped, hx, hy, new Vector2(cx, cy), angle);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(built.Vertices[i], reshaped.Vertices[i]);
            Assert.Equal(built.Normals[i], reshaped.Normals[i]);
        }
        Assert.Equal(built.MassData.Centroid, reshaped.MassData.Centroid);
        Assert.Equal(built.MassData.Mass, reshaped.MassData.Mass);
        Assert.Equal(built.MassData.Inertia, reshaped.MassData.Inertia);
        Assert.Equal(built.MassData.Area, reshaped.MassData.Area);
    }
}
