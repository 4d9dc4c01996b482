using System.Numerics;
using HeroZarof.Engine;
using HeroZarof.Engine.Particles;
using HeroZarof.Engine.Physics;
using HeroZarof.Game.Audio;

namespace HeroZarof.Game.Combat;

/// <summary>
/// A floating pickup of the road stage: it drifts along its own −x at <see cref="Speed"/> and, when
/// the hero's body enters its trigger, adds <see cref="Power"/> to his power bar and vanishes.
/// </summary>
public sealed class PowerUp : Behaviour
{
    /// <summary>World units per second of game time.</summary>
    public float Speed;

    /// <summary>Added to the hero's power bar on pickup (which clamps it at 100).</summary>
    public int Power;

    /// <summary>The sparkle shown where it is caught; may be absent.</summary>
    public ParticleEmitter? Sparkle;

    protected override void Step() => Node.TranslateLocalAxes(new Vector2(-Speed * Time.FrameTime, 0));

    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.GameObject;
        if (!obj.CompareTag("Player"))
        {
            return;
        }
        var hero = obj.GetComponent<HeroController>() ?? throw new ArgumentException("Add HeroController to Hero");
        var audio = AudioController.Instance!;
        audio.PlayAudioOneShot(audio.powerUP);
        hero.SetPowerBar(hero.CurrentPowerBar + Power);
        Sparkle?.Emit(4);
        Scene.Destroy(GameObject);
    }
}
