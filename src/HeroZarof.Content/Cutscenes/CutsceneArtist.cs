using System.Numerics;
using HeroZarof.Content.Art;
using HeroZarof.Content.Characters;
using HeroZarof.Engine;
using HeroZarof.Engine.Animation;

namespace HeroZarof.Content.Cutscenes;

/// <summary>
/// Paints cutscene shots with the game's own street layers and figures: each place is the street
/// art under its own sky and light, each character a figure posed by its clip.
/// </summary>
public sealed class CutsceneArtist : ICutsceneArtist
{
    private static readonly Color Ember = Color.Hex("#ff8a3a");
    private static readonly Color Smoke = Color.Hex("#2a2230");
    private static readonly Color Moon = Color.Hex("#f3ecd2");

    private readonly SkylineArt skyline = new();
    private readonly CloudsArt clouds = new();
    private readonly ShopfrontArt shops = new();
    private readonly StreetArt street = new();
    private readonly StreetArt bareStreet = new(props: false);
    private readonly BazaarRooftopsArt bazaarRooftops = new();
    private readonly BazaarStallsArt bazaarStalls = new();
    private readonly BazaarLaneArt bazaarLane = new();
    private readonly HarbourArt harbour = new();
    private readonly WarehouseArt warehouses = new();
    private readonly YardGroundArt yardGround = new();

    public static CutsceneArtist Shared { get; } = new();

    /// <summary>Zarof's uncle: an old tea seller in a long coat and a white cap.</summary>
    public static CharacterLook TeaSeller { get; } = CharacterLooks.Hero with
    {
        Scale = 0.94f,
        Chest = 0.17f,
        Waist = 0.15f,
        Belly = 0.04f,
        ArmRadius = 0.05f,
        LegRadius = 0.06f,
        Torso = 0.56f,
        Skin = Color.Hex("#b57b50"),
        Hair = Color.Hex("#d9d4cc"),
        Top = Color.Hex("#7a5a3a"),
        TopTrim = Color.Hex("#c9a66b"),
        Shirt = Color.Hex("#efe6d0"),
        Trousers = Color.Hex("#ede4cf"),
        Shoes = Color.Hex("#3a2418"),
        Belt = Color.Hex("#5a4030"),
        HeadwearColor = Color.Hex("#f2efe6"),
        TopStyle = TopStyle.Coat,
        HairStyle = HairStyle.Short,
        Headwear = Headwear.Cap,
        FacialHair = FacialHair.Beard,
        Sash = false,
        Wristbands = false,
    };

    /// <summary>
    /// The bazaar's old spice seller, told apart from the uncle at a glance: a saffron turban for the
    /// white cap, a short green jacket for the long brown coat, a grey moustache and no beard,
    /// a stouter build, and a walking stick.
    /// </summary>
    public static CharacterLook BazaarSeller { get; } = CharacterLooks.Hero with
    {
        Scale = 0.9f,
        Chest = 0.18f,
        Waist = 0.17f,
        Belly = 0.08f,
        ArmRadius = 0.052f,
        LegRadius = 0.065f,
        Torso = 0.55f,
        Skin = Color.Hex("#9a6440"),
        Hair = Color.Hex("#a8a4a0"),
        Top = Color.Hex("#2f6a4a"),
        TopTrim = Color.Hex("#d9b24a"),
        Shirt = Color.Hex("#d8c9a0"),
        Trousers = Color.Hex("#6a4a6a"),
        Shoes = Color.Hex("#2a1a12"),
        Belt = Color.Hex("#2f6a4a"),
        HeadwearColor = Color.Hex("#e07a22"),
        TopStyle = TopStyle.Jacket,
        HairStyle = HairStyle.Short,
        Headwear = Headwear.Turban,
        FacialHair = FacialHair.Mustache,
        Prop = PropKind.Cane,
        PropColor = Color.Hex("#6a4424"),
        Sash = false,
        Wristbands = false,
    };

    /// <summary>Zarof as he is before the rooftop: no bandana yet.</summary>
    public static CharacterLook HeroBareHeaded { get; } = CharacterLooks.Hero with { Headwear = Headwear.None };

