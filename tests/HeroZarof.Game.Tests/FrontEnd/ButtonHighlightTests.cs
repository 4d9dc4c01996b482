/*
 * Tests that ButtonController turns a button's image red while the pointer is over it and restores
 * the colour on exit. Scene builds a canvas with one button and runs its first frame, in which the
 * controller takes the colour to restore. Move then queues a pointer event and steps, so the image
 * can be checked straight after.
 */
using System.Numerics;
using HeroZarof.Engine;
using HeroZarof.Engine.UI;
using HeroZarof.Game.FrontEnd;

namespace HeroZarof.Game.Tests.FrontEnd;

[Collection(StaticStateCollection.Name)]
public sealed class ButtonHighlightTests
{
    private static readonly Color Red = new(1, 0, 0, 1);

    [Fact]
    public void A_white_button_turns_red_under_the_pointer_and_white_again_when_it_leaves()
    {
        var (s, image) = Scene(Color.White);
        Move(s, new Vector2(100, 100));
        Assert.Equal(Red, image.Color);
        // The button spans x 50 to 250 and y 50 to 150, so this move stays inside and must leave
        // the red alone; (600, 600) is outside.
        Move(s, new Vector2(100, 101));
        Assert.Equal(Red, image.Color);
        Move(s, new Vector2(600, 600));
        Assert.Equal(Color.White, image.Color);
        Move(s, new Vector2(90, 90));
        Assert.Equal(Red, image.Color);
    }

    [Fact]
    public void A_colour_set_by_others_after_the_first_frame_gives_way_to_the_first_frame_colour_on_exit()
    {
        var blue = Color.Hex("#2040c0");
        var (s, image) = Scene(blue);
        // Set after the first frame has run, so green is not the colour remembered: leaving the
        // button gives blue.
        image.Color = Color.Hex("#00ff00");
        Move(s, new Vector2(100, 100));
        Move(s, new Vector2(600, 600));
        Assert.Equal(blue, image.Color);
    }

    [Fact]
    public void A_pointer_already_over_the_button_when_the_scene_loads_highlights_it_without_an_error()
    {
        var (s, image) = Scene(Color.White, pointerAt: new Vector2(100, 100));
        // The enter waits for the button's first frame, then comes by itself.
        Move(s, new Vector2(100, 100));
        Assert.Empty(s.Runtime.Errors.Errors);
        Assert.Equal(Red, image.Color);
        Move(s, new Vector2(600, 600));
        Assert.Equal(Color.White, image.Color);
    }

    [Fact]
    public void The_menu_buttons_carry_the_highlight()
    {
        var s = FrontEndSession.Open("menu");
        // The main buttons sit one level down, inside their own container, so one is reached
        // through it; the indices below are direct children of the canvas.
        var play = s.Menu.canvas.GetChild((int)MenuChild.MainButtons).GameObject.GetChild(0);
        Assert.NotNull(play.GetComponent<ButtonController>());
        Assert.All(new[] { 6, 7, 8, 9, 11, 12, 13, 14, 15, 18, 19 }, i => Assert.NotNull(s.Menu.canvas.GetChild(i).GameObject.GetComponent<ButtonController>()));
    }

    private static (FrontEndSession, Image) Scene(Color colour, Vector2? pointerAt = null)
    {
        var s = new FrontEndSession();
        Image image = null!;
        s.Runtime.Registry.Register("button test", scene =>
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent(new Canvas());
            var button = new GameObject("Button");
            button.AddComponent(new UiRect(new Rect(50, 50, 200, 100)));
            button.AddComponent(new Button());
            image = button.AddComponent(new Image { Color = colour });
            ButtonController.AddTo(button);
            canvas.AddChild(button);
            scene.Add(canvas);
        });
        s.Runtime.LoadScene("button test");
        if (pointerAt is { } at)
        {
            // Queued before the first step, so the pointer is already over the button when its
            // first frame runs.
            s.Frame.Pointer.Add(new PointerEvent(PointerEventKind.Move, 0, at));
        }
        s.Step();
        return (s, image);
    }

    private static void Move(FrontEndSession s, Vector2 to)
    {
        s.Frame.Pointer.Add(new PointerEvent(PointerEventKind.Move, 0, to));
        s.Step();
    }
}
