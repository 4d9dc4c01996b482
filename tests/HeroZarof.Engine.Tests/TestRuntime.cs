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

internal static class TestRuntime
{
    public static GameRuntime Create(SceneRegistry registry, int seed = 1) =>
        new(registry, new GameRandom(seed), new PreferenceStore(null), new NullDevice(), new ErrorReporter(TextWriter.Null));
}