    public void DrawSetting(IPainter painter, ShotSetting setting, float cameraX, float time, in WorldView view)
    {
        var ground = view.ToScreen(new Vector2(0, CutscenePlayer.GroundLine)).Y;
        var ppu = view.PixelsPerUnit;
        switch (setting)
        {
            case ShotSetting.SkylineDawn:
                Sky(painter, Color.Hex("#3a3470"), Color.Hex("#d9788a"), Color.Hex("#ffd08a"));
                Sun(painter, new Vector2(880, ground - 150), 70, Color.Hex("#fff1c4"));
                Layer(painter, clouds, cameraX * 0.1f + time * 0.3f, ground - ppu * 3.2f, ppu, 1f);
                Layer(painter, skyline, cameraX * 0.3f, ground + ppu * 1.5f, ppu * 0.9f, 1f);
                // Seen from above the city: near roofs against the light, no street.
                NearRoofs(painter, ground, cameraX * 60f);
                Glow(painter, Color.Hex("#ffb070").WithAlpha(0.18f));
                break;
            case ShotSetting.MarketDay:
                Sky(painter, Color.Hex("#4f8fd0"), Color.Hex("#9fd0f0"), Color.Hex("#f2e8c8"));
                Sun(painter, new Vector2(200, 120), 48, Color.Hex("#fffbe6"));
                Layer(painter, clouds, cameraX * 0.1f + time * 0.25f, ground - ppu * 3.6f, ppu, 1f);
                Street(painter, skyline, shops, street, cameraX, ground, ppu);
                Glow(painter, Color.Hex("#fff4d0").WithAlpha(0.12f));
                break;
            case ShotSetting.MarketNight:
                Sky(painter, Color.Hex("#0b0c24"), Color.Hex("#1c1f48"), Color.Hex("#3a2c5a"));
                Stars(painter, 0.8f);
                Sun(painter, new Vector2(1020, 140), 36, Moon);
                Street(painter, skyline, shops, street, cameraX, ground, ppu);
                Glow(painter, Color.Hex("#0a1040").WithAlpha(0.45f));
                // Strung along the wires over the upper windows, clear of the shop signs.
                Lanterns(painter, ground - ppu * 6.3f, time);
                break;
            case ShotSetting.TeaStallRuins:
                Sky(painter, Color.Hex("#1a1020"), Color.Hex("#4a2028"), Color.Hex("#a0442a"));
                Layer(painter, skyline, cameraX * 0.2f, ground - ppu * 0.6f, ppu, 1f);
                // The street without its standing stall: here the stall is ash.
                Layer(painter, bareStreet, cameraX + 14f, ground, ppu, 1f);
                RuinsLamp(painter, view);
                Glow(painter, Color.Hex("#200810").WithAlpha(0.4f));
                BurntStall(painter, view, time);
                break;
            case ShotSetting.RooftopNight:
                Sky(painter, Color.Hex("#070818"), Color.Hex("#15183a"), Color.Hex("#2c2450"));
                Stars(painter, 1f);
                Sun(painter, new Vector2(330, 170), 62, Moon);
                Layer(painter, clouds, time * 0.2f, ground - ppu * 4.4f, ppu, 0.5f);
                Layer(painter, skyline, cameraX * 0.15f, ground + ppu * 0.8f, ppu * 0.8f, 1f);
                Glow(painter, Color.Hex("#050820").WithAlpha(0.5f));
                Rooftop(painter, ground);
                break;
            case ShotSetting.BazaarNight:
                Sky(painter, Color.Hex("#0a0b26"), Color.Hex("#24205a"), Color.Hex("#6a3a6a"));
                Stars(painter, 0.8f);
                Sun(painter, new Vector2(260, 130), 34, Moon);
                Street(painter, bazaarRooftops, bazaarStalls, bazaarLane, cameraX, ground, ppu, midShift: 3f);
                Glow(painter, Color.Hex("#ffb060").WithAlpha(0.06f));
                break;
            case ShotSetting.BazaarMorning:
                Sky(painter, Color.Hex("#6a9ad0"), Color.Hex("#f0b89a"), Color.Hex("#ffe2a8"));
                Sun(painter, new Vector2(1010, ground - ppu * 5.2f), 54, Color.Hex("#fff3cf"));
                Layer(painter, clouds, cameraX * 0.1f + time * 0.25f, ground - ppu * 3.8f, ppu, 1f);
                Street(painter, bazaarRooftops, bazaarStalls, bazaarLane, cameraX, ground, ppu, midShift: 3f);
                // Sunlight over the lanterns' glow: the night's violet warms to gold from the roofs down.
                painter.FillRectGradient(new Rect(0, 0, IPainter.VirtualWidth, IPainter.VirtualHeight),
                    Color.Hex("#ffc46a").WithAlpha(0.42f), Color.Hex("#ffe6c0").WithAlpha(0.2f));
                break;
            case ShotSetting.KiteYardNight:
                Sky(painter, Color.Hex("#0c1422"), Color.Hex("#1c2a40"), Color.Hex("#3a3a50"));
                Stars(painter, 0.4f);
                Sun(painter, new Vector2(900, 110), 28, Moon);
                Street(painter, harbour, warehouses, yardGround, cameraX, ground, ppu);
                YardGate(painter, view);
                Glow(painter, Color.Hex("#0a1830").WithAlpha(0.3f));
                break;
            default:
                Sky(painter, Color.Hex("#120b1f"), Color.Hex("#2a1838"), Color.Hex("#4a2030"));
                Kite(painter, new Vector2(IPainter.VirtualWidth / 2f, 250), 120 + 6 * MathF.Sin(time * 2), time);
                break;
        }
    }

