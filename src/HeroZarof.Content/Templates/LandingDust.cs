using HeroZarof.Engine;
using HeroZarof.Engine.Particles;
using HeroZarof.Engine.Physics;

namespace HeroZarof.Content.Templates;

/// <summary>Kicks up a puff of dust where the hero's feet meet the ground.</summary>
public sealed class LandingDust : Behaviour
{
    public const int PuffsPerLanding = 3;

    private readonly ParticleEmitter dust;

    public LandingDust(ParticleEmitter dust) => this.dust = dust;

    protected override void OnContactBegin(Collider other)
    {
        if (other.GameObject.CompareTag("Ground"))
        {
            dust.Emit(PuffsPerLanding);
        }
    }
}
