namespace HeroZarof.Content.Cutscenes;

/// <summary>A cutscene as data: its shots in order.</summary>
public sealed record Storyboard(string Name, params Shot[] Shots)
{
    /// <summary>The shots' lengths added up; read every frame, so a plain loop (a LINQ sum makes garbage).</summary>
    public float Duration
    {
        get
        {
            var total = 0f;
            foreach (var shot in Shots)
            {
                total += shot.Duration;
            }
            return total;
        }
    }

    /// <summary>The shot playing at <paramref name="time"/> seconds and how far into it.</summary>
    public (Shot Shot, float Local, int Index) ShotAt(float time)
    {
        var start = 0f;
        for (var i = 0; i < Shots.Length; i++)
        {
            var end = start + Shots[i].Duration;
            if (time < end || i == Shots.Length - 1)
            {
                return (Shots[i], Math.Clamp(time - start, 0, Shots[i].Duration), i);
            }
            start = end;
        }
        throw new InvalidOperationException($"storyboard \"{Name}\" has no shots");
    }
}
