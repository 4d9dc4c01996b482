namespace HeroZarof.Content.Art;

/// <summary>One repeat of a scrolling backdrop; repeats butt against each other seamlessly.</summary>
public abstract class BackdropArt
{
    /// <summary>Width of one repeat in units.</summary>
    public abstract float Period { get; }

    /// <summary>How far past its own period a repeat's paint reaches on either side (awnings, wires), in units.</summary>
    public virtual float Overhang => 1f;

    /// <summary>Paints one repeat; parts that <see cref="LayerFrame.SeesSpan"/> says are off screen may be skipped.</summary>
    public abstract void Paint(Engine.IPainter painter, in LayerFrame frame);

    /// <summary>A stable pseudo-random value in [0, 1) per index: the same street every run.</summary>
    protected static float Hash(int i)
    {
        var h = (uint)i * 747796405u + 2891336453u;
        h = ((h >> (int)((h >> 28) + 4)) ^ h) * 277803737u;
        h = (h >> 22) ^ h;
        return (h & 0xFFFFFF) / 16777216f;
    }
}
