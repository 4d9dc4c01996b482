using System.Numerics;
using HeroZarof.Engine;

namespace HeroZarof.Desktop.Scripting;

/// <summary>One line of an input script: what happens in which frame. Only the fields of its kind are set.</summary>
public readonly record struct ScriptEvent(long Frame, ScriptEventKind Kind, Key Key = Key.None, string? Text = null, int PointerId = 0, Vector2 Position = default, bool Focused = false);
