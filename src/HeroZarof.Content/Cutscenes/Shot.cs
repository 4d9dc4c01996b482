namespace HeroZarof.Content.Cutscenes;

/// <summary>
/// One shot of a storyboard: a place, the characters in it, a caption typed out over the picture,
/// and a slow camera drift (in stage units) for life.
/// </summary>
public sealed record Shot(float Duration, ShotSetting Setting, string Caption, params ShotActor[] Actors)
{
    public float CameraDrift { get; init; } = 0.6f;

    /// <summary>A short line shown big in the middle of the frame (title cards).</summary>
    public string? Headline { get; init; }
}
