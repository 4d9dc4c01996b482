namespace HeroZarof.Engine.Animation;

/// <summary>
/// Plays the clip that its controller gives for the integer parameter "state" and calls the clip's
/// events on the behaviours of its own object.
/// </summary>
public sealed class Animator : Component
{
    public const string StateParameter = "state";
    private readonly Dictionary<string, int> parameters = new(StringComparer.Ordinal);

    public Animator(AnimatorController controller) => Controller = controller;

    public AnimatorController Controller { get; }

    /// <summary>The clip playing on the first layer; null before the first advance.</summary>
    public AnimationClip? CurrentClip { get; internal set; }

    /// <summary>Seconds into the current clip.</summary>
    public float ClipTime { get; internal set; }

    /// <summary>The length of the clip playing on the first layer, 0 when there is none.</summary>
    public float CurrentClipLength => CurrentClip?.Length ?? 0f;

    public void SetInteger(string name, int value) => parameters[name] = value;

    public int GetInteger(string name) => parameters.TryGetValue(name, out var v) ? v : 0;
}
