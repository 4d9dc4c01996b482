/*
 * Exercises particle emission through a real scene: seeded paths, shard counts, mirroring, expiry,
 * freezing and drawing. Build puts one emitter at (2, 1) and takes a first step; tests then emit,
 * advance frames with Run and compare the snapshots that Positions takes of the live particles.
 * Drawing is checked without a screen by PointPainter, which collects coordinates. Time is static,
 * so Build resets it and the test that changes its scale restores it.
 */
using System.Numerics;
using HeroZarof.Engine.Particles;

namespace HeroZarof.Engine.Tests.Particles;

[Collection(StaticStateCollection.Name)]
public sealed class ParticleTests
{
    /// <summary>
    /// Base material that tests vary using with expressions. Three shards per particle is what
    /// turns Emit(2) into six live entries.
    /// </summary>
    private static readonly ParticleMaterial Blood = new("blood")
    {
        Shape = ParticleShape.Droplet,
        Direction = new Vector2(1, 1),
        SpreadDegrees = 90,
        Gravity = 9,
        Lifetime = 1f,
        ShardsPerParticle = 3,
    };

    private static (GameRuntime Runtime, ParticleEmitter Emitter) Build(int seed, ParticleMaterial material)
    {
        Time.ResetToAppStart();
        var emitter = new ParticleEmitter(material);
        var registry = new SceneRegistry();
        registry.Register("s", s =>
        {
            var o = s.Add(new GameObject("blood"));
            o.Node.LocalPosition = new Vector2(2, 1);
            o.AddComponent(emitter);
        });
        var runtime = TestRuntime.Create(registry, seed);
        runtime.LoadScene("s");
        runtime.Step(new InputFrame());
        return (runtime, emitter);
    }

    private static Vector2[] Positions(GameRuntime runtime)
    {
        // Only indexes below LiveCount are read, so the array's length also shows how many
        // particles are alive.
        var system = runtime.CurrentScene!.Particles;
        return Enumerable.Range(0, system.LiveCount).Select(system.PositionAt).ToArray();
    }

    private static void Run(GameRuntime runtime, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            runtime.Step(new InputFrame());
        }
    }

    [Fact]
    public void SameSeedSamePathsAndTheGamesRandomIsUntouched()
    {
        var (a, emitterA) = Build(7, Blood);
        var (b, emitterB) = Build(7, Blood);
        var (c, emitterC) = Build(8, Blood);
        foreach (var (runtime, emitter) in new[] { (a, emitterA), (b, emitterB), (c, emitterC) })
        {
            emitter.Emit(2);
            Run(runtime, 10);
        }

        // Exact equality: seed 7 must repeat every coordinate after ten frames, and seed 8 must
        // differ somewhere.
        Assert.Equal(Positions(a), Positions(b));
        Assert.NotEqual(Positions(a), Positions(c));
        // The runtime's next value must equal the first one of a fresh generator with the same
        // seed, which proves that emitting drew nothing from it.
        Assert.Equal(new GameRandom(7).Value(), a.Random.Value());
    }

    [Fact]
    public void EmitCountsShardsMirrorsAndExpires()
    {
        // Without spread or gravity nothing bends the (1, 1) direction, so the mirrored flight can
        // be judged from its signs alone.
        var (runtime, emitter) = Build(1, Blood with { SpreadDegrees = 0, Gravity = 0 });
        var system = runtime.CurrentScene!.Particles;

        // The negative X scale turns direction (1, 1) into (-1, 1), away from the emitter at (2,
        // 1) towards smaller X and larger Y.
        emitter.Node.LocalScale = new Vector2(-1, 1);
        emitter.Emit(2);
        Assert.Equal(2, emitter.Emitted);
        Assert.Equal(6, system.LiveCount);
        Run(runtime, 6);
        Assert.All(Positions(runtime), p => Assert.True(p.X < 2 && p.Y > 1, "mirrored emission flies up and to the left"));

        emitter.GameObject.SetActive(false);
        // An inactive emitter ignores the request altogether: neither its own count nor the
        // system's live count may move.
        emitter.Emit(5);
        Assert.Equal(2, emitter.Emitted);
        Assert.Equal(6, system.LiveCount);

        // At 60 frames a second this is another 1.5 seconds, longer than the one-second lifetime.
        Run(runtime, 90);
        Assert.Equal(0, system.LiveCount);
    }

    [Fact]
    public void TimeScaleZeroFreezesParticles()
    {
        var (runtime, emitter) = Build(1, Blood);
        emitter.Emit(1);
        Run(runtime, 3);
        var before = Positions(runtime);

        Time.Scale = 0;
        // Unscaled, 200 frames would outlast the lifetime, so an unchanged array shows that ageing
        // stops as well as movement.
        Run(runtime, 200);

        Assert.Equal(before, Positions(runtime));
        Time.ResetToAppStart();
    }

    [Theory]
    [InlineData(ParticleShape.Circle)]
    [InlineData(ParticleShape.Droplet)]
    [InlineData(ParticleShape.Puff)]
    [InlineData(ParticleShape.Streak)]
    [InlineData(ParticleShape.Swoosh)]
    public void EveryShapeDrawsOnScreenWhereTheParticleIs(ParticleShape shape)
    {
        var (runtime, emitter) = Build(1, Blood with { Shape = shape, StartSize = 0.5f });
        emitter.Emit(1);
        Run(runtime, 2);
        var painter = new PointPainter();
        var view = new WorldView(new Vector2(2, 1), 60);

        runtime.CurrentScene!.Particles.Draw(painter, view);

        Assert.NotEmpty(painter.Points);
        var centre = view.ToScreen(new Vector2(2, 1));
        // The distance is in screen units and leaves room for the two frames of flight and for the
        // shape's own extent.
        Assert.All(painter.Points, p => Assert.True(Vector2.Distance(p, centre) < 250, $"{p} is far from the emitter"));
    }

    /// <summary>Records where shapes were drawn.</summary>
    private sealed class PointPainter : IPainter
    {
        /// <summary>
        /// Holds centres, corners and line ends but no radii, so the distance check says nothing
        /// about how far a round shape reaches.
        /// </summary>
        public readonly List<Vector2> Points = new();
        /// <summary>
        /// Rectangles and text leave no point, so a particle drawn with these alone would fail the
        /// NotEmpty check.
        /// </summary>
        public void FillRect(Rect r, Color c) { }
        public void FillRectGradient(Rect r, Color top, Color bottom) { }
        public void FillRoundedRect(Rect r, float radius, Color c) { }
        public void StrokeRoundedRect(Rect r, float radius, float thickness, Color c) { }
        public void FillCircle(Vector2 center, float radius, Color c) => Points.Add(center);
        public void StrokeCircle(Vector2 center, float radius, float thickness, Color c) => Points.Add(center);
        public void FillEllipse(Vector2 center, float radiusX, float radiusY, Color c) => Points.Add(center);
        public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Points.AddRange(new[] { a, b, c });
        public void FillPolygon(ReadOnlySpan<Vector2> points, Color c) => Points.AddRange(points.ToArray());
        public void Line(Vector2 a, Vector2 b, float thickness, Color c) => Points.AddRange(new[] { a, b });
        public void Capsule(Vector2 a, Vector2 b, float radius, Color c) => Points.AddRange(new[] { a, b });
        public void Text(ReadOnlySpan<char> text, Vector2 position, float size, Color c, TextAlign align = TextAlign.Left) { }
        public float MeasureText(ReadOnlySpan<char> text, float size) => 0;
        public bool CanDraw(char c) => true;
    }
}