    public void DrawActor(IPainter painter, ShotActor actor, Vector2 feet, float time, in WorldView view)
    {
        var (look, clip) = Casting(actor.Who, actor.Motion);
        // "Down" holds the end of the fall: someone already lying there.
        var pose = clip.Motion is PoseTrack track
            ? track.Sample(actor.Motion == "Down" ? track.Length : track.Loop ? time : time % MathF.Max(track.Length + 0.6f, 0.01f))
            : HeroClips.Stance;
        // Figures share the fighters' size on the stage (their templates' scale).
        var size = 1.35f * actor.Scale;
        FigurePainter.Draw(painter, look, pose, view.ToScreen(feet), view.PixelsPerUnit * size, actor.Facing);
    }

    private static (CharacterLook, AnimationClip) Casting(Cast who, string motion)
    {
        if (who is Cast.Hero or Cast.HeroBareHeaded or Cast.TeaSeller or Cast.BazaarSeller)
        {
            var clip = motion switch
            {
                "Walk" => HeroClips.Walk,
                "Run" => HeroClips.Run,
                "Hit" => HeroClips.TakeHit,
                "Punch" => HeroClips.Punch,
                "Kick" => HeroClips.Kick,
                _ => HeroClips.Idle,
            };
            var look = who switch
            {
                Cast.Hero => CharacterLooks.Hero,
                Cast.HeroBareHeaded => HeroBareHeaded,
                Cast.BazaarSeller => BazaarSeller,
                _ => TeaSeller,
            };
            return (look, clip);
        }
        var kind = who switch
        {
            Cast.Thug => MinionKind.Thug,
            Cast.Punk => MinionKind.Punk,
            Cast.Goon => MinionKind.Goon,
            _ => MinionKind.Boss,
        };
        var set = EnemyClips.For(kind);
        var enemyClip = motion switch
        {
            "Walk" or "Run" => set.Walk,
            "Attack" or "Punch" => set.Attack,
            "Hit" => set.Hit1,
            "Down" => set.Death,
            _ => set.Idle,
        };
        return (MinionKinds.Look(kind), enemyClip);
    }

    /// <summary>The yard's chained gate between its pillars, closed, at the right of the shot.</summary>
    private static void YardGate(IPainter p, in WorldView view)
    {
        var centre = new Vector2(13.2f, CutscenePlayer.GroundLine);
        GatePostArt.Paint(p, view.ToScreen(centre + GatePostArt.Foot(near: false)), view.PixelsPerUnit);
        YardGateArt.Paint(p, new ObjectFrame(centre + new Vector2(0, YardGateArt.GateHeight / 2f), 0, false, view), 1f);
        GatePostArt.Paint(p, view.ToScreen(centre + GatePostArt.Foot(near: true)), view.PixelsPerUnit);
    }

    private static void Sky(IPainter p, Color top, Color middle, Color low)
    {
        const float w = IPainter.VirtualWidth, h = IPainter.VirtualHeight;
        p.FillRectGradient(new Rect(0, 0, w, h * 0.45f), top, middle);
        p.FillRectGradient(new Rect(0, h * 0.45f - 1, w, h * 0.55f + 1), middle, low);
    }

    private static void Sun(IPainter p, Vector2 at, float radius, Color colour)
    {
        for (var i = 4; i >= 1; i--)
        {
            p.FillCircle(at, radius + i * radius * 0.45f, colour.WithAlpha(0.06f));
        }
        p.FillCircle(at, radius, colour);
    }

