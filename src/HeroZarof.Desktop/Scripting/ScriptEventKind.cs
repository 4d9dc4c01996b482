/*
 * Decides which fields of a ScriptEvent are set, besides Frame and Kind.
 */
namespace HeroZarof.Desktop.Scripting;

public enum ScriptEventKind
{
    Down,
    Up,
    Press,
    Text,
    Click,
    PointerDown,
    PointerUp,
    PointerMove,
    TouchDown,
    TouchUp,
    TouchMove,
    Focus,
    End,
    Screenshot,
}
