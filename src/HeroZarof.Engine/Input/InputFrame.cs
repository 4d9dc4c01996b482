using System.Numerics;
using System.Text;

namespace HeroZarof.Engine;

public enum PointerEventKind
{
    Down,
    Up,
    Move,
}

/// <summary>A pointer event in virtual-resolution pixels (1280x720, y down). Id 0 is the mouse.</summary>
public readonly record struct PointerEvent(PointerEventKind Kind, int Id, Vector2 Position);

/// <summary>
/// Everything the player did in one frame, as the host (window, script or replay) reports it.
/// Reused from frame to frame so that steady play allocates nothing.
/// </summary>
public sealed class InputFrame
{
    public List<Key> KeysDown { get; } = new();
    public List<Key> KeysUp { get; } = new();

    /// <summary>Keys down for exactly this frame: held now, released by the engine at the next frame.</summary>
    public List<Key> KeysPressed { get; } = new();

    public StringBuilder Text { get; } = new();
    public List<PointerEvent> Pointer { get; } = new();

    /// <summary>A change of the application's focus reported in this frame, if any.</summary>
    public bool? Focus { get; set; }

    public bool IsEmpty => KeysDown.Count == 0 && KeysUp.Count == 0 && KeysPressed.Count == 0 && Text.Length == 0 && Pointer.Count == 0 && Focus is null;

    public void Clear()
    {
        KeysDown.Clear();
        KeysUp.Clear();
        KeysPressed.Clear();
        Text.Clear();
        Pointer.Clear();
        Focus = null;
    }
}
