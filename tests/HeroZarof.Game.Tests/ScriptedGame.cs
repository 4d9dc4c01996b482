using HeroZarof.Engine;
using HeroZarof.Game.Input;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.Tests;

/// <summary>
/// What the game fixtures share: a runtime started from app start, the input frame a test fills
/// before each step, and an error output that fails the test on any error it did not expect.
/// </summary>
internal abstract class ScriptedGame
{
    private readonly StrictErrorOutput errorOutput = new();

    /// <summary>Resets the game's static state first, so the registry and the runtime start from app start.</summary>
    protected ScriptedGame(Func<SceneRegistry> registry, int seed, PreferenceStore? preferences, IDeviceServices device, GameOptions? options)
    {
        GameState.ResetToAppStart();
        Runtime = new GameRuntime(registry(), new GameRandom(seed), preferences ?? new PreferenceStore(null), device, new ErrorReporter(errorOutput), options: options ?? new GameOptions(GameCommands.All));
    }

    public GameRuntime Runtime { get; }
    public InputFrame Frame { get; } = new();
    public Scene Scene => Runtime.CurrentScene!;

    /// <summary>Declares that the game will report an error whose line contains <paramref name="text"/>; any other fails the test.</summary>
    public void ExpectError(string text) => errorOutput.ExpectError(text);

    /// <summary>Declares a warning the game will give; any other fails the test.</summary>
    public void ExpectWarning(string text) => errorOutput.ExpectWarning(text);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(Frame);
            Frame.Clear();
        }
    }

    public void Press(params Key[] keys)
    {
        Frame.KeysPressed.AddRange(keys);
        Step();
    }
}
