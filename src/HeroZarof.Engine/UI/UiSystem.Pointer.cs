namespace HeroZarof.Engine.UI;

/// <summary>
/// Pointers: a down on an interactable button (topmost canvas first, last-drawn element first)
/// presses it and the pointer holds it until its up, wherever the pointer is then; several pointers
/// hold several buttons at once. The mouse (pointer 0) sends pointer enter/exit as it moves; a touch
/// enters on down and exits on up. An element that disappears under the mouse gets its exit.
/// Hover and focus are one highlight: the mouse pointing at a focusable button focuses it, and focus
/// put elsewhere by keys or code takes the hover away until the mouse moves again.
/// </summary>
public sealed partial class UiSystem
{
    private void HandlePointer(PointerEvent e)
    {
        if (e.Id == 0)
        {
            hoverWithheld = false;
            switch (e.Kind)
            {
                case PointerEventKind.Move:
                    SetMouseHover(HitTest(e.Position));
                    break;
                case PointerEventKind.Down:
                    var hit = HitTest(e.Position);
                    SetMouseHover(hit);
                    PressAt(0, hit);
                    break;
                case PointerEventKind.Up:
                    Release(0);
                    SetMouseHover(HitTest(e.Position));
                    break;
            }
            return;
        }
        switch (e.Kind)
        {
            case PointerEventKind.Down:
            {
                var hit = HitTest(e.Position);
                var i = Slot(e.Id);
                if (pointers[i].Hovered is { } stale)
                {
                    // A down without its up (a host that lost track): close the old touch first.
                    Release(e.Id);
                    pointers[i] = pointers[i] with { Hovered = null };
                    Exit(stale);
                }
                pointers[i] = pointers[i] with { Hovered = hit };
                Enter(hit);
                PressAt(e.Id, hit);
                break;
            }
            case PointerEventKind.Up:
            {
                Release(e.Id);
                var i = SlotIndex(e.Id);
                if (i >= 0 && pointers[i].Hovered is { } was)
                {
                    pointers[i] = pointers[i] with { Hovered = null };
                    Exit(was);
                }
                break;
            }
        }
    }

    private void PressAt(int pointerId, GameObject? hit)
    {
        // A pointer press ends keyboard navigation: no ring is left on a button the mouse did not touch.
        keyboardNavigation = false;
        var field = hit?.GetComponent<TextField>();
        if (field is not null && field.Interactable)
        {
            SetFocus(field);
        }
        else if (focused is not null && !(pointerId == 0 && ReferenceEquals(focused, hit?.GetComponent<Button>())))
        {
            SetFocus(null);
        }
        var button = hit?.GetComponent<Button>();
        if (button is null || !button.Interactable)
        {
            return;
        }
        Release(pointerId);
        var i = Slot(pointerId);
        pointers[i] = pointers[i] with { Held = button };
        button.HoldCount++;
        button.IsHeld = true;
        Invoke(button.OnPress, button, "press");
    }

    private void Release(int pointerId)
    {
        var i = SlotIndex(pointerId);
        if (i < 0 || pointers[i].Held is not { } button)
        {
            return;
        }
        pointers[i] = pointers[i] with { Held = null };
        button.HoldCount = Math.Max(0, button.HoldCount - 1);
        button.IsHeld = button.HoldCount > 0;
        Invoke(button.OnRelease, button, "release");
    }

    private void ReleaseAll()
    {
        for (var i = 0; i < pointers.Count; i++)
        {
            Release(pointers[i].Id);
        }
    }

    private void SetMouseHover(GameObject? hit)
    {
        if (ReferenceEquals(hit, mouseHover))
        {
            return;
        }
        if (hit is not null && HasUnstartedBehaviour(hit))
        {
            // Hover is looked at again every frame: the enter comes once the element's behaviours have started.
            hit = null;
            if (mouseHover is null)
            {
                return;
            }
        }
        var old = mouseHover;
        mouseHover = hit;
        Exit(old);
        if (old?.GetComponent<Button>() is { } left && focusFromPointer && ReferenceEquals(focused, left))
        {
            SetFocus(null);
        }
        Enter(hit);
        if (hit?.GetComponent<Button>() is { Interactable: true, Focusable: true } pointed && IsInFocusCanvas(hit))
        {
            FocusFromPointer(pointed);
        }
    }

    /// <summary>The mouse hover ends without the mouse moving (focus went elsewhere): withhold it until it moves.</summary>
    private void WithholdHover()
    {
        if (mouseHover is null)
        {
            return;
        }
        var old = mouseHover;
        mouseHover = null;
        hoverWithheld = true;
        Exit(old);
    }

    /// <summary>Whether the element lies on the topmost canvas that has anything to focus (the focus canvas).</summary>
    private bool IsInFocusCanvas(GameObject obj)
    {
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            var root = canvases[c].GameObject;
            if (!root.ActiveInHierarchy)
            {
                continue;
            }
            var under = obj.GetComponentInParent<Canvas>();
            if (ReferenceEquals(under, canvases[c]))
            {
                return true;
            }
            if (HasFocusable(root))
            {
                return false;
            }
        }
        return false;
    }

    private static bool HasUnstartedBehaviour(GameObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { Started: false, Enabled: true })
            {
                return true;
            }
        }
        return false;
    }

    private void Enter(GameObject? obj)
    {
        if (obj is null)
        {
            return;
        }
        if (obj.GetComponent<Button>() is { } button)
        {
            button.HoverCount++;
            button.IsHovered = true;
        }
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { Started: true, Torn: false } b && b.IsActiveAndEnabled && b is IPointerListener listener)
            {
                try
                {
                    listener.OnPointerEnter();
                }
                catch (Exception e)
                {
                    scene.Runtime.Errors.Report(e, $"{b.GetType().Name}.OnPointerEnter on \"{obj.Name}\"");
                }
            }
        }
    }

    // Exits reach behaviours of objects that have just gone inactive, so a highlight never sticks.
    private void Exit(GameObject? obj)
    {
        if (obj is null)
        {
            return;
        }
        if (obj.GetComponent<Button>() is { } button)
        {
            button.HoverCount = Math.Max(0, button.HoverCount - 1);
            button.IsHovered = button.HoverCount > 0;
        }
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { Started: true, Torn: false, Enabled: true } b && b is IPointerListener listener)
            {
                try
                {
                    listener.OnPointerExit();
                }
                catch (Exception e)
                {
                    scene.Runtime.Errors.Report(e, $"{b.GetType().Name}.OnPointerExit on \"{obj.Name}\"");
                }
            }
        }
    }

    private void Invoke(Action? action, Button button, string what)
    {
        if (action is null)
        {
            return;
        }
        try
        {
            action();
        }
        catch (Exception e)
        {
            scene.Runtime.Errors.Report(e, $"button {what} on \"{(button.IsAttached ? button.GameObject.Name : "?")}\"");
        }
    }

    private int SlotIndex(int pointerId)
    {
        for (var i = 0; i < pointers.Count; i++)
        {
            if (pointers[i].Id == pointerId)
            {
                return i;
            }
        }
        return -1;
    }

    private int Slot(int pointerId)
    {
        var i = SlotIndex(pointerId);
        if (i >= 0)
        {
            return i;
        }
        pointers.Add(new PointerSlot(pointerId, null, null));
        return pointers.Count - 1;
    }

    private readonly record struct PointerSlot(int Id, Button? Held, GameObject? Hovered);
}
