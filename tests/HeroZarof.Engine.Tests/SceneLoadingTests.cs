/*
 * Checks how GameRuntime switches scenes, orders its notifications, contains exceptions thrown by
 * behaviours, and spawns and destroys objects. Registry supplies two scenes, "menu" and "stage0",
 * which a test fills through builder callbacks; Counter and Thrower are the probes placed in them.
 * A test requests a scene with LoadScene, and the request is carried out by the next Step, so
 * nothing can be asserted about the scene before that. Time is static, hence the reset at the top
 * of each test.
 */
namespace HeroZarof.Engine.Tests;

[Collection(StaticStateCollection.Name)]
public sealed class SceneLoadingTests
{
    private sealed class Counter : Behaviour
    {
        public int Steps;
        protected internal override void FirstFrame() { }
        protected internal override void Step() => Steps++;
    }

    private sealed class Thrower : Behaviour
    {
        public int Before;
        protected internal override void Step()
        {
            // Counted before the throw, so the test can tell that Step was entered even though it
            // did not finish.
            Before++;
            throw new ArgumentException("MaxEnemyCount must be > 0");
        }
    }

    private static SceneRegistry Registry(Action<Scene>? a = null, Action<Scene>? b = null)
    {
        var registry = new SceneRegistry();
        // A test that passes no builder gets an empty scene under that name.
        registry.Register("menu", a ?? (_ => { }));
        registry.Register("stage0", b ?? (_ => { }));
        return registry;
    }

    [Fact]
    public void LoadTakesEffectAfterTheFrameAndNamesIgnoreCase()
    {
        Time.ResetToAppStart();
        var counter = new Counter();
        var runtime = TestRuntime.Create(Registry(s => s.Add(new GameObject("c")).AddComponent(counter)));
        // Registered as "menu" and requested as "Menu"; the loaded scene carries the registered
        // spelling.
        runtime.LoadScene("Menu");
        var frame = new InputFrame();
        runtime.Step(frame);
        Assert.Equal("menu", runtime.CurrentScene!.Name);
        runtime.LoadScene("stage0");
        Assert.Equal("menu", runtime.CurrentScene.Name);
        runtime.Step(frame);
        Assert.Equal("stage0", runtime.CurrentScene.Name);
        // Only frame 1 stepped the menu. The switch in frame 2 came before behaviours were
        // stepped, or the count would be 2.
        Assert.Equal(1, counter.Steps);
        Assert.Equal(new[] { ("menu", 1L), ("stage0", 2L) }, runtime.LoadHistory);
    }

    [Fact]
    public void UnknownSceneIsReportedAndTheRunningSceneGoesOn()
    {
        Time.ResetToAppStart();
        var counter = new Counter();
        var runtime = TestRuntime.Create(Registry(s => s.Add(new GameObject("c")).AddComponent(counter)));
        runtime.LoadScene("menu");
        var frame = new InputFrame();
        runtime.Step(frame);
        // Must come before the call that causes the error, because the strict output fails the
        // test on an undeclared one.
        runtime.ExpectError("unknown scene \"stage9\"");
        runtime.LoadScene("stage9");
        runtime.Step(frame);
        runtime.Step(frame);
        Assert.Equal("menu", runtime.CurrentScene!.Name);
        // All three frames stepped the counter, so the refused load cost the running scene no
        // frame.
        Assert.Equal(3, counter.Steps);
        var error = Assert.Single(runtime.Errors.Errors);
        Assert.Contains("stage9", error.Message);
    }

