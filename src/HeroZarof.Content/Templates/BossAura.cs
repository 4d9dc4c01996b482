using System.Numerics;
using HeroZarof.Engine;

namespace HeroZarof.Content.Templates;

/// <summary>
/// The boss's rage, drawn behind him: a pulsing red-orange glow at his feet and around his body,
/// embers rising off him, and streaks trailing behind him while he charges.
/// </summary>
public sealed class BossAura : Drawable
{
    private const int Embers = 9;

    private static readonly Color Core = Color.Hex("#ff6a1a");
    private static readonly Color Rim = Color.Hex("#d4141f");
    private static readonly Color Ember = Color.Hex("#ffd24a");

    public BossShow Show = null!;

    public BossAura() => Layer = (DrawLayer)((int)DrawLayer.Characters - 1);

    public override WorldBox? Bounds
    {
        get
        {
            var p = Node.Position;
            return WorldBox.FromEdges(p.X - 3f, p.Y - 0.5f, p.X + 3f, p.Y + 4.5f);
        }
    }

    public override void Draw(IPainter painter, in WorldView view)
    {
        var rage = Show.Rage;
        if (rage <= 0 || Show.Boss.IsDefeated)
        {
            return;
        }
        var ppu = view.PixelsPerUnit;
        var feet = view.ToScreen(Node.Position);
        var t = (float)Time.GameSeconds;
        var pulse = 0.5f + 0.5f * MathF.Sin(t * 7f);
        var height = 2.7f * ppu;
        var chest = feet - new Vector2(0, height * 0.55f);

        painter.FillEllipse(feet, ppu * (1.1f + 0.15f * pulse), ppu * 0.22f, Rim.WithAlpha(0.35f * rage));
        painter.FillEllipse(chest, ppu * (0.95f + 0.1f * pulse), height * 0.6f, Rim.WithAlpha(0.16f * rage));
        painter.FillEllipse(chest, ppu * (0.7f + 0.08f * pulse), height * 0.5f, Core.WithAlpha(0.18f * rage));

        for (var i = 0; i < Embers; i++)
        {
            // Each ember rises on its own loop; the phase and drift come from its index, not the random source.
            var period = 0.9f + 0.13f * i;
            var u = (t / period + i * 0.37f) % 1f;
            var x = feet.X + MathF.Sin(i * 2.3f + t * 1.7f) * ppu * 0.55f;
            var y = feet.Y - u * height * 1.15f;
            var size = ppu * (0.07f - 0.04f * u);
            painter.FillCircle(new Vector2(x, y), size, Ember.WithAlpha(rage * (1f - u) * 0.9f));
        }

        var boss = Show.Boss;
        if (boss.CurrentSpeed > 0 && !boss.takingHit && boss.Hp > 0)
        {
            // Charging: streaks behind him, on the side he comes from.
            var behind = boss.CurrentDirection;
            for (var i = 0; i < 3; i++)
            {
                var y = feet.Y - height * (0.3f + 0.22f * i);
                var start = feet.X + behind * ppu * (0.5f + 0.1f * i);
                var length = ppu * (1.1f + 0.4f * ((i + (int)(t * 12f)) % 3) / 2f);
                painter.Line(new Vector2(start, y), new Vector2(start + behind * length, y), 3f, Core.WithAlpha(0.45f * rage));
            }
        }
    }
}
