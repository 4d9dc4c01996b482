/*
 * Checks on which frame a routine resumes after several kinds of wait, and that it ends with the
 * object that owns it. Run builds a one-object scene whose Script starts the given body in
 * FirstFrame; the tests then drive GameRuntime.Step by hand and compare frame numbers. Those
 * numbers come from the static Time, so Run resets it first, and the class joins the
 * StaticStateCollection so that its tests do not run alongside others of that collection.
 */
using System.Collections;

namespace HeroZarof.Engine.Tests;

[Collection(StaticStateCollection.Name)]
public sealed class RoutineTests
{
    private sealed class Script : Behaviour
    {
        public Func<Script, IEnumerator>? OnFirst;
        public readonly List<string> Log = new();
        protected internal override void FirstFrame()
        {
            if (OnFirst is not null)
            {
                StartRoutine(OnFirst(this));
            }
        }
        protected internal override void Step() => Log.Add($"step {Time.FrameCount}");
    }

    private static (GameRuntime Runtime, Script Script) Run(Func<Script, IEnumerator> body)
    {
        Time.ResetToAppStart();
        var script = new Script { OnFirst = body };
        var registry = new SceneRegistry();
        registry.Register("s", s => s.Add(new GameObject("o")).AddComponent(script));
        var runtime = TestRuntime.Create(registry);
        // The body has not started when Run returns: it begins inside the caller's first Step,
        // which is frame 1.
        runtime.LoadScene("s");
        return (runtime, script);
    }

    [Fact]
    public void WaitsResumeOnTheRightFrames()
    {
        var (runtime, script) = Run(s => Body(s));
        static IEnumerator Body(Script s)
        {
            s.Log.Add($"start {Time.FrameCount}");
            yield return Wait.EndOfFrame;
            s.Log.Add($"end-of-frame {Time.FrameCount}");
            yield return null;
            s.Log.Add($"next {Time.FrameCount}");
            // The wait begins in frame 2 and lasts two steps, so it resumes in frame 4.
            yield return Wait.ForSeconds(2 * Time.RealStep);
            s.Log.Add($"seconds {Time.FrameCount}");
        }
        var frame = new InputFrame();
        for (var i = 0; i < 6; i++)
        {
            runtime.Step(frame);
        }
        // Script.Step writes its own line per frame into the same log; only the routine's lines
        // matter here.
        var routineLines = script.Log.Where(l => !l.StartsWith("step", StringComparison.Ordinal));
        Assert.Equal(new[] { "start 1", "end-of-frame 1", "next 2", "seconds 4" }, routineLines);
    }

    [Fact]
    public void SecondsCountGameTimeAndStandStillWhilePaused()
    {
        var done = -1L;
        var (runtime, _) = Run(_ => Body());
        IEnumerator Body()
        {
            yield return Wait.ForSeconds(0.1f);
            done = Time.FrameCount;
        }
        var frame = new InputFrame();
        runtime.Step(frame);
        Time.Scale = 0;
        for (var i = 0; i < 30; i++)
        {
            runtime.Step(frame);
        }
        Assert.Equal(-1, done);
        Time.Scale = 1;
        // Frame 1 starts the wait, frames 2 to 31 are paused but still counted, and six running
        // frames use up the 0.1 seconds: 1 + 30 + 6 = 37.
        for (var i = 0; i < 7; i++)
        {
            runtime.Step(frame);
        }
        Assert.Equal(37, done);
    }

    [Fact]
    public void WaitUntilIsTestedOncePerFrameAndRoutinesStopWithTheirObject()
    {
        var flag = false;
        var resumed = 0;
        var (runtime, script) = Run(_ => Body());
        IEnumerator Body()
        {
            while (true)
            {
                yield return Wait.Until(() => flag);
                resumed++;
                // Clearing the flag makes the next round wait again; left set, it would let
                // resumed climb every frame.
                flag = false;
            }
        }
        var frame = new InputFrame();
        runtime.Step(frame);
        runtime.Step(frame);
        Assert.Equal(0, resumed);
        flag = true;
        runtime.Step(frame);
        Assert.Equal(1, resumed);
        runtime.CurrentScene!.Destroy(script.GameObject);
        // With the flag set, a routine that had outlived its object would raise resumed to 2.
        flag = true;
        runtime.Step(frame);
        runtime.Step(frame);
        Assert.Equal(1, resumed);
        Assert.Equal(0, runtime.CurrentScene.Routines.Count);
    }
}
