/*
 * Plays a headless run from the menu to a paused and resumed stage with pad keys as the only
 * input. One test steps a GameSession itself, so it can look at the hint and the pause while the
 * run is going. The other leaves the stepping to HeadlessRun, once from the script and once from
 * the recording the first run wrote. Both use the same script and seed, and the name given to
 * Options keeps each run's data in a folder of its own.
 */
using HeroZarof.Desktop.Headless;
using HeroZarof.Desktop.Options;
using HeroZarof.Desktop.Scripting;
using HeroZarof.Desktop.Session;
using HeroZarof.Engine;
using HeroZarof.Engine.UI;
using HeroZarof.Game.FrontEnd;
using HeroZarof.Game.Input;

namespace HeroZarof.Desktop.Tests;

/// <summary>A pad player's session, scripted: the pad's keys work the menus and panels as a real pad's do.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class PadScriptTests() : RunFolder("hz-pad")
{
    // Menu: A focuses Play, A presses it, A presses New game, the d-pad goes down twice to Hard, A.
    // Stage 0: A skips the cutscene; Start pauses in play; A presses the focused Resume.
    private const string PadOnly = """
        2 press pada
        3 press pada
        4 press pada
        5 press paddown
        6 press paddown
        7 press pada
        20 press pada
        200 press padstart
        230 press pada
        260 end
        """;

    private HostOptions Options(string name) => new() { Headless = true, Scene = "menu", Seed = 9, DataDir = Path.Combine(root, name) };

    [Fact]
    public void A_script_of_pad_keys_alone_plays_menu_new_game_pause_and_resume_and_the_hints_name_the_pad()
    {
        // The second argument of Parse is a name for the script, not a file to read.
        var session = new GameSession(Options("pad"), InputScriptParser.Parse(PadOnly, "pad.txt"), headless: true, new StrictErrorOutput());
        var frame = new InputFrame();
        var hints = new ControlHints(session.Runtime);
        // Taken inside the loop because the menu scene is replaced by stage0 long before the
        // session finishes.
        string? menuHint = null;
        var paused = false;
        while (!session.Finished)
        {
            frame.Clear();
            session.Step(frame);
            // FramesRun is read after the step, so at 201 the Start press scripted for 200 has
            // already taken effect, and at 3 the menu has already seen its first pad key.
            switch (session.FramesRun)
            {
                case 3:
                    var hint = session.Runtime.CurrentScene!.FindComponent<DeviceHint>()!;
                    menuHint = hint.GameObject.GetComponent<Label>()!.Text;
                    Assert.Equal(hint.PadText, menuHint);
                    break;
                case 201:
                    paused = Time.Scale == 0;
                    Assert.Equal("Start", hints.Of(GameCommands.Pause));
                    break;
            }
        }
        var report = session.Finish()!;

        Assert.Contains("D-pad", menuHint);
        Assert.True(paused, "Start did not pause the stage");
        // A scale back at 1 shows that the press at 230 hit Resume; the pause had set it to 0.
        Assert.Equal(1f, Time.Scale);
        Assert.Equal(BindingDevice.Pad, session.Runtime.Input.LastDevice);
        Assert.Contains("\"scene\": \"stage0\"", report);
        Assert.Contains("\"Difficulty\": \"Hard\"", report);
        Assert.Contains("\"currentScene\": \"stage0\"", report);
    }

    [Fact]
    public void A_pad_run_records_the_pad_keys_and_replays_to_the_same_report()
    {
        var recording = Path.Combine(root, "pad-rec.txt");
        var first = HeadlessRun.Execute(Options("a") with { RecordFile = recording }, InputScriptParser.Parse(PadOnly, "pad.txt"), new StrictErrorOutput());
        var recorded = File.ReadAllText(recording);
        var replay = HeadlessRun.Execute(Options("b"), InputScriptParser.ParseFile(recording), new StrictErrorOutput());

        Assert.Contains("7 press pada", recorded);
        Assert.Contains("200 press padstart", recorded);
        // The recording must hold the pad keys themselves, not the keyboard key that would do the
        // same in a menu.
        Assert.DoesNotContain("enter", recorded);
        // The two runs use different data folders, so equal reports also mean that the folder's
        // path does not show in them.
        Assert.Equal(first.Report, replay.Report);
    }
}
