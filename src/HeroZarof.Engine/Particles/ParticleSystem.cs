/*
 * Keeps the live particles packed in the first slots of a fixed array, and the loops that move and
 * draw them run over that prefix. Spawn appends particles built from an emitter's material and
 * node, Advance ages and moves them and fills a dead one's slot with the last, and Draw blends
 * colour and size by the share of life spent before handing over to ParticleArt. Slot order
 * therefore changes, so an index names the same particle only until the next Advance or Clear.
 */
using System.Numerics;

namespace HeroZarof.Engine.Particles;

/// <summary>
/// Moves and draws the scene's live particles from a fixed pool (no allocation while playing).
/// Its randomness is its own, seeded from the game's seed, so that effects never shift the
/// game's random sequence and a replay still looks the same.
/// </summary>
public sealed class ParticleSystem
{
    public const int Capacity = 1024;

    // Keeps the particles' sequence apart from the game's, which starts from the same seed.
    private const int SeedSalt = 0x5F3C_A11D;

    private readonly GameRandom random;
    private readonly Particle[] pool = new Particle[Capacity];
    private int live;

    internal ParticleSystem(GameRandom gameRandom) => random = new GameRandom(gameRandom.Seed ^ SeedSalt);

    /// <summary>Particles alive now.</summary>
    public int LiveCount => live;

    /// <summary>
    /// The index should stay below LiveCount: a free slot reads as the zero vector, and one outside
    /// the pool throws.
    /// </summary>
    internal Vector2 PositionAt(int index) => pool[index].Position;

    internal void Spawn(ParticleEmitter emitter, int count)
    {
        var m = emitter.Material;
        var node = emitter.Node;
        var origin = node.Position;
        var mirror = node.LossyScale.X < 0 ? -1f : 1f;
        var local = m.Direction == Vector2.Zero ? Vector2.UnitY : Vector2.Normalize(m.Direction);
        // Mirroring flips X before the angle is taken: direction (1, 0) on an unrotated node with
        // negative X scale gives pi, so it emits to the left.
        var baseAngle = MathF.Atan2(local.Y, local.X * mirror) + node.Rotation * mirror;
        // Degrees to radians and full to half in one step: 30 gives 0.262, or 15 degrees either
        // side.
        var halfSpread = m.SpreadDegrees * MathF.PI / 360f;
        var total = count * Math.Max(1, m.ShardsPerParticle);
        // When the pool is full the rest of the burst is dropped; particles already alive are not
        // replaced.
        for (var i = 0; i < total && live < Capacity; i++)
        {
            var angle = baseAngle + random.Range(-halfSpread, halfSpread);
            // A jitter above 1 could make the factor negative and send the particle backwards,
            // hence the floor at zero.
            var speed = Math.Max(0f, m.Speed * (1f + random.Range(-m.SpeedJitter, m.SpeedJitter)));
            var (sin, cos) = MathF.SinCos(angle);
            // The floor of 0.05 on Life keeps Draw's division by it finite even for a zero
            // lifetime.
            pool[live++] = new Particle
            {
                Material = m,
                Position = origin,
                Velocity = new Vector2(cos, sin) * speed,
                Age = 0,
                Life = Math.Max(0.05f, m.Lifetime * random.Range(0.8f, 1.2f)),
                SizeFactor = random.Range(0.8f, 1.2f),
                Phase = random.Value(),
            };
        }
    }

    internal void Advance(float frameTime)
    {
        if (frameTime <= 0)
        {
            return;
        }
        // Runs backwards because a dead slot takes the last live particle, which has already been
        // advanced this frame; going forwards would skip it.
        for (var i = live - 1; i >= 0; i--)
        {
            ref var p = ref pool[i];
            p.Age += frameTime;
            if (p.Age >= p.Life)
            {
                pool[i] = pool[--live];
                // Blanks the freed slot so that it does not keep a material referenced.
                pool[live] = default;
                continue;
            }
            p.Velocity.Y -= p.Material.Gravity * frameTime;
            if (p.Material.Drag > 0)
            {
                // Drag 2 over 0.1 s keeps 0.8 of the velocity; the floor stops a long frame from
                // reversing it.
                p.Velocity *= Math.Max(0f, 1f - p.Material.Drag * frameTime);
            }
            p.Position += p.Velocity * frameTime;
        }
    }

    /// <summary>Removes every particle (a scene that resets its effects).</summary>
    public void Clear()
    {
        // Clearing the live prefix is enough, since Advance has already blanked the slots it
        // freed.
        Array.Clear(pool, 0, live);
        live = 0;
    }

    internal void Draw(IPainter painter, in WorldView view)
    {
        for (var i = 0; i < live; i++)
        {
            ref readonly var p = ref pool[i];
            var m = p.Material;
            // Stays below 1, because Advance removes a particle once its age reaches its life.
            var t = p.Age / p.Life;
            var color = Color.Lerp(m.StartColor, m.EndColor, t);
            if (color.A <= 0.003f)
            {
                continue;
            }
            var size = view.ToPixels((m.StartSize + (m.EndSize - m.StartSize) * t) * p.SizeFactor);
            if (size < 0.3f)
            {
                continue;
            }
            var at = view.ToScreen(p.Position);
            // Screen space has y down.
            var motion = new Vector2(p.Velocity.X, -p.Velocity.Y);
            var speed = motion.Length();
            // A particle almost at rest has no heading to normalise, so it points up the screen.
            var dir = speed > 1e-4f ? motion / speed : new Vector2(0, -1);
            switch (m.Shape)
            {
                case ParticleShape.Droplet:
                    ParticleArt.Droplet(painter, at, dir, view.ToPixels(speed), size, color);
                    break;
                case ParticleShape.Puff:
                    ParticleArt.Puff(painter, at, size, p.Phase, t, color);
                    break;
                case ParticleShape.Streak:
                    ParticleArt.Streak(painter, at, dir, size, color);
                    break;
                case ParticleShape.Swoosh:
                    ParticleArt.Swoosh(painter, at, dir, size, p.Phase, color);
                    break;
                default:
                    ParticleArt.Spark(painter, at, size, color);
                    break;
            }
        }
    }
}