    [Fact]
    public void SceneLoadedRunsBeforeAnyFirstFrameAndSeesEveryBehaviourActive()
    {
        Time.ResetToAppStart();
        var counter = new Counter();
        var runtime = TestRuntime.Create(Registry(s =>
        {
            var inactive = new GameObject("off");
            inactive.SetActive(false);
            s.Add(inactive);
            s.Add(new GameObject("c")).AddComponent(counter);
        }));
        // Null means the callback has not run. Both asserts below fail on null, so a notification
        // that never came cannot pass as false.
        bool? activatedAtNotification = null;
        bool? startedAtNotification = null;
        runtime.AddSceneLoaded(_ =>
        {
            activatedAtNotification = counter.Activated;
            startedAtNotification = counter.Started;
        });
        runtime.LoadScene("menu");
        runtime.Step(new InputFrame());
        Assert.True(activatedAtNotification);
        Assert.False(startedAtNotification);
    }

    [Fact]
    public void AnExceptionEndsOnlyThatCallAndIsReportedOnce()
    {
        Time.ResetToAppStart();
        var thrower = new Thrower();
        var counter = new Counter();
        var runtime = TestRuntime.Create(Registry(s =>
        {
            // The thrower is added ahead of the counter, so the counter's steps show that the rest
            // of the frame still ran after the exception.
            s.Add(new GameObject("t")).AddComponent(thrower);
            s.Add(new GameObject("c")).AddComponent(counter);
        }));
        runtime.LoadScene("menu");
        runtime.ExpectError("MaxEnemyCount must be > 0");
        var frame = new InputFrame();
        for (var i = 0; i < 3; i++)
        {
            runtime.Step(frame);
        }
        Assert.Equal(3, thrower.Before);
        Assert.Equal(3, counter.Steps);
        var error = Assert.Single(runtime.Errors.Errors);
        Assert.Equal("MaxEnemyCount must be > 0", error.Message);
        // The same failure in three frames is kept as one entry with a count of 3, and the thrower
        // is still called after it has failed.
        Assert.Equal(3, error.Count);
        Assert.Contains("Thrower", error.Where);
    }

    [Fact]
    public void AnErrorTheTestDidNotDeclareFailsItInTheFrameItHappens()
    {
        Time.ResetToAppStart();
        var runtime = TestRuntime.Create(Registry(s => s.Add(new GameObject("t")).AddComponent(new Thrower())));
        runtime.LoadScene("menu");
        var failure = Assert.Throws<UnexpectedGameError>(() => runtime.Step(new InputFrame()));
        Assert.Contains("Thrower.Step on \"t\": ArgumentException: MaxEnemyCount must be > 0", failure.Message);
        // The failure leaves the very Step in which the behaviour threw, so the clock stands at
        // frame 1.
        Assert.Equal(1, Time.FrameCount);
    }

    [Fact]
    public void InstantiatedObjectsGetTheirFirstFrameInTheNextFrameAndDelayedDestroyCountsGameTime()
    {
        Time.ResetToAppStart();
        var template = new Template("t", () =>
        {
            var o = new GameObject("spawned", "Enemy");
            o.AddComponent(new Counter());
            return o;
        });
        var runtime = TestRuntime.Create(Registry());
        runtime.LoadScene("menu");
        var frame = new InputFrame();
        runtime.Step(frame);
        var scene = runtime.CurrentScene!;
        var spawned = scene.Instantiate(template, new System.Numerics.Vector2(3, 4));
        var c = spawned.GetComponent<Counter>()!;
        // Activation happens inside Instantiate, before another frame is run.
        Assert.True(c.Activated);
        Assert.Equal(new System.Numerics.Vector2(3, 4), spawned.Node.Position);
        // Asked for after frame 1: the object is still there after frames 2 and 3 and gone after
        // frame 4.
        scene.Destroy(spawned, 0.05f);
        runtime.Step(frame);
        runtime.Step(frame);
        Assert.Equal(1, scene.CountWithTag("Enemy"));
        runtime.Step(frame);
        Assert.Equal(0, scene.CountWithTag("Enemy"));
        // Stepped in frames 2, 3 and 4, so the removal in frame 4 comes after that frame's Step.
        Assert.Equal(3, c.Steps);
    }
}
