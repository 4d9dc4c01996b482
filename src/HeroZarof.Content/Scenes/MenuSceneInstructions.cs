using System.Numerics;
using HeroZarof.Engine;
using HeroZarof.Game.Input;
using static HeroZarof.Content.Scenes.MenuSceneWidgets;

namespace HeroZarof.Content.Scenes;

/// <summary>The instructions page: the controls on one side, what each stage asks on the other.</summary>
public static class MenuSceneInstructions
{
    // The rows of the controls card: the action and the command whose keys it names (none: walking).
    private static readonly (string Action, BindableCommand? Command)[] Controls =
    {
        ("Walk", null),
        ("Jump", GameCommands.Jump),
        ("Punch", GameCommands.Punch),
        ("Kick", GameCommands.Kick),
        ("Super move", GameCommands.Super),
        ("Pause", GameCommands.Pause),
        ("Restart", GameCommands.Restart),
        ("Menu", GameCommands.Menu),
        ("Skip cutscene", GameCommands.Skip),
    };

    private static readonly (string Stage, string Goal)[] Stages =
    {
        ("Stage 1  Kite Street", "Beat every thug in four streets."),
        ("Stage 2  The Harbour Road", "Punch or jump the traffic."),
        ("Stage 3  The Night Bazaar", "Clear three yards of gangs."),
        ("Stage 4  The Kite Yard", "Clear the yard's four parts."),
        ("Stage 5  The Black Kite", "Wear the boss down, wave by wave."),
    };

    /// <summary>
    /// The controls as the player has bound them, on the keyboard or on the pad, whichever the
    /// player used last. The texts come cached from <see cref="ControlHints"/>.
    /// </summary>
    public static Action<IPainter, Rect> ControlsPainter(ControlHints hints) => (p, r) =>
    {
        var pad = hints.Device == BindingDevice.Pad;
        p.Text("Controls", new Vector2(r.X, r.Y), 34, Gold);
        // The column's header sits in the title band, on the title's line, clear of the band's edge.
        p.Text(pad ? "Gamepad" : "Keys", new Vector2(r.X + 230, r.Y + 13), 18, Paper.WithAlpha(0.7f));
        for (var i = 0; i < Controls.Length; i++)
        {
            var y = r.Y + 72 + i * 28;
            var (action, command) = Controls[i];
            var keys = command is null ? hints.Walk(hints.Device) : hints.Of(command);
            if (pad && keys == "-")
            {
                // No button of its own (restart, by default): the pause panel has it.
                keys = "on the pause panel";
            }
            p.Text(action, new Vector2(r.X, y), 20, Paper);
            p.Text(keys, new Vector2(r.X + 230, y), 20, pad ? Color.Hex("#b9f59f") : Color.Hex("#9fe3ff"));
        }
        p.Text("Change them in Settings, Options.", new Vector2(r.X, r.Y + 332), 18, Paper.WithAlpha(0.85f));
        p.Text("Mouse or touch works every button.", new Vector2(r.X, r.Y + 354), 18, Paper.WithAlpha(0.85f));
    };

    public static void PaintStages(IPainter p, Rect r)
    {
        p.Text("Your mission", new Vector2(r.X, r.Y), 34, Gold);
        for (var i = 0; i < Stages.Length; i++)
        {
            var y = r.Y + 48 + i * 54;
            p.FillCircle(new Vector2(r.X + 6, y + 10), 5, Gold);
            p.Text(Stages[i].Stage, new Vector2(r.X + 20, y), 21, Paper);
            p.Text(Stages[i].Goal, new Vector2(r.X + 20, y + 25), 18, Paper.WithAlpha(0.8f));
        }
        p.Text("From stage 3 a charged power bar", new Vector2(r.X, r.Y + 326), 18, Color.Hex("#ffb070"));
        p.Text("unleashes a slow-motion super move.", new Vector2(r.X, r.Y + 348), 18, Color.Hex("#ffb070"));
    }
}
