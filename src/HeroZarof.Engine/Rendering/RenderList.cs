namespace HeroZarof.Engine;

/// <summary>
/// The scene's drawables, drawn back to front by layer, then depth, then order of creation. Those
/// hidden, and those whose <see cref="Drawable.Bounds"/> the camera does not see, are skipped.
/// </summary>
public sealed class RenderList
{
    private readonly List<Drawable> items = new();
    private readonly List<Drawable> visible = new();
    private readonly Dictionary<Drawable, int> order = new(ReferenceEqualityComparer.Instance);
    private int nextOrder;
    private readonly Comparison<Drawable> compare;

    public RenderList() => compare = Compare;

    public int Count => items.Count;

    internal void Add(Drawable d)
    {
        items.Add(d);
        order[d] = nextOrder++;
    }

    internal void Remove(Drawable d)
    {
        items.Remove(d);
        order.Remove(d);
    }

    internal void Draw(IPainter painter, in WorldView view)
    {
        visible.Clear();
        foreach (var d in items)
        {
            if (d.GameObject.ActiveInHierarchy && (d.Bounds is not { } box || view.Sees(box)))
            {
                visible.Add(d);
            }
        }
        visible.Sort(compare);
        foreach (var d in visible)
        {
            d.Draw(painter, view);
        }
    }

    private int Compare(Drawable a, Drawable b)
    {
        // Compared as numbers: Enum.CompareTo takes an object and would box both layers.
        var byLayer = ((int)a.Layer).CompareTo((int)b.Layer);
        if (byLayer != 0)
        {
            return byLayer;
        }
        var byZ = a.Node.Z.CompareTo(b.Node.Z);
        return byZ != 0 ? byZ : order[a].CompareTo(order[b]);
    }
}
