/*
 * Drives an Animator through its state integer and checks which clip it plays, holds or queues,
 * and which events that clip fires. Build puts the animator and a Fighter on one object of a
 * running scene. Most tests then write a state and move time with Run, which hands the scene's
 * animation system a step length of the test's choosing. Fighter keeps the fired events in the
 * order they came, so the tests compare its list instead of watching the animator from inside. The
 * class belongs to the static state collection because Time is shared by the whole process.
 */
using HeroZarof.Engine.Animation;

namespace HeroZarof.Engine.Tests.Animation;

[Collection(StaticStateCollection.Name)]
public sealed class AnimatorTests
{
    /// <summary>
    /// These numbers only pair Map with SetInteger. Precedence comes from the clip's priority, so
    /// Death at -1 still cuts in over Hit at 10. Idle is not mapped in these tests and so falls
    /// back to the controller's default clip.
    /// </summary>
    private const int Idle = 0, Walk = 1, Attack = 2, Punch = 5, Kick = 6, Hit = 10, Death = -1, Broken = 99;

    private sealed class Fighter : Behaviour, IAnimationEvents
    {
        public readonly List<string> Calls = new();
        public void Windup() => Calls.Add("windup");
        public void Strike() => Calls.Add("strike");
        public void Recover() => Calls.Add("recover");
        public void Fail() => throw new InvalidOperationException("boom");

        /// <summary>
        /// Event names are matched to methods through nameof, while the clips carry them as plain
        /// strings, so renaming a method here also needs the strings changed. Null says that the
        /// name is unknown, which the test with "Missing" relies on.
        /// </summary>
        public Action? AnimationEvent(string function) => function switch
        {
            nameof(Windup) => Windup,
            nameof(Strike) => Strike,
            nameof(Recover) => Recover,
            nameof(Fail) => Fail,
            _ => null,
        };
    }

    /// <summary>
    /// The events are given out of time order on purpose, end first, so a clip that fired them as
    /// listed would fail. For a length of 0.5 s they fall at 0 (Windup), 0.25 (Strike) and 0.5
    /// (Recover).
    /// </summary>
    private static AnimationClip OneShot(string name, float length, int priority = 1, bool repeat = false) =>
        new(name, length, loop: false, priority: priority, motion: null,
            new AnimationEvent(length, "Recover"), new AnimationEvent(0f, "Windup"), new AnimationEvent(length / 2, "Strike"))
        { RepeatWhileHeld = repeat };

    private static readonly AnimationClip IdleClip = new("idle", 1f, loop: true);
    private static readonly AnimationClip WalkClip = new("walk", 0.8f, loop: true);

    /// <summary>
    /// One frame is stepped before returning, so the animator already belongs to a live scene,
    /// which Run needs, and has its default clip playing when a test writes the first state.
    /// </summary>
    private static (GameRuntime Runtime, Animator Animator, Fighter Fighter) Build(AnimatorController controller)
    {
        Time.ResetToAppStart();
        var animator = new Animator(controller);
        var fighter = new Fighter();
        var registry = new SceneRegistry();
        registry.Register("s", s =>
        {
            var o = s.Add(new GameObject("fighter"));
            o.AddComponent(animator);
            o.AddComponent(fighter);
        });
        var runtime = TestRuntime.Create(registry);
        runtime.LoadScene("s");
        runtime.Step(new InputFrame());
        return (runtime, animator, fighter);
    }

    /// <summary>
    /// Advances only the animation system, not the runtime. The small tolerance keeps a sum of
    /// steps that lands a hair under the target from adding one more step. A step as long as the
    /// whole time is taken once: 3 s in steps of 3 s is a single advance over the entire clip.
    /// </summary>
    private static void Run(Animator animator, float seconds, float step)
    {
        var system = animator.GameObject.Scene!.Animation;
        for (var t = 0f; t < seconds - 1e-5f; t += step)
        {
            system.Advance(step);
        }
    }

