using HeroZarof.Desktop.Headless;
using HeroZarof.Desktop.Options;
using HeroZarof.Desktop.Scripting;
using HeroZarof.Desktop.Session;
using HeroZarof.Desktop.Window;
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
        var session = new GameSession(Options("pad"), InputScriptParser.Parse(PadOnly, "pad.txt"), headless: true, new StrictErrorOutput());
        var frame = new InputFrame();
        var hints = new ControlHints(session.Runtime);
        string? menuHint = null;
        var paused = false;
        while (!session.Finished)
        {
            frame.Clear();
            session.Step(frame);
            switch (session.FramesRun)
            {
                case 3:
                    var hint = session.Runtime.CurrentScene!.FindComponent<DeviceHint>()!;
                    menuHint = hint.GameObject.GetComponent<Label>()!.Text;
                    Assert.Equal(hint.padText, menuHint);
                    break;
                case 201:
                    paused = Time.Scale == 0;
                    Assert.Equal("Start", hints.Of(Key.P));
                    break;
            }
        }
        var report = session.Finish()!;

        Assert.Contains("D-pad", menuHint);
        Assert.True(paused, "Start did not pause the stage");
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
        Assert.DoesNotContain("enter", recorded);
        Assert.Equal(first.Report, replay.Report);
    }

    /// <summary>What one pad key gives in each mode, and how a button held across a change of mode keeps its key.</summary>
    [Theory]
    [InlineData(PadMode.Menu, Key.PadA, Key.Enter)]
    [InlineData(PadMode.Menu, Key.PadStart, Key.Enter)]
    [InlineData(PadMode.Menu, Key.PadDown, Key.Down)]
    [InlineData(PadMode.Menu, Key.PadB, Key.PadB)]
    [InlineData(PadMode.Menu, Key.PadLB, Key.PadLB)]
    [InlineData(PadMode.Play, Key.PadA, Key.PadA)]
    [InlineData(PadMode.Play, Key.PadStart, Key.PadStart)]
    [InlineData(PadMode.Listening, Key.PadDown, Key.PadDown)]
    public void A_held_button_keeps_the_key_it_gave_until_it_is_released(PadMode mode, Key button, Key gives)
    {
        var routing = new PadRouting();
        var frame = new InputFrame();
        frame.KeysDown.Add(button);
        routing.Route(frame, mode);
        Assert.Equal([gives], frame.KeysDown);
        Assert.Equal(BindingDevice.Pad, routing.LastDevice);

        // The moment changes while it is held (a pause opens): the release still lets go of what it gave.
        frame.Clear();
        frame.KeysUp.Add(button);
        routing.Route(frame, mode == PadMode.Menu ? PadMode.Play : PadMode.Menu);
        Assert.Equal([gives], frame.KeysUp);
    }

    [Fact]
    public void A_key_held_on_the_keyboard_and_through_the_pad_goes_up_when_both_let_go()
    {
        var routing = new PadRouting();
        var frame = new InputFrame();
        frame.KeysDown.Add(Key.Enter);
        routing.Route(frame, PadMode.Menu);
        Assert.Equal(BindingDevice.Keyboard, routing.LastDevice);

        frame.Clear();
        frame.KeysDown.Add(Key.PadA);
        routing.Route(frame, PadMode.Menu);
        Assert.Empty(frame.KeysDown);
        Assert.Equal(BindingDevice.Pad, routing.LastDevice);

        frame.Clear();
        frame.KeysUp.Add(Key.Enter);
        routing.Route(frame, PadMode.Menu);
        Assert.Empty(frame.KeysUp);

        frame.Clear();
        frame.KeysUp.Add(Key.PadA);
        routing.Route(frame, PadMode.Menu);
        Assert.Equal([Key.Enter], frame.KeysUp);
    }
}
