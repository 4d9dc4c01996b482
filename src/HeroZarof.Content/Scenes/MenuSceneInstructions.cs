using System.Numerics;
using HeroZarof.Engine;
using static HeroZarof.Content.Scenes.MenuSceneWidgets;

namespace HeroZarof.Content.Scenes;

/// <summary>The instructions page: the controls on one side, what each stage asks on the other.</summary>
public static class MenuSceneInstructions
{
    private static readonly (string Action, string Keys, string Pad)[] Controls =
    {
        ("Walk", "Left / Right", "D-pad, stick"),
        ("Jump", "Space", "A"),
        ("Punch", "A", "X"),
        ("Kick", "K", "Y"),
        ("Super move", "S", "B or RB"),
        ("Pause / play", "P", "Start"),
        ("Restart", "R", "(pause)"),
        ("Menu", "M", "Back"),
    };

    private static readonly (string Stage, string Goal)[] Stages =
    {
        ("Stage 1  The streets", "Beat every thug in four streets."),
        ("Stage 2  The highway", "Punch or jump the traffic; grab power."),
        ("Stage 3  The hideout", "Clear three yards; gangs lie in wait."),
        ("Stage 4  The gate", "Crash the gate, then clear four yards."),
        ("Stage 5  The boss", "Wear the boss down, wave after wave."),
    };

    public static void PaintControls(IPainter p, Rect r)
    {
        p.Text("Controls", new Vector2(r.X, r.Y), 36, Gold);
        p.Text("Keys", new Vector2(r.X + 200, r.Y + 50), 22, Paper.WithAlpha(0.7f));
        p.Text("Gamepad", new Vector2(r.X + 330, r.Y + 50), 22, Paper.WithAlpha(0.7f));
        for (var i = 0; i < Controls.Length; i++)
        {
            var y = r.Y + 84 + i * 34;
            var (action, keys, pad) = Controls[i];
            p.Text(action, new Vector2(r.X, y), 24, Paper);
            p.Text(keys, new Vector2(r.X + 200, y), 24, Color.Hex("#9fe3ff"));
            p.Text(pad, new Vector2(r.X + 330, y), 24, Color.Hex("#b9f59f"));
        }
        p.Text("Mouse or touch: press the buttons on screen.", new Vector2(r.X, r.Y + 366), 20, Paper.WithAlpha(0.85f));
    }

    public static void PaintStages(IPainter p, Rect r)
    {
        p.Text("Your mission", new Vector2(r.X, r.Y), 36, Gold);
        for (var i = 0; i < Stages.Length; i++)
        {
            var y = r.Y + 54 + i * 62;
            p.FillCircle(new Vector2(r.X + 10, y + 14), 6, Gold);
            p.Text(Stages[i].Stage, new Vector2(r.X + 26, y), 25, Paper);
            p.Text(Stages[i].Goal, new Vector2(r.X + 26, y + 28), 21, Paper.WithAlpha(0.8f));
        }
        p.Text("From stage 3 on, a full power bar", new Vector2(r.X, r.Y + 350), 20, Color.Hex("#ffb070"));
        p.Text("unleashes a slow-motion super move.", new Vector2(r.X, r.Y + 372), 20, Color.Hex("#ffb070"));
    }
}
