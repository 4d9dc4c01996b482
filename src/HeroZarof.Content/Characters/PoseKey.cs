namespace HeroZarof.Content.Characters;

/// <summary>A pose at a time of its track; <see cref="Ease"/> shapes the way to the next key.</summary>
public readonly record struct PoseKey(float Time, Pose Pose, Ease Ease = Ease.Smooth);
