namespace HeroZarof.Engine.Tests;

/// <summary>A runtime on a test's registry whose error guard fails the test on any error it did not declare.</summary>
internal static class TestRuntime
{
    public static GameRuntime Create(SceneRegistry registry, int seed = 1) =>
        new(registry, new GameRandom(seed), new PreferenceStore(null), new NullDevice(), new ErrorReporter(new StrictErrorOutput()));

    /// <summary>Declares that the game will report an error whose line contains <paramref name="text"/>.</summary>
    public static void ExpectError(this GameRuntime runtime, string text) => ((StrictErrorOutput)runtime.Errors.Output).ExpectError(text);
}
