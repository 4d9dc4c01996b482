using System.Numerics;

namespace HeroZarof.Engine.UI;

/// <summary>
/// The scene's canvases: pointer and focus events in, drawing out. By concern: the pointers in
/// UiSystem.Pointer.cs, keyboard focus in UiSystem.Focus.cs, a text field's editing in
/// UiSystem.TextEditing.cs; registration, dispatch, hit tests and drawing here.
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
}
