/*
 * Joins a list of components to a node, and the nodes' parent and child links make the tree that
 * the activity check and the searches walk, stepping back to objects through each node's
 * GameObject. Adding a component or child, or changing the active state, updates this object first
 * and then tells the Scene; while Scene is null the change is only stored. Whether an object
 * counts as active is worked out on each read from its own flag and its ancestors.
 */
using System.Numerics;

namespace HeroZarof.Engine;

/// <summary>A scene object: name, tag, active flag, a node and its components.</summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    public GameObject(string name, string tag = Untagged)
    {
        Name = name;
        Tag = tag;
        Node = new Node(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; }
    public Node Node { get; }
    public Scene? Scene { get; internal set; }
    public bool IsDestroyed { get; internal set; }
    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            // Starts at this object and climbs to the root, so one inactive or destroyed ancestor
            // turns off the whole subtree without touching the descendants' own flags.
            for (var n = Node; n is not null; n = n.Parent)
            {
                if (!n.GameObject.activeSelf || n.GameObject.IsDestroyed)
                {
                    return false;
                }
            }
            return true;
        }
    }

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }
        // The effective state is read on both sides of the change. Under an inactive parent the
        // flag flips but both reads give false, so the scene is not told; the new flag counts once
        // the parent is active again.
        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        var isActive = ActiveInHierarchy;
        if (Scene is not null && wasActive != isActive)
        {
            Scene.ActiveStateChanged(this, isActive);
        }
    }

    public T AddComponent<T>(T component) where T : Component
    {
        // AttachTo overwrites the owner unchecked, so this test is what keeps a component from
        // sitting in two objects' lists.
        if (component.IsAttached)
        {
            throw new InvalidOperationException($"{component.GetType().Name} is already attached");
        }
        // Component.GameObject throws until the owner is set, so attaching comes before the scene
        // hears of the component.
        component.AttachTo(this);
        components.Add(component);
        Scene?.ComponentAdded(component);
        return component;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a child object; it joins this object's scene if there is one.</summary>
    public GameObject AddChild(GameObject child, Vector2 localPosition = default)
    {
        Node.AddChild(child.Node);
        // Set before the scene is told, so the child is already in place when it joins.
        child.Node.LocalPosition = localPosition;
        Scene?.ObjectTreeAdded(child);
        return child;
    }

    public GameObject? Parent => Node.Parent?.GameObject;

    public GameObject GetChild(int index) => Node.GetChild(index).GameObject;

    /// <summary>
    /// The first match in the order of adding wins; T may also be an interface.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t)
            {
                return t;
            }
        }
        return null;
    }

    /// <summary>This object first, then its descendants depth-first in child order.</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        for (var i = 0; i < Node.ChildCount; i++)
        {
            var found = Node.GetChild(i).GameObject.GetComponentInChildren<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>This object first, then its ancestors upward.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = Node; n is not null; n = n.Parent)
        {
            var found = n.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Appends to the caller's list without clearing it, parents before children, inactive objects
    /// included.
    /// </summary>
    public void GetComponentsInChildren<T>(List<T> into) where T : class
    {
        foreach (var c in components)
        {
            if (c is T t)
            {
                into.Add(t);
            }
        }
        for (var i = 0; i < Node.ChildCount; i++)
        {
            Node.GetChild(i).GameObject.GetComponentsInChildren(into);
        }
    }

    /// <summary>Finds a descendant by name, depth-first.</summary>
    public GameObject? FindChild(string name)
    {
        // This object's own name is not tested. A child's whole subtree is searched before its
        // next sibling, so a grandchild under the first child beats a second child of the same
        // name.
        for (var i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i).GameObject;
            if (child.Name == name)
            {
                return child;
            }
            var deeper = child.FindChild(name);
            if (deeper is not null)
            {
                return deeper;
            }
        }
        return null;
    }

    public override string ToString() => Name;
}
