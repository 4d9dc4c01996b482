using System.Numerics;

namespace HeroZarof.Engine.UI;

/// <summary>
/// The scene's canvases: pointer and focus events in, drawing out.
///
/// Pointers: a down on an interactable button (topmost canvas first, last-drawn element first)
/// presses it and the pointer holds it until its up, wherever the pointer is then; several pointers
/// hold several buttons at once. The mouse (pointer 0) sends pointer enter/exit as it moves; a touch
/// enters on down and exits on up. An element that disappears under the mouse gets its exit.
/// Hover and focus are one highlight: the mouse pointing at a focusable button focuses it, and focus
/// put elsewhere by keys or code takes the hover away until the mouse moves again.
/// Keyboard focus and text editing are in UiSystem.Keyboard.cs.
/// </summary>
public sealed partial class UiSystem
{
    private readonly Scene scene;
    private readonly List<Canvas> canvases = new();
    private readonly List<PointerSlot> pointers = new();
    private GameObject? mouseHover;

    // Focus was put away from the mouse while it stood still: no hover until it moves.
    private bool hoverWithheld;

    // The focus came from the mouse pointing at the button: it goes when the mouse leaves it.
    private bool focusFromPointer;

    internal UiSystem(Scene scene) => this.scene = scene;

    /// <summary>Registered canvases in drawing order (ascending sort order, then the order they were added).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return canvases;
        }
    }

    /// <summary>The element under the mouse, if any.</summary>
    public GameObject? MouseHover => mouseHover;

    /// <summary>The button the pointer holds, if any.</summary>
    public Button? HeldBy(int pointerId)
    {
        var i = SlotIndex(pointerId);
        return i >= 0 ? pointers[i].Held : null;
    }

    /// <summary>
    /// The topmost element at a point that takes pointer events: a button (interactable or not),
    /// a text field, an element that blocks the pointer, or one whose behaviours listen for enter/exit.
    /// </summary>
    public GameObject? HitTest(Vector2 point)
    {
        SortCanvases();
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            var root = canvases[c].GameObject;
            if (root.ActiveInHierarchy && HitTree(root, point) is { } hit)
            {
                return hit;
            }
        }
        return null;
    }

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvases.Add(canvas);
        }
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    internal void Dispatch(InputState input, Controls controls)
    {
        Array.Clear(usedKeys);
        SortCanvases();
        if (input.FocusChanged && !input.IsFocused)
        {
            // The window lost the focus: the host will never see those ups, so let go now.
            ReleaseAll();
        }
        var events = input.PointerEvents;
        for (var i = 0; i < events.Count; i++)
        {
            HandlePointer(events[i]);
        }
        if (input.MousePosition.X >= 0)
        {
            // Panels switch under a still mouse: hover follows what is there now.
            if (!hoverWithheld)
            {
                var hit = HitTest(input.MousePosition);
                if (!ReferenceEquals(hit, mouseHover) && focused is not null && !focusFromPointer
                    && hit?.GetComponent<Button>() is { } appeared && !ReferenceEquals(appeared, focused))
                {
                    // A panel opened under the still mouse with its main choice focused: that stays the one highlight.
                    WithholdHover();
                    hoverWithheld = true;
                }
                else
                {
                    SetMouseHover(hit);
                }
            }
        }
        else if (mouseHover is not null)
        {
            SetMouseHover(null);
        }
        if (!KeysPaused)
        {
            HandleKeys(input, controls);
        }
    }

    /// <summary>While set the UI leaves every key alone (a page is waiting for the key to bind).</summary>
    public bool KeysPaused { get; set; }

    // Lent to the subtrees drawn under a UiOpacity below 1.
    private readonly FadedPainter faded = new();

    internal void Draw(IPainter painter)
    {
        SortCanvases();
        faded.Inner = painter;
        for (var c = 0; c < canvases.Count; c++)
        {
            var root = canvases[c].GameObject;
            if (root.ActiveInHierarchy)
            {
                DrawTree(painter, root, 1f);
            }
        }
    }

    private void DrawTree(IPainter painter, GameObject obj, float alpha)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return;
        }
        if (obj.GetComponent<UiOpacity>() is { } opacity)
        {
            alpha *= opacity.Value;
            if (alpha <= 0f)
            {
                return;
            }
        }
        var through = alpha < 1f ? faded : painter;
        faded.Alpha = alpha;
        UiDrawing.DrawElement(through, obj);
        var node = obj.Node;
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i).GameObject;
            if (child.GetComponent<Canvas>() is null)
            {
                DrawTree(painter, child, alpha);
            }
        }
    }

    private static GameObject? HitTree(GameObject obj, Vector2 point)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return null;
        }
        var node = obj.Node;
        // Children draw over their parent, and later siblings over earlier ones.
        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            var child = node.GetChild(i).GameObject;
            if (child.GetComponent<Canvas>() is null && HitTree(child, point) is { } hit)
            {
                return hit;
            }
        }
        return obj.GetComponent<UiRect>() is { } rect && rect.Rect.Contains(point) && TakesPointer(obj, rect) ? obj : null;
    }

    private static bool TakesPointer(GameObject obj, UiRect rect)
    {
        if (rect.BlocksPointer)
        {
            return true;
        }
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is Button or TextField or IPointerListener)
            {
                return true;
            }
        }
        return false;
    }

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

    // Stable insertion sort: few canvases, no allocation, equal orders keep their registration order.
    private void SortCanvases()
    {
        for (var i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            var j = i - 1;
            while (j >= 0 && canvases[j].SortOrder > c.SortOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }

    private readonly record struct PointerSlot(int Id, Button? Held, GameObject? Hovered);
}