    private static void Stars(IPainter p, float amount)
    {
        for (var i = 0; i < 40; i++)
        {
            var x = (i * 131.7f + 23) % IPainter.VirtualWidth;
            var y = (i * 47.9f) % 300f + 70;
            p.FillCircle(new Vector2(x, y), 1 + i % 3 * 0.6f, Color.White.WithAlpha(amount * (0.3f + i % 4 * 0.15f)));
        }
    }

    private static void Glow(IPainter p, Color tint) =>
        p.FillRect(new Rect(0, 0, IPainter.VirtualWidth, IPainter.VirtualHeight), tint);

    /// <summary>
    /// A street in three depths: the far row (roofs, skyline, harbour) at a fifth of the camera's pace,
    /// the near fronts at a little over half, shifted by <paramref name="midShift"/> units, and the road itself.
    /// </summary>
    private static void Street(IPainter painter, BackdropArt far, BackdropArt fronts, BackdropArt road, float cameraX, float ground, float ppu, float midShift = 0f)
    {
        Layer(painter, far, cameraX * 0.2f, ground - ppu * 0.6f, ppu, 1f);
        Layer(painter, fronts, cameraX * 0.55f + midShift, ground - ppu * 0.1f, ppu, 1f);
        Layer(painter, road, cameraX, ground, ppu, 1f);
    }

    /// <summary>Repeats one street layer across the screen, scrolled to <paramref name="x"/> units.</summary>
    private static void Layer(IPainter p, BackdropArt art, float x, float groundScreen, float ppu, float _)
    {
        var period = art.Period * ppu;
        var offset = -(x * ppu % period);
        for (var left = offset - period; left < IPainter.VirtualWidth + period; left += period)
        {
            art.Paint(p, new LayerFrame(left, groundScreen, ppu));
        }
    }

    private static void Lanterns(IPainter p, float y, float time)
    {
        for (var i = 0; i < 9; i++)
        {
            var x = 70 + i * 145f;
            var sway = MathF.Sin(time * 1.6f + i) * 4;
            var at = new Vector2(x + sway, y + (i % 2) * 26);
            p.FillCircle(at, 34, Color.Hex("#ffb347").WithAlpha(0.16f));
            p.FillEllipse(at, 12, 16, Color.Hex("#ff7a2a"));
            p.FillEllipse(at + new Vector2(-3, -4), 5, 7, Color.Hex("#ffd27a"));
        }
    }

    /// <summary>One lamp still lit beside the ruins, on the sidewalk's back line.</summary>
    private static void RuinsLamp(IPainter p, in WorldView view)
    {
        var origin = view.ToScreen(new Vector2(0, CutscenePlayer.GroundLine));
        StreetLamp.Paint(p, new LayerFrame(origin.X, origin.Y, view.PixelsPerUnit), 11.2f, StreetArt.SidewalkBack);
    }

