using System.Numerics;
using HeroZarof.Engine;
using HeroZarof.Engine.Physics;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.Scenery;

/// <summary>
/// Slides a backdrop tile to the left at <see cref="ScrollSpeed"/> while the stage scrolls: it
/// subscribes to the stage's two scroll notifications at its first frame and sets its body's velocity.
/// The body is meant to be kinematic, so nothing but that velocity moves it.
/// </summary>
public sealed class ScrollMapping : Behaviour
{
    /// <summary>World units per second toward −x.</summary>
    public float ScrollSpeed;

    private RigidBody? rb2d;

    protected override void FirstFrame()
    {
        var stage = BaseStageController.Instance!;
        stage.ScrollHandler += Scroll;
        stage.StopScrollingHandler += StopScrolling;
    }

    private void Scroll()
    {
        rb2d = GameObject.GetComponent<RigidBody>()!;
        rb2d.Velocity = new Vector2(-ScrollSpeed, 0);
    }

    private void StopScrolling()
    {
        rb2d = GameObject.GetComponent<RigidBody>()!;
        rb2d.Velocity = Vector2.Zero;
    }
}
