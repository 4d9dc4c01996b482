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
        return registry;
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
