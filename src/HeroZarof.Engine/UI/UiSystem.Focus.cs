using System.Numerics;

namespace HeroZarof.Engine.UI;

/// <summary>
/// Keyboard focus. Focus lives among the focusable elements (active, interactable
/// buttons marked focusable, and text fields) of the topmost canvas that has any. Nothing is focused
/// until the player first presses a navigation key (arrows, Tab, Enter, Space): that key only puts
/// the focus on the first element, so a mouse player never sees a stray ring. While the player
/// navigates by keys, a panel that opens gets its first element focused by itself; a pointer press
/// ends that mode. A slider (a button with <see cref="Button.OnAdjust"/>) takes Left and Right for
/// its value. When nothing focusable is visible the UI leaves every key to the game.
/// </summary>
public sealed partial class UiSystem
{
    private const int RepeatDelayFrames = 24; // 0.4 s
    private const int RepeatEveryFrames = 3; // 0.05 s

    private readonly List<Component> focusables = new();
    private readonly bool[] usedKeys = new bool[Enum.GetValues<Key>().Length];
    private Component? focused;
    private bool keyboardNavigation;

    /// <summary>The focused button, if the focus is on a button.</summary>
    public Button? FocusedButton => focused as Button;

    /// <summary>The text field that has the text focus, if any.</summary>
    public TextField? FocusedTextField => focused as TextField;

    /// <summary>True when the UI acted on the key in this frame (moved the focus, pressed a button, edited text).</summary>
    public bool UsedKey(Key key) => usedKeys[(int)key];

    /// <summary>
    /// Puts the focus on a button or text field (null clears it). It holds while the element stays
    /// focusable. A hover on another button ends until the mouse moves: one highlight at a time.
    /// </summary>
    public void SetFocus(Component? target)
    {
        if (target is not (null or Button or TextField))
        {
            throw new ArgumentException($"{target.GetType().Name} cannot take the focus", nameof(target));
        }
        focusFromPointer = false;
        if (target is not null && mouseHover is { } hovered && !ReferenceEquals(hovered.GetComponent<Button>(), target))
        {
            WithholdHover();
        }
        MoveFocus(target);
    }

    /// <summary>The mouse points at a button: it takes the focus, and the mouse takes over from the keys.</summary>
    private void FocusFromPointer(Button button)
    {
        MoveFocus(button);
        focusFromPointer = true;
        keyboardNavigation = false;
    }

    private void MoveFocus(Component? target)
    {
        if (ReferenceEquals(target, focused))
        {
            return;
        }
        switch (focused)
        {
            case Button b:
                b.IsFocused = false;
                break;
            case TextField t:
                t.IsFocused = false;
                break;
        }
        focused = target;
        switch (target)
        {
            case Button b:
                b.IsFocused = true;
                break;
            case TextField t:
                t.IsFocused = true;
                t.LastEditFrame = Time.FrameCount;
                break;
        }
        backspaceFrames = 0;
    }

    private void HandleKeys(InputState input, Controls controls)
    {
        CollectFocusables();
        if (focused is not null && !focusables.Contains(focused))
        {
            SetFocus(null);
        }
        if (focusables.Count == 0)
        {
            return;
        }
        if (focused is null && keyboardNavigation)
        {
            SetFocus(DefaultFocusable() ?? focusables[0]);
        }

        if (focused is TextField field)
        {
            EditText(field, input);
        }

        var shift = input.IsHeld(Key.LeftShift) || input.IsHeld(Key.RightShift);
        if (input.IsPressed(Key.Tab))
        {
            if (Navigate(Key.Tab))
            {
                StepFocus(shift ? -1 : 1);
            }
        }
        Arrow(controls.Up, Key.Up, new Vector2(0, -1));
        Arrow(controls.Down, Key.Down, new Vector2(0, 1));
        Arrow(controls.Left, Key.Left, new Vector2(-1, 0));
        Arrow(controls.Right, Key.Right, new Vector2(1, 0));

        // The UI takes the presses it acts on, so the pad's A that presses a panel's button is no jump too.
        if (controls.Confirm.Pressed)
        {
            switch (focused)
            {
                case null:
                    Navigate(Key.Enter);
                    break;
                case TextField:
                    if (Navigate(Key.Enter))
                    {
                        StepFocus(1);
                    }
                    break;
                case Button b:
                    Activate(b, Key.Enter);
                    break;
            }
            controls.Confirm.ConsumePress();
        }
        if (input.IsPressed(Key.Space) && focused is not TextField)
        {
            switch (focused)
            {
                case null:
                    Navigate(Key.Space);
                    break;
                case Button b:
                    Activate(b, Key.Space);
                    break;
            }
            input.Claim(Key.Space);
        }
    }

