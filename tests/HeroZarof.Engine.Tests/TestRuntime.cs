using HeroZarof.Engine;

namespace HeroZarof.Engine.Tests;

/// <summary>Tests that touch the engine's static state (the time scale) run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StaticStateCollection
{
    public const string Name = "static state";
}

internal sealed class NullDevice : IDeviceServices
{
    public string PersistentDataPath { get; init; } = Path.GetTempPath();
    public bool IsEditor => false;
    public int Vibrations { get; private set; }
    public void Vibrate() => Vibrations++;
    public void CaptureScreenshot(string fileName) { }
    public bool? WasScreenshotSaved(string fileName) => null;
    public bool Share(ShareRequest request) => false;
    public void Quit() { }
}

/// <summary>A runtime on a test's registry whose error guard fails the test on any error it did not declare.</summary>
internal static class TestRuntime
{
    public static GameRuntime Create(SceneRegistry registry, int seed = 1) =>
        new(registry, new GameRandom(seed), new PreferenceStore(null), new NullDevice(), new ErrorReporter(new StrictErrorOutput()));

    /// <summary>Declares that the game will report an error whose line contains <paramref name="text"/>.</summary>
    public static void ExpectError(this GameRuntime runtime, string text) => ((StrictErrorOutput)runtime.Errors.Output).ExpectError(text);
}
