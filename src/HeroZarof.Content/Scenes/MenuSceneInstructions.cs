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
        ("Stage 1  Kite Street", "Beat every thug in four streets."),
        ("Stage 2  The Harbour Road", "Punch or jump the traffic."),
        ("Stage 3  The Night Bazaar", "Clear three yards of gangs."),
        ("Stage 4  The Kite Yard", "Crash the gate, clear four yards."),
        ("Stage 5  The Black Kite", "Wear the boss down, wave by wave."),
    };

    public static void PaintControls(IPainter p, Rect r)
    {
        p.Text("Controls", new Vector2(r.X, r.Y), 34, Gold);
        p.Text("Keys", new Vector2(r.X + 190, r.Y + 48), 18, Paper.WithAlpha(0.7f));
        p.Text("Gamepad", new Vector2(r.X + 380, r.Y + 48), 18, Paper.WithAlpha(0.7f));
        for (var i = 0; i < Controls.Length; i++)
        {
            var y = r.Y + 76 + i * 30;
            var (action, keys, pad) = Controls[i];
            p.Text(action, new Vector2(r.X, y), 20, Paper);
            p.Text(keys, new Vector2(r.X + 190, y), 20, Color.Hex("#9fe3ff"));
            p.Text(pad, new Vector2(r.X + 380, y), 20, Color.Hex("#b9f59f"));
        }
        p.Text("Mouse or touch works every button.", new Vector2(r.X, r.Y + 332), 18, Paper.WithAlpha(0.85f));
    }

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