    private void Arrow(VirtualButton button, Key key, Vector2 direction)
    {
        if (!button.Pressed)
        {
            return;
        }
        // The caret stays at the end of the text: left and right have nothing to do in a field.
        if (focused is TextField && direction.Y == 0)
        {
            return;
        }
        button.ConsumePress();
        if (direction.X != 0 && focused is Button { OnAdjust: { } adjust } slider)
        {
            usedKeys[(int)key] = true;
            keyboardNavigation = true;
            try
            {
                adjust((int)direction.X);
            }
            catch (Exception e)
            {
                scene.Runtime.Errors.Report(e, $"button adjust on \"{slider.GameObject.Name}\"");
            }
            return;
        }
        if (Navigate(key))
        {
            MoveSpatially(direction);
        }
    }

    /// <summary>
    /// The first navigation key only brings up the focus; later ones run the move, when this
    /// answers true. A move delegate would cost a closure on every frame.
    /// </summary>
    private bool Navigate(Key key)
    {
        usedKeys[(int)key] = true;
        keyboardNavigation = true;
        if (focused is null)
        {
            SetFocus(DefaultFocusable() ?? focusables[0]);
            return false;
        }
        return true;
    }

    private Component? DefaultFocusable()
    {
        foreach (var candidate in focusables)
        {
            if (candidate is Button { IsDefault: true })
            {
                return candidate;
            }
        }
        return null;
    }

    private void Activate(Button button, Key key)
    {
        usedKeys[(int)key] = true;
        keyboardNavigation = true;
        button.FlashUntilFrame = Time.FrameCount + 6;
        Invoke(button.OnPress, button, "press");
        Invoke(button.OnRelease, button, "release");
    }

    private void StepFocus(int delta)
    {
        var i = focused is null ? -1 : focusables.IndexOf(focused);
        var n = focusables.Count;
        SetFocus(focusables[((i < 0 ? 0 : i + delta) % n + n) % n]);
    }

    /// <summary>The nearest element whose centre lies in the direction, favouring ones straight ahead.</summary>
    private void MoveSpatially(Vector2 direction)
    {
        if (RectOf(focused) is not { } from)
        {
            return;
        }
        var origin = from.Center;
        Component? best = null;
        var bestScore = float.MaxValue;
        foreach (var candidate in focusables)
        {
            if (ReferenceEquals(candidate, focused) || RectOf(candidate) is not { } r)
            {
                continue;
            }
            var delta = r.Center - origin;
            var along = Vector2.Dot(delta, direction);
            if (along <= 1f)
            {
                continue;
            }
            var across = MathF.Abs(direction.X * delta.Y - direction.Y * delta.X);
            var score = along + 2.5f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }
        if (best is not null)
        {
            SetFocus(best);
        }
    }

    private void CollectFocusables()
    {
        focusables.Clear();
        for (var c = canvases.Count - 1; c >= 0 && focusables.Count == 0; c--)
        {
            var root = canvases[c].GameObject;
            if (root.ActiveInHierarchy)
            {
                CollectFocusables(root);
            }
        }
    }

    private void CollectFocusables(GameObject obj)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return;
        }
        if (obj.GetComponent<UiRect>() is not null)
        {
            if (obj.GetComponent<Button>() is { Interactable: true, Focusable: true } button)
            {
                focusables.Add(button);
            }
            else if (obj.GetComponent<TextField>() is { Interactable: true } field)
            {
                focusables.Add(field);
            }
        }
        var node = obj.Node;
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i).GameObject;
            if (child.GetComponent<Canvas>() is null)
            {
                CollectFocusables(child);
            }
        }
    }

    private static bool HasFocusable(GameObject obj)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return false;
        }
        if (obj.GetComponent<UiRect>() is not null
            && (obj.GetComponent<Button>() is { Interactable: true, Focusable: true } || obj.GetComponent<TextField>() is { Interactable: true }))
        {
            return true;
        }
        var node = obj.Node;
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i).GameObject;
            if (child.GetComponent<Canvas>() is null && HasFocusable(child))
            {
                return true;
            }
        }
        return false;
    }

    private static Rect? RectOf(Component? c) => c is { IsAttached: true } ? c.GameObject.GetComponent<UiRect>()?.Rect : null;
}