    /// <summary>
    /// The steps cover many small frames, a step that lands right on the strike at 0.25 s, and one
    /// that leaps over all three events at once.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(0.1f)]
    [InlineData(0.25f)]
    [InlineData(3f)]
    public void EveryEventOfAOneShotFiresOnceInOrderWhateverTheStep(float step)
    {
        var (_, animator, fighter) = Build(new AnimatorController(IdleClip).Map(Punch, OneShot("punch", 0.5f)));
        animator.SetInteger(Animator.StateParameter, Punch);

        Run(animator, 3f, step);

        Assert.Equal(new[] { "windup", "strike", "recover" }, fighter.Calls);
        // The state is still Punch long after the 0.5 s clip ended, so its last pose is held
        // instead of going back to idle.
        Assert.True(animator.IsHolding);
    }

    [Fact]
    public void ALoopGivesWayAtOnce()
    {
        var (_, animator, _) = Build(new AnimatorController(IdleClip).Map(Walk, WalkClip));
        Run(animator, 0.3f, 0.1f);
        Assert.Same(IdleClip, animator.CurrentClip);

        animator.SetInteger(Animator.StateParameter, Walk);

        // No time is advanced between the write and this check: a looping clip is replaced inside
        // SetInteger itself, and the new clip starts from zero.
        Assert.Same(WalkClip, animator.CurrentClip);
        Assert.Equal(0f, animator.ClipTime);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 1)]
    public void AFinishedOneShotRepeatsOrHoldsWhileItsStateStays(bool repeat, int strikes)
    {
        // With a length of 0.3 s the strikes of a repeating clip fall at 0.15, 0.45 and 0.75 s, so
        // 0.8 s holds three of them. Without repeating there is just the first.
        var attack = OneShot("attack", 0.3f, repeat: repeat);
        var (_, animator, fighter) = Build(new AnimatorController(IdleClip).Map(Attack, attack));
        animator.SetInteger(Animator.StateParameter, Attack);

        Run(animator, 0.8f, 1 / 60f);
        // Writing the same state again must not restart a clip that has finished and is being
        // held.
        animator.SetInteger(Animator.StateParameter, Attack);

        Assert.Equal(strikes, fighter.Calls.Count(c => c == "strike"));
        Assert.Same(attack, animator.CurrentClip);
        Assert.Equal(!repeat, animator.IsHolding);

        // A held pose gives way as soon as another state is written.
        animator.SetInteger(Animator.StateParameter, Idle);
        // The repeating clip is 0.2 s into its third pass, so idle has to wait for that pass to
        // end. The held clip has nothing left to play and yields at once.
        Assert.Equal(repeat ? attack : IdleClip, animator.CurrentClip);
    }

    /// <summary>Holds asked for one after another: the longest one still running wins, whatever the order.</summary>
    [Theory]
    [InlineData(new[] { 6 }, 6)]
    [InlineData(new[] { 6, 2 }, 6)]
    [InlineData(new[] { 2, 6 }, 6)]
    [InlineData(new[] { 4, 4 }, 4)]
    public void AHoldStopsTheClipForTheLongestHoldAskedFor(int[] holds, int stoppedFrames)
    {
        // Two seconds is far longer than any hold tried here, so the clip cannot end and stop its
        // clock for another reason.
        var (_, animator, _) = Build(new AnimatorController(IdleClip).Map(Punch, OneShot("punch", 2f)));
        animator.SetInteger(Animator.StateParameter, Punch);
        Run(animator, 1 / 60f, 1 / 60f);
        foreach (var frames in holds)
        {
            animator.Hold(frames);
        }

        var at = animator.ClipTime;
        var stopped = 0;
        // Counts the frames in which the clip time does not move. The bound allows one frame more
        // than expected, so a hold that is too long ends the loop with a wrong count instead of
        // running on. Holds of 6 and 2 give six still frames, and the seventh moves and breaks
        // out.
        while (stopped <= stoppedFrames)
        {
            Run(animator, 1 / 60f, 1 / 60f);
            if (animator.ClipTime != at)
            {
                break;
            }
            stopped++;
        }
        Assert.Equal(stoppedFrames, stopped);
        Assert.Equal(0, animator.HeldFrames);
    }

    [Fact]
    public void HigherPriorityCutsInAndLowerWaitsItsTurn()
    {
        var punch = OneShot("punch", 0.5f, priority: 1);
        var hit = OneShot("hit", 0.4f, priority: 2);
        var death = OneShot("death", 1.2f, priority: 3);
        // The priorities rise from punch (1) over hit (2) to death (3), so each later clip can
        // interrupt the one before it.
        var (_, animator, _) = Build(new AnimatorController(IdleClip).Map(Punch, punch).Map(Hit, hit).Map(Death, death));

        animator.SetInteger(Animator.StateParameter, Punch);
        Run(animator, 0.2f, 0.1f);
        animator.SetInteger(Animator.StateParameter, Hit);
        Assert.Same(hit, animator.CurrentClip);

        // Punch ranks below the hit that is playing, so the write leaves the current clip alone.
        animator.SetInteger(Animator.StateParameter, Punch);
        Assert.Same(hit, animator.CurrentClip);

        animator.SetInteger(Animator.StateParameter, Death);
        Assert.Same(death, animator.CurrentClip);
        Assert.Equal(1.2f, animator.CurrentClipLength);
    }

    [Fact]
    public void AnActionWrittenDuringAnotherIsBufferedAndTheLastOneWins()
    {
        var punch = OneShot("punch", 0.5f);
        var kick = OneShot("kick", 0.5f);
        var super = OneShot("super", 0.5f);
        // The Broken state stands for an ordinary third action here, mapped to the super clip. All
        // three share one priority, so none can cut in on another.
        var (_, animator, _) = Build(new AnimatorController(IdleClip).Map(Punch, punch).Map(Kick, kick).Map(Broken, super));

        animator.SetInteger(Animator.StateParameter, Punch);
        Run(animator, 0.1f, 0.1f);
        animator.SetInteger(Animator.StateParameter, Kick);
        animator.SetInteger(Animator.StateParameter, Broken);
        // The controller goes back to idle the next frame; the buffered action must survive that.
        animator.SetInteger(Animator.StateParameter, Idle);
        Assert.Same(punch, animator.CurrentClip);
        Assert.Same(super, animator.QueuedClip);

        // Together with the 0.1 s before, this makes 0.6 s, past the end of the 0.5 s punch, so
        // the buffered clip has taken over.
        Run(animator, 0.5f, 0.1f);
        Assert.Same(super, animator.CurrentClip);

        // The super clip ends within this stretch. The state has been Idle all along and nothing
        // else is queued, so the default clip returns.
        Run(animator, 0.6f, 0.1f);
        Assert.Same(IdleClip, animator.CurrentClip);
    }

    [Fact]
    public void UnknownEventIsReportedOnceAndAThrowingEventDoesNotStopTheRest()
    {
        // The strike comes last in the clip, after the unknown event and the throwing one, so it
        // is heard only if neither ends the pass.
        var broken = new AnimationClip("broken", 0.2f, loop: true, priority: 1, motion: null,
            new AnimationEvent(0.05f, "Missing"), new AnimationEvent(0.1f, "Fail"), new AnimationEvent(0.15f, "Strike"));
        var (runtime, animator, fighter) = Build(new AnimatorController(IdleClip).Map(Broken, broken));
        animator.SetInteger(Animator.StateParameter, Broken);
        runtime.ExpectError("\"Missing\"");
        runtime.ExpectError("boom");

        Run(animator, 1f, 1 / 60f);

        // One second holds five passes of the 0.2 s loop, with one strike in each.
        Assert.Equal(5, fighter.Calls.Count(c => c == "strike"));
        var missing = Assert.Single(runtime.Errors.Errors, e => e.Message.Contains("\"Missing\""));
        // The loop met the unknown name in every pass, yet it is counted once.
        Assert.Equal(1, missing.Count);
        var failure = Assert.Single(runtime.Errors.Errors, e => e.Message == "boom");
        Assert.Contains("Fail", failure.Where);
    }

    [Fact]
    public void InactiveObjectsAndTimeScaleZeroFreezeAnimators()
    {
        var (runtime, animator, _) = Build(new AnimatorController(IdleClip));
        // This test steps the runtime instead of using Run, because the frame has to pass through
        // Time.Scale and the object's active flag to show their effect.
        runtime.Step(new InputFrame());
        var t = animator.ClipTime;
        Assert.True(t > 0);

        Time.Scale = 0;
        runtime.Step(new InputFrame());
        Assert.Equal(t, animator.ClipTime);

        // The scale goes back to 1 first, so the next freeze can only come from the inactive
        // object.
        Time.Scale = 1;
        animator.GameObject.SetActive(false);
        runtime.Step(new InputFrame());
        Assert.Equal(t, animator.ClipTime);
        Time.ResetToAppStart();
    }
}
