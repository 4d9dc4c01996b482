using System.Numerics;

namespace HeroZarof.Engine;

/// <summary>
/// Where an object sits: a local position, scale and rotation under an optional parent,
/// with ordered children addressed by index. World space has y pointing up.
/// </summary>
public sealed class Node
{
    private readonly List<Node> children = new();
    private Vector2 localPosition;
    private Vector2 localScale = Vector2.One;
    private float localRotation;

    internal Node(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Node? Parent { get; private set; }
    public int ChildCount => children.Count;

    /// <summary>Bumped on every change so that physics can tell game moves from its own.</summary>
    public int Version { get; private set; }

    /// <summary>Depth used to order drawing of objects on the same layer; higher is nearer.</summary>
    public float Z { get; set; }

    public Vector2 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Touch();
        }
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Touch();
        }
    }

    /// <summary>Rotation in radians, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            Touch();
        }
    }

    public Node GetChild(int index) => children[index];

    public Vector2 Position
    {
        get => Parent is null ? localPosition : Parent.TransformPoint(localPosition);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public float Rotation => Parent is null ? localRotation : Parent.Rotation + localRotation;

    /// <summary>The product of the scales from the root down to this node.</summary>
    public Vector2 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    /// <summary>Moves the node by a world-space offset.</summary>
    public void Translate(Vector2 worldOffset) => Position += worldOffset;

    /// <summary>Moves the node by an offset along its own rotated axes (scale not applied).</summary>
    public void TranslateLocalAxes(Vector2 offset)
    {
        var (sin, cos) = MathF.SinCos(Rotation);
        Translate(new Vector2(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos));
    }

    public Vector2 TransformPoint(Vector2 local)
    {
        var scaled = local * localScale;
        var (sin, cos) = MathF.SinCos(localRotation);
        var rotated = new Vector2(scaled.X * cos - scaled.Y * sin, scaled.X * sin + scaled.Y * cos);
        var inParent = rotated + localPosition;
        return Parent is null ? inParent : Parent.TransformPoint(inParent);
    }

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        var inParent = Parent is null ? world : Parent.InverseTransformPoint(world);
        var offset = inParent - localPosition;
        var (sin, cos) = MathF.SinCos(-localRotation);
        var unrotated = new Vector2(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos);
        return new Vector2(
            localScale.X == 0 ? 0 : unrotated.X / localScale.X,
            localScale.Y == 0 ? 0 : unrotated.Y / localScale.Y);
    }

    public bool IsDescendantOf(Node other)
    {
        for (var n = Parent; n is not null; n = n.Parent)
        {
            if (n == other)
            {
                return true;
            }
        }
        return false;
    }

    internal void AddChild(Node child)
    {
        child.Parent?.children.Remove(child);
        child.Parent = this;
        children.Add(child);
        child.Touch();
    }

    internal void RemoveChild(Node child)
    {
        if (children.Remove(child))
        {
            child.Parent = null;
        }
    }

    private void Touch()
    {
        Version++;
        foreach (var child in children)
        {
            child.Touch();
        }
    }
}
