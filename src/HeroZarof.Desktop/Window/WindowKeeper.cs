using System.Numerics;
using HeroZarof.Engine;
using Raylib_cs;

namespace HeroZarof.Desktop.Window;

/// <summary>
/// The window's place in the options: it opens where and as large as it was left (clamped to the
/// displays there are now), the options page's window size and display are applied when they
/// change, and the player's own moves and resizes are noted, to be saved when the window closes.
/// </summary>
public sealed class WindowKeeper
{
    private readonly GameOptions options;
    private int appliedWidth;
    private int appliedHeight;
    private int appliedDisplay;

    public WindowKeeper(GameOptions options) => this.options = options;

    /// <summary>The displays as raylib sees them (none before the window is open).</summary>
    public static List<DisplayArea> Displays()
    {
        var list = new List<DisplayArea>();
        for (var m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var at = Raylib.GetMonitorPosition(m);
            list.Add(new DisplayArea((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m)));
        }
        return list;
    }

    /// <summary>Right after the window opened: puts it where the options say, within the displays there are.</summary>
    public void Open()
    {
        var displays = Displays();
        var place = WindowPlace.Clamp(options.Display, options.WindowPosition, options.WindowWidth, options.WindowHeight, displays);
        Raylib.SetWindowSize(place.Width, place.Height);
        if (displays.Count > 0)
        {
            Raylib.SetWindowPosition(place.X, place.Y);
        }
        Remember(place.Display, place.Width, place.Height, displays);
        options.WindowPosition = (place.X, place.Y);
    }

    /// <summary>Once a frame, windowed or not: a choice on the page is applied, a move or resize by the player noted.</summary>
    public void Follow(bool fullscreen)
    {
        if (options.Display != appliedDisplay)
        {
            MoveToDisplay(options.Display, fullscreen);
            return;
        }
        if (fullscreen)
        {
            return;
        }
        if ((options.WindowWidth, options.WindowHeight) != (appliedWidth, appliedHeight))
        {
            // Chosen on the page: the window takes that size, centred where it was.
            var at = Raylib.GetWindowPosition();
            var centre = at + new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) / 2;
            var place = WindowPlace.Clamp(appliedDisplay, ((int)(centre.X - options.WindowWidth / 2f), (int)(centre.Y - options.WindowHeight / 2f)), options.WindowWidth, options.WindowHeight, Displays());
            Raylib.SetWindowSize(place.Width, place.Height);
            Raylib.SetWindowPosition(place.X, place.Y);
            (appliedWidth, appliedHeight) = (options.WindowWidth, options.WindowHeight) = (place.Width, place.Height);
            options.WindowPosition = (place.X, place.Y);
            options.Save();
            return;
        }
        // The player's own: noted, saved with the rest when the window closes.
        var w = Raylib.GetScreenWidth();
        var h = Raylib.GetScreenHeight();
        if (w > 0 && h > 0)
        {
            (appliedWidth, appliedHeight) = (options.WindowWidth, options.WindowHeight) = (w, h);
        }
        var pos = Raylib.GetWindowPosition();
        options.WindowPosition = ((int)pos.X, (int)pos.Y);
    }

    private void MoveToDisplay(int display, bool fullscreen)
    {
        var displays = Displays();
        if (fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }
        var place = WindowPlace.Clamp(display, null, appliedWidth, appliedHeight, displays);
        Raylib.SetWindowPosition(place.X, place.Y);
        if (fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }
        Remember(place.Display, appliedWidth, appliedHeight, displays);
        options.Display = place.Display;
        options.Save();
    }

    private void Remember(int display, int width, int height, List<DisplayArea> displays)
    {
        appliedDisplay = display;
        (appliedWidth, appliedHeight) = (options.WindowWidth, options.WindowHeight) = (width, height);
        options.Display = display;
        options.DisplayCount = Math.Max(1, displays.Count);
        options.WindowSizes = displays.Count > display ? WindowPlace.SizesFitting(displays[display]) : [];
    }
}
