using HeroZarof.Content.Art;
using HeroZarof.Engine;
using HeroZarof.Engine.Particles;
using HeroZarof.Game.Stages;

namespace HeroZarof.Content.Behaviours;

/// <summary>
/// What the crash looks like beyond the gate's own flight: a burst of dust and splinters where the
/// gate stood, a hard shake of the view, and the gate fading over its last half second.
/// </summary>
public sealed class GateCrash : Behaviour
{
    public const int DustPuffs = 16;
    public const int Splinters = 18;
    public const float ShakeSeconds = 0.45f;
    private const float FadeSeconds = 0.5f;

    public BreakGate gate = null!;
    public YardGateArt GateArt = null!;
    public ParticleEmitter Dust = null!;
    public ParticleEmitter Debris = null!;

    private int seenBursts;
    private float sinceBurst = -1f;

    protected override void Step()
    {
        if (gate.Bursts != seenBursts)
        {
            seenBursts = gate.Bursts;
            sinceBurst = 0;
            Dust.Emit(DustPuffs);
            Debris.Emit(Splinters);
            Runtime.Shake(ShakeSeconds);
        }
        if (sinceBurst < 0)
        {
            return;
        }
        sinceBurst += Time.FrameTime;
        var left = BreakGate.GoneAfterSeconds - sinceBurst;
        GateArt.Opacity = Math.Clamp(left / FadeSeconds, 0f, 1f);
    }
}
