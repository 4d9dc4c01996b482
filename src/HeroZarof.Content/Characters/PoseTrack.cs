namespace HeroZarof.Content.Characters;

/// <summary>
/// Keyframed poses of one clip: the motion a <see cref="CharacterFigure"/> samples at the animator's
/// clip time. Looping tracks wrap from their last key back to the first; one-shots hold their last pose.
/// </summary>
public sealed class PoseTrack
{
    private readonly PoseKey[] keys;

    public PoseTrack(float length, bool loop, params PoseKey[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A pose track needs at least one key", nameof(keys));
        }
        for (var i = 1; i < keys.Length; i++)
        {
            if (keys[i].Time <= keys[i - 1].Time)
            {
                throw new ArgumentException("Pose keys must be in increasing time order", nameof(keys));
            }
        }
        Length = length;
        Loop = loop;
        this.keys = keys;
    }

    public float Length { get; }
    public bool Loop { get; }

    /// <summary>Over this many seconds at the end of a one-shot the figure flickers out (a knocked-out body); 0: never.</summary>
    public float FadeOutSeconds { get; init; }

    /// <summary>Whether the figure shows at this clip time: always, but in the fade-out it flickers, more and more off.</summary>
    public bool ShowsAt(float time)
    {
        if (FadeOutSeconds <= 0 || Loop)
        {
            return true;
        }
        var into = time - (Length - FadeOutSeconds);
        if (into <= 0)
        {
            return true;
        }
        var gone = into / FadeOutSeconds;
        // Twelve blinks a second; the dark share of each grows from nothing to all.
        var blink = into * 12f;
        return blink - MathF.Floor(blink) >= gone;
    }
    public IReadOnlyList<PoseKey> Keys => keys;

    public Pose Sample(float time)
    {
        if (keys.Length == 1)
        {
            return keys[0].Pose;
        }
        var t = Loop && Length > 0 ? time - MathF.Floor(time / Length) * Length : time;
        if (!float.IsFinite(t))
        {
            t = 0;
        }
        if (!Loop)
        {
            if (t <= keys[0].Time)
            {
                return keys[0].Pose;
            }
            if (t >= keys[^1].Time)
            {
                return keys[^1].Pose;
            }
        }

        // Find the segment [i, i+1); in a loop the last segment runs from the last key to the first at Length.
        int i;
        float start, end;
        if (t < keys[0].Time || t >= keys[^1].Time)
        {
            i = keys.Length - 1;
            start = keys[^1].Time;
            end = keys[0].Time + Length;
            if (t < keys[0].Time)
            {
                t += Length;
            }
        }
        else
        {
            i = 0;
            while (keys[i + 1].Time <= t)
            {
                i++;
            }
            start = keys[i].Time;
            end = keys[i + 1].Time;
        }
        var u = end > start ? Math.Clamp((t - start) / (end - start), 0f, 1f) : 1f;
        var from = keys[i];
        var to = Key(i + 1);
        switch (from.Ease)
        {
            case Ease.Hold:
                return u < 1 ? from.Pose : to.Pose;
            case Ease.Smooth:
                return CatmullRom(Key(i - 1).Pose, from.Pose, to.Pose, Key(i + 2).Pose, u);
            default:
                return Pose.Lerp(from.Pose, to.Pose, Shape(from.Ease, u));
        }
    }

    private PoseKey Key(int index)
    {
        if (Loop)
        {
            var n = keys.Length;
            return keys[((index % n) + n) % n];
        }
        return keys[Math.Clamp(index, 0, keys.Length - 1)];
    }

    private static float Shape(Ease ease, float u) => ease switch
    {
        Ease.In => u * u * u,
        Ease.Out => 1 - (1 - u) * (1 - u) * (1 - u),
        Ease.InOut => u * u * (3 - 2 * u),
        _ => u,
    };

    /// <summary>Uniform Catmull-Rom: the clips' keys are spaced evenly enough for it.</summary>
    private static Pose CatmullRom(in Pose p0, in Pose p1, in Pose p2, in Pose p3, float u)
    {
        var u2 = u * u;
        var u3 = u2 * u;
        var w0 = -0.5f * u3 + u2 - 0.5f * u;
        var w1 = 1.5f * u3 - 2.5f * u2 + 1;
        var w2 = -1.5f * u3 + 2f * u2 + 0.5f * u;
        var w3 = 0.5f * u3 - 0.5f * u2;
        return new Pose(
            W(p0.RootX, p1.RootX, p2.RootX, p3.RootX),
            W(p0.RootY, p1.RootY, p2.RootY, p3.RootY),
            W(p0.Body, p1.Body, p2.Body, p3.Body),
            W(p0.Lean, p1.Lean, p2.Lean, p3.Lean),
            W(p0.Head, p1.Head, p2.Head, p3.Head),
            W(p0.ArmBack, p1.ArmBack, p2.ArmBack, p3.ArmBack),
            W(p0.ElbowBack, p1.ElbowBack, p2.ElbowBack, p3.ElbowBack),
            W(p0.ArmFront, p1.ArmFront, p2.ArmFront, p3.ArmFront),
            W(p0.ElbowFront, p1.ElbowFront, p2.ElbowFront, p3.ElbowFront),
            W(p0.HipBack, p1.HipBack, p2.HipBack, p3.HipBack),
            W(p0.KneeBack, p1.KneeBack, p2.KneeBack, p3.KneeBack),
            W(p0.HipFront, p1.HipFront, p2.HipFront, p3.HipFront),
            W(p0.KneeFront, p1.KneeFront, p2.KneeFront, p3.KneeFront),
            W(p0.AnkleBack, p1.AnkleBack, p2.AnkleBack, p3.AnkleBack),
            W(p0.AnkleFront, p1.AnkleFront, p2.AnkleFront, p3.AnkleFront),
            W(p0.Prop, p1.Prop, p2.Prop, p3.Prop),
            Math.Clamp(W(p0.HandOpen, p1.HandOpen, p2.HandOpen, p3.HandOpen), 0, 1),
            u < 0.5f ? p1.Face : p2.Face);

        float W(float a, float b, float c, float d) => w0 * a + w1 * b + w2 * c + w3 * d;
    }
}
