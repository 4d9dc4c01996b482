using System.Numerics;
using HeroZarof.Engine;

namespace HeroZarof.Desktop.Scripting;

/// <summary>
/// Parsed scripted input, played into the frames it names. Frames count from 1, the first frame run.
/// A click is the mouse going down in its frame and up in the next one.
/// </summary>
public sealed class InputScript
{
    private readonly List<ScriptEvent> events;
    private readonly List<Vector2> clicksToRelease = new();
    private readonly List<string> screenshots = new();
    private int next;

    public InputScript(IEnumerable<ScriptEvent> events, RecordingHeader? header = null)
    {
        Header = header;
        this.events = events.ToList();
        foreach (var e in this.events)
        {
            if (e.Kind == ScriptEventKind.End)
            {
                EndFrame = EndFrame is long known ? Math.Min(known, e.Frame) : e.Frame;
            }
        }
    }

    public static InputScript Empty { get; } = new(Array.Empty<ScriptEvent>());

    public IReadOnlyList<ScriptEvent> Events => events;

    /// <summary>What the recording this script is says it was made with (seed, scene...); null for other scripts.</summary>
    public RecordingHeader? Header { get; }

    /// <summary>The frame after which the script asks the run to stop ("FRAME end"), if it does.</summary>
    public long? EndFrame { get; }

    /// <summary>The screenshots the frame last filled asks for, in script order (taken after that frame is drawn).</summary>
    public IReadOnlyList<string> Screenshots => screenshots;

    /// <summary>Adds the events of <paramref name="frameNumber"/> to the frame; frames must be asked for in order.</summary>
    public void Fill(long frameNumber, InputFrame frame)
    {
        foreach (var p in clicksToRelease)
        {
            frame.Pointer.Add(new PointerEvent(PointerEventKind.Up, 0, p));
        }
        clicksToRelease.Clear();
        screenshots.Clear();
        while (next < events.Count && events[next].Frame < frameNumber)
        {
            next++;
        }
        while (next < events.Count && events[next].Frame == frameNumber)
        {
            Apply(events[next], frame);
            next++;
        }
    }

    private void Apply(ScriptEvent e, InputFrame frame)
    {
        switch (e.Kind)
        {
            case ScriptEventKind.Down:
                frame.KeysDown.Add(e.Key);
                break;
            case ScriptEventKind.Up:
                frame.KeysUp.Add(e.Key);
                break;
            case ScriptEventKind.Press:
                frame.KeysPressed.Add(e.Key);
                break;
            case ScriptEventKind.Text:
                frame.Text.Append(e.Text);
                break;
            case ScriptEventKind.Click:
                frame.Pointer.Add(new PointerEvent(PointerEventKind.Down, 0, e.Position));
                clicksToRelease.Add(e.Position);
                break;
            case ScriptEventKind.PointerDown:
                frame.Pointer.Add(new PointerEvent(PointerEventKind.Down, 0, e.Position));
                break;
            case ScriptEventKind.PointerUp:
                frame.Pointer.Add(new PointerEvent(PointerEventKind.Up, 0, e.Position));
                break;
            case ScriptEventKind.PointerMove:
                frame.Pointer.Add(new PointerEvent(PointerEventKind.Move, 0, e.Position));
                break;
            case ScriptEventKind.TouchDown:
                frame.Pointer.Add(new PointerEvent(PointerEventKind.Down, e.PointerId, e.Position));
                break;
            case ScriptEventKind.TouchUp:
                frame.Pointer.Add(new PointerEvent(PointerEventKind.Up, e.PointerId, e.Position));
                break;
            case ScriptEventKind.TouchMove:
                frame.Pointer.Add(new PointerEvent(PointerEventKind.Move, e.PointerId, e.Position));
                break;
            case ScriptEventKind.Focus:
                frame.Focus = e.Focused;
                break;
            case ScriptEventKind.End:
                break;
            case ScriptEventKind.Screenshot:
                screenshots.Add(e.Text!);
                break;
        }
    }
}
