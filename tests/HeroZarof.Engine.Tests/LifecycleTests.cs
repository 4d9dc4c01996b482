/*
 * Records the callbacks of one behaviour while two scenes are loaded and stepped, to pin their
 * order. Scene "a" holds the recorder and scene "b" is empty, so going to "b" is what deactivates
 * and destroys it. The test resets the static Time, and xUnit does not run tests of one collection
 * in parallel with each other.
 */
namespace HeroZarof.Engine.Tests;

[Collection(StaticStateCollection.Name)]
public sealed class LifecycleTests
{
    private sealed class Recorder : Behaviour
    {
        public readonly List<string> Calls = new();
        protected internal override void OnCreate() => Calls.Add("create");
        protected internal override void OnActivate() => Calls.Add("activate");
        protected internal override void FirstFrame() => Calls.Add("first");
        protected internal override void Step() => Calls.Add("step");
        protected internal override void OnDeactivate() => Calls.Add("deactivate");
        protected internal override void OnDestroyed() => Calls.Add("destroyed");
    }

    [Fact]
    public void LifecycleRunsInDocumentedOrder()
    {
        Time.ResetToAppStart();
        var recorder = new Recorder();
        var loadedSeen = new List<string>();
        var registry = new SceneRegistry();
        registry.Register("a", s => s.Add(new GameObject("r")).AddComponent(recorder));
        registry.Register("b", _ => { });
        var runtime = TestRuntime.Create(registry);
        // Takes a snapshot of the calls at each scene load. The one for "a" must lack "first",
        // which shows that the load is announced before the first step.
        runtime.AddSceneLoaded(_ => loadedSeen.Add(string.Join(",", recorder.Calls)));
        runtime.LoadScene("a");
        var frame = new InputFrame();
        runtime.Step(frame);
        runtime.Step(frame);
        runtime.LoadScene("b");
        // This third step adds no "step" to the record, since the recorder's scene has been left
        // by then.
        runtime.Step(frame);
        Assert.Equal(new[] { "create,activate" }, loadedSeen.Take(1));
        Assert.Equal(new[] { "create", "activate", "first", "step", "step", "deactivate", "destroyed" }, recorder.Calls);
    }
}
