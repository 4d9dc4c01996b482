using HeroZarof.Engine;
using HeroZarof.Game.Combat;

namespace HeroZarof.Desktop.Tests;

/// <summary>A small scene whose state depends on every kind of input and on the random source.</summary>
internal static class TestScenes
{
    public static readonly Color Backdrop = Color.Hex("#204080");

    public static SceneRegistry Registry()
    {
        var registry = new SceneRegistry();
        registry.Register("menu", scene => scene.Background = Color.Hex("#101010"));
        registry.Register("arena", scene =>
        {
            scene.Background = Backdrop;
            var hero = new GameObject("hero") { Tag = "Player" };
            // The hero's bars are all of its parts that it reads by itself; the probe does the rest.
            var controller = hero.AddComponent(new HeroController());
            controller.HpBar = hero.AddChild(new GameObject("HP Bar"));
            controller.PowerBar = hero.AddChild(new GameObject("Power Bar"));
            controller.PowerBarDimensions = controller.PowerBar.Node;
            hero.AddComponent(new InputProbe());
            scene.Add(hero);
            for (var i = 0; i < 3; i++)
            {
                scene.Add(new GameObject($"thug{i}") { Tag = "Enemy" });
            }
        });
        registry.Register("pictures", scene =>
        {
            scene.Background = Backdrop;
            var o = new GameObject("pictures");
            o.AddComponent(new Camera());
            var pair = o.AddComponent(new PicturePair());
            o.AddComponent(new PictureGrower { Pair = pair });
            scene.Add(o);
        });
        return registry;
    }

    /// <summary>The step from which <see cref="PicturePair"/>'s picture is drawn half as large again.</summary>
    public const int PictureGrowsAt = 60;

    /// <summary>Where the pair's two copies sit: <see cref="PictureOrigin"/> and that moved right by <see cref="PictureSpacing"/>.</summary>
    public static readonly System.Numerics.Vector2 PictureOrigin = new(100, 150);
    public const int PictureSpacing = 600;

    /// <summary>
    /// Three still pictures that overlap, drawn twice: on the left as still pictures (the window's
    /// painter draws them from textures, opaque tiles sorted by depth), on the right as their shapes.
    /// An opaque backing, translucent shapes over it, and an opaque block with a translucent edge over those.
    /// </summary>
    internal sealed class PicturePair : Drawable
    {
        public StillPicture[] Pictures { get; } = [new Backing(), new Overlaps(), new Block()];

        public override void Draw(IPainter painter, in WorldView view)
        {
            foreach (var picture in Pictures)
            {
                painter.Picture(picture, PictureOrigin);
            }
            foreach (var picture in Pictures)
            {
                picture.Paint(painter, PictureOrigin + new System.Numerics.Vector2(PictureSpacing, 0), whole: false);
            }
        }

        private sealed class Backing : StillPicture
        {
            public override void Paint(IPainter p, System.Numerics.Vector2 o, bool whole) =>
                p.FillRect(new Rect(o.X - 20 * Scale, o.Y - 20 * Scale, 330 * Scale, 240 * Scale), Color.Hex("#1d5a3a"));
        }

        private sealed class Overlaps : StillPicture
        {
            public override void Paint(IPainter p, System.Numerics.Vector2 o, bool whole)
            {
                var s = Scale;
                System.Numerics.Vector2 At(float x, float y) => o + new System.Numerics.Vector2(x * s, y * s);
                p.FillRect(new Rect(o.X, o.Y, 200 * s, 120 * s), Color.Hex("#e03020").WithAlpha(0.5f));
                p.FillCircle(At(150, 100), 60 * s, Color.White.WithAlpha(0.35f));
                p.FillCircle(At(180, 60), 40 * s, Color.Hex("#ffd040").WithAlpha(0.6f));
                p.FillRectGradient(new Rect(o.X + 20 * s, o.Y + 140 * s, 240 * s, 40 * s), Color.Hex("#2060ff").WithAlpha(0.8f), Color.Hex("#2060ff").WithAlpha(0));
                p.Line(o, At(260, 190), 3, Color.Black.WithAlpha(0.7f));
            }
        }

        private sealed class Block : StillPicture
        {
            public override void Paint(IPainter p, System.Numerics.Vector2 o, bool whole)
            {
                var s = Scale;
                p.FillRect(new Rect(o.X + 150 * s, o.Y + 60 * s, 200 * s, 150 * s), Color.Hex("#d8c8a0"));
                p.FillCircle(o + new System.Numerics.Vector2(150 * s, 60 * s), 30 * s, Color.Hex("#402060").WithAlpha(0.5f));
            }
        }
    }

    internal sealed class PictureGrower : Behaviour
    {
        public PicturePair Pair { get; set; } = null!;

        protected override void Step()
        {
            if (Time.FrameCount >= PictureGrowsAt)
            {
                foreach (var picture in Pair.Pictures)
                {
                    picture.Scale = 1.5f;
                }
            }
        }
    }

    /// <summary>Turns input into preferences and hero state, so a report shows whether input arrived.</summary>
    internal sealed class InputProbe : Behaviour
    {
        protected override void Step()
        {
            var input = Runtime.Input;
            var prefs = Runtime.Preferences;
            var hero = GetComponent<HeroController>()!;
            if (input.IsPressed(Key.Space))
            {
                prefs.SetInt("JUMPS", prefs.GetInt("JUMPS") + 1);
                hero.CurrentPowerBar += Runtime.Random.Range(1, 100);
            }
            if (input.IsHeld(Key.Right))
            {
                Node.Translate(new System.Numerics.Vector2(0.25f, 0));
            }
            if (input.IsPressed(Key.P))
            {
                Time.Scale = 0;
            }
            if (input.IsPressed(Key.A))
            {
                hero.SetHP(hero.CurrentHp - Runtime.Random.Range(1, 10));
            }
            if (input.TypedText.Length > 0)
            {
                prefs.SetInt("TYPED", prefs.GetInt("TYPED") + input.TypedText.Length);
            }
            foreach (var e in input.PointerEvents)
            {
                if (e.Kind == PointerEventKind.Down)
                {
                    prefs.SetInt("CLICKS", prefs.GetInt("CLICKS") + 1);
                    prefs.SetInt("LASTX", (int)e.Position.X);
                }
            }
            if (input.IsPressed(Key.Q))
            {
                Runtime.Device.CaptureScreenshot("../escape/shot.png");
            }
            if (input.IsPressed(Key.Escape))
            {
                Runtime.Device.Quit();
            }
        }
    }
}
