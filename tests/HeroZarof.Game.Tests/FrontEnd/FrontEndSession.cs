using HeroZarof.Content;
using HeroZarof.Engine;
using HeroZarof.Game.FrontEnd;

namespace HeroZarof.Game.Tests.FrontEnd;

/// <summary>A device that remembers what the game asked of it.</summary>
internal sealed class RecordingDevice : IDeviceServices
{
    public string PersistentDataPath { get; init; } = Path.Combine(Path.GetTempPath(), "herozarof-tests");
    public bool IsEditor { get; init; }
    public List<string> Captures { get; } = new();
    public List<ShareRequest> Shares { get; } = new();
    public Func<ShareRequest, bool> ShareAnswer { get; set; } = _ => true;
    public int Quits { get; private set; }

    public void Vibrate() { }
    public void CaptureScreenshot(string fileName) => Captures.Add(fileName);

    /// <summary>What the device says of a capture asked for: written (true) unless a test makes writes fail.</summary>
    public bool ScreenshotsFail { get; init; }

    public bool? WasScreenshotSaved(string fileName) => Captures.Contains(fileName) ? !ScreenshotsFail : null;

    public bool Share(ShareRequest request)
    {
        Shares.Add(request);
        return ShareAnswer(request);
    }

    public void Quit() => Quits++;
}

/// <summary>The front end run from app start on the real registry, driven frame by frame.</summary>
internal sealed class FrontEndSession : ScriptedGame
{
    public FrontEndSession(RecordingDevice? device = null, PreferenceStore? preferences = null, GameOptions? options = null)
        : base(GameContent.CreateRegistry, 3, preferences, device ??= new RecordingDevice(), options) => Device = device;

    public RecordingDevice Device { get; }
    public PreferenceStore Prefs => Runtime.Preferences;
    public MenuController Menu => Scene.FindComponent<MenuController>()!;
    public Share Share => Scene.FindComponent<Share>()!;

    public static FrontEndSession Open(string scene, RecordingDevice? device = null, PreferenceStore? preferences = null, GameOptions? options = null)
    {
        var session = new FrontEndSession(device, preferences, options);
        session.Runtime.LoadScene(scene);
        session.Step();
        return session;
    }

    /// <summary>Calls a menu setter (what a button press does), then runs one frame.</summary>
    public void Tap(Action<MenuController> setter)
    {
        setter(Menu);
        Step();
    }

    /// <summary>The active children among the menu canvas's contract children (0 to 21), by index.</summary>
    public int[] ShownMenuChildren()
    {
        var canvas = Menu.canvas;
        return Enumerable.Range(0, Content.Scenes.MenuScene.ChildCount).Where(i => canvas.GetChild(i).GameObject.ActiveSelf).ToArray();
    }

    /// <summary>The active children after the contract's 22: the options button and pages.</summary>
    public int[] ShownOptionsChildren()
    {
        var canvas = Menu.canvas;
        return Enumerable.Range(Content.Scenes.MenuScene.ChildCount, canvas.ChildCount - Content.Scenes.MenuScene.ChildCount).Where(i => canvas.GetChild(i).GameObject.ActiveSelf).ToArray();
    }

    public bool MenuShown(MenuChild child) => Menu.canvas.GetChild((int)child).GameObject.ActiveSelf;

    public bool ShareShown(ShareChild child) => Share.canvas.GameObject.GetChild((int)child).ActiveSelf;
}