    /// <summary>
    /// What the fire left of the tea stall: a post snapped and charred, the other fallen, the tarp
    /// collapsed in a burnt heap, the counter's planks scattered black, the kettle on its side, and the
    /// embers of the pile still glowing under rising smoke.
    /// </summary>
    private static void BurntStall(IPainter p, in WorldView view, float time)
    {
        var ppu = view.PixelsPerUnit;
        var o = view.ToScreen(new Vector2(0, CutscenePlayer.GroundLine + StreetArt.SidewalkBack - 0.1f));
        // Stall units: x from the stall's left post at stage x 1.6, y up from its foot.
        Vector2 At(float x, float y) => new(o.X + (1.6f + x) * ppu, o.Y - y * ppu);
        var charcoal = Color.Hex("#1b1416");
        var char2 = Color.Hex("#2a1e1c");
        var ash = Color.Hex("#4a4044");
        var soot = Color.Hex("#0e0a0c");

        // Soot spread over the sidewalk.
        p.FillEllipse(At(1.9f, 0.05f), ppu * 2.6f, ppu * 0.22f, soot.WithAlpha(0.7f));

        // The left post, snapped at a ragged top; the right one fallen across the counter.
        p.FillPolygon(stackalloc Vector2[] { At(0, 0), At(0.22f, 0), At(0.22f, 1.45f), At(0.14f, 1.62f), At(0.08f, 1.5f), At(0, 1.7f) }, charcoal);
        p.FillRect(new Rect(At(0.04f, 1.3f).X, At(0, 1.3f).Y, ppu * 0.05f, ppu * 0.25f), Ember.WithAlpha(0.55f));
        p.Capsule(At(3.1f, 0.05f), At(1.3f, 1.05f), ppu * 0.1f, charcoal);

        // The counter gave way: its top tipped onto the ground, planks scattered around it.
        p.FillPolygon(stackalloc Vector2[] { At(0.3f, 0), At(2.7f, 0), At(2.5f, 0.55f), At(0.5f, 0.75f) }, char2);
        for (var k = 0; k < 3; k++)
        {
            p.Line(At(0.45f + k * 0.1f, 0.18f + k * 0.18f), At(2.6f - k * 0.05f, 0.12f + k * 0.14f), ppu * 0.03f, soot);
        }
        Plank(p, At(-0.6f, 0.06f), At(0.6f, 0.22f), ppu);
        Plank(p, At(2.4f, 0.05f), At(3.9f, 0.3f), ppu);
        Plank(p, At(1.0f, 0.8f), At(2.3f, 0.55f), ppu);
        Plank(p, At(3.3f, 0.04f), At(4.2f, 0.02f), ppu);

        // The tarp came down with its roof: a burnt heap slumped off the snapped post, holed, its
        // last stripes scorched dull.
        p.FillPolygon(stackalloc Vector2[]
        {
            At(0.1f, 1.55f), At(0.8f, 1.25f), At(1.6f, 0.95f), At(2.4f, 0.7f), At(3.2f, 0.35f), At(3.6f, 0.05f),
            At(3.0f, 0.12f), At(2.6f, 0.02f), At(2.0f, 0.3f), At(1.5f, 0.18f), At(1.0f, 0.55f), At(0.5f, 0.5f), At(0.2f, 0.95f),
        }, Color.Hex("#2e2024"));
        Span<Vector2> stripe = stackalloc Vector2[4];
        for (var s = 0; s < 3; s++)
        {
            var x = 0.7f + s * 0.9f;
            stripe[0] = At(x, 1.3f - s * 0.32f);
            stripe[1] = At(x + 0.4f, 1.12f - s * 0.32f);
            stripe[2] = At(x + 0.3f, 0.78f - s * 0.3f);
            stripe[3] = At(x - 0.05f, 0.95f - s * 0.3f);
            p.FillPolygon(stripe, (s % 2 == 0 ? Color.Hex("#e0a030") : Color.Hex("#3a7fb0")).Darken(0.7f));
        }
        for (var h = 0; h < 3; h++)
        {
            var hole = At(0.9f + h * 0.95f, 0.95f - h * 0.3f);
            p.FillCircle(hole, ppu * (0.13f - h * 0.02f), Ember.WithAlpha(0.5f));
            p.FillCircle(hole, ppu * (0.1f - h * 0.02f), soot);
        }

        // The kettle on its side and the stall's board face down, its letters gone.
        p.FillEllipse(At(3.75f, 0.16f), ppu * 0.24f, ppu * 0.16f, ash);
        p.Line(At(3.95f, 0.2f), At(4.15f, 0.32f), ppu * 0.05f, ash);
        p.FillPolygon(stackalloc Vector2[] { At(-0.9f, 0), At(0.2f, 0), At(0.15f, 0.14f), At(-0.85f, 0.2f) }, Color.Hex("#3a1a18"));

        // The pile still glows, breathing.
        var breath = 0.5f + 0.5f * MathF.Sin(time * 3.1f);
        p.FillEllipse(At(1.8f, 0.12f), ppu * 1.2f, ppu * 0.3f, Ember.WithAlpha(0.12f + 0.08f * breath));
        for (var i = 0; i < 9; i++)
        {
            var flicker = 0.5f + 0.5f * MathF.Sin(time * (4f + i) + i * 1.7f);
            p.FillCircle(At(0.7f + i * 0.3f, 0.08f + (i % 3) * 0.06f), ppu * (0.05f + 0.02f * (i % 2)), Ember.WithAlpha(0.5f + 0.5f * flicker));
        }

        // Smoke and embers still rising.
        for (var i = 0; i < 8; i++)
        {
            var t = (time * 0.3f + i / 8f) % 1f;
            var at = At(1.6f + MathF.Sin(i * 2.1f + time * 0.7f) * 0.5f + t * 0.8f, 0.6f + t * 5.2f);
            p.FillCircle(at, ppu * (0.35f + t * 1.0f), Smoke.WithAlpha(0.55f * (1 - t)));
        }
        for (var i = 0; i < 14; i++)
        {
            var t = (time * 0.5f + i / 14f) % 1f;
            var at = At(0.4f + i * 0.24f + MathF.Sin(time * 3 + i) * 0.2f, 0.2f + t * 3.4f);
            p.FillCircle(at, 2.5f, Ember.WithAlpha(1 - t));
        }
    }

    /// <summary>A charred plank from <paramref name="a"/> to <paramref name="b"/>, its burnt end glowing.</summary>
    private static void Plank(IPainter p, Vector2 a, Vector2 b, float ppu)
    {
        p.Capsule(a, b, ppu * 0.07f, Color.Hex("#241a18"));
        p.FillCircle(b, ppu * 0.06f, Ember.WithAlpha(0.7f));
    }

    private static void Rooftop(IPainter p, float ground)
    {
        var roof = Color.Hex("#141226");
        p.FillRect(new Rect(0, ground - 6, IPainter.VirtualWidth, IPainter.VirtualHeight - ground + 6), roof);
        p.FillRect(new Rect(0, ground - 10, IPainter.VirtualWidth, 6), Color.Hex("#2c2848"));
        // A water tank and a clothesline: a roof in an old quarter.
        p.FillRect(new Rect(1010, ground - 170, 120, 160), Color.Hex("#1d1a34"));
        p.FillEllipse(new Vector2(1070, ground - 170), 60, 16, Color.Hex("#26224a"));
        p.Line(new Vector2(80, ground - 220), new Vector2(560, ground - 190), 2, Color.Hex("#3c3760"));
        for (var i = 0; i < 4; i++)
        {
            var x = 140 + i * 110f;
            p.FillRect(new Rect(x, ground - 214 + i * 7, 42, 56), Color.Hex(i % 2 == 0 ? "#5a2a48" : "#2a4a5a"));
        }
    }

    /// <summary>A band of dark near roofs (water tanks, domes, lit windows) filling the screen below <paramref name="top"/>.</summary>
    private static void NearRoofs(IPainter p, float top, float scroll)
    {
        var roof = Color.Hex("#2a1c3a");
        var edge = Color.Hex("#4a2f52");
        var glow = Color.Hex("#ffc670");
        const float width = 150f;
        var offset = -(scroll % width);
        var first = (int)MathF.Floor(scroll / width);
        for (var k = -1; k < IPainter.VirtualWidth / width + 2; k++)
        {
            var i = first + k;
            var x = offset + k * width;
            var h = (i * 37 % 5) * 18f;
            var y = top - 30 - h;
            p.FillRect(new Rect(x, y, width + 1, IPainter.VirtualHeight - y), roof);
            p.FillRect(new Rect(x - 4, y - 6, width + 8, 8), edge);
            switch (((i % 3) + 3) % 3)
            {
                case 0:
                    p.FillRect(new Rect(x + 30, y - 52, 46, 46), roof);
                    p.FillEllipse(new Vector2(x + 53, y - 52), 23, 7, edge);
                    break;
                case 1:
                    p.FillCircle(new Vector2(x + 90, y - 4), 34, roof);
                    p.Line(new Vector2(x + 90, y - 38), new Vector2(x + 90, y - 62), 3, edge);
                    break;
                default:
                    p.Line(new Vector2(x + 20, y - 6), new Vector2(x + 20, y - 70), 2, edge);
                    p.Line(new Vector2(x + 8, y - 56), new Vector2(x + 32, y - 56), 2, edge);
                    break;
            }
            for (var w = 0; w < 3; w++)
            {
                var lit = (i * 7 + w * 3) % 4 == 0;
                p.FillRect(new Rect(x + 22 + w * 42, y + 26, 16, 22), lit ? glow.WithAlpha(0.8f) : roof.Darken(0.3f));
            }
        }
    }

    private static void Kite(IPainter p, Vector2 at, float size, float time)
    {
        var ink = Color.Hex("#0b0710");
        var red = Color.Hex("#c42a2a");
        Span<Vector2> kite = stackalloc Vector2[]
        {
            at + new Vector2(0, -size), at + new Vector2(size * 0.7f, 0), at + new Vector2(0, size * 0.9f), at + new Vector2(-size * 0.7f, 0),
        };
        p.FillPolygon(kite, ink);
        p.Line(at + new Vector2(0, -size), at + new Vector2(0, size * 0.9f), 4, red);
        p.Line(at + new Vector2(-size * 0.7f, 0), at + new Vector2(size * 0.7f, 0), 4, red);
        for (var i = 0; i < 6; i++)
        {
            var y = at.Y + size * 0.9f + i * 22;
            var x = at.X + MathF.Sin(time * 3 + i * 0.9f) * 14;
            p.FillCircle(new Vector2(x, y), 6, i % 2 == 0 ? red : ink);
        }
    }
}
