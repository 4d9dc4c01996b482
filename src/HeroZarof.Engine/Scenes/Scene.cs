using System.Numerics;
using HeroZarof.Engine.Animation;
using HeroZarof.Engine.Audio;
using HeroZarof.Engine.Particles;
using HeroZarof.Engine.Physics;
using HeroZarof.Engine.UI;

namespace HeroZarof.Engine;

/// <summary>
/// One loaded scene: its objects, behaviours, routines and engine systems. Adds take effect at once;
/// destroys mark the object at once and tear it down at the end of the frame.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> objects = new();
    private readonly List<Behaviour> behaviours = new();
    // Made with room for a crowded fight, so that knock-outs do not grow them in the middle of play.
    private readonly List<(GameObject Target, double SecondsLeft)> delayedDestroys = new(64);
    private readonly List<GameObject> destroyNow = new(64);
    private readonly List<GameObject> tearingDown = new(64);
    // Object trees collected for one walk; rented so that a walk started from inside another gets its own.
    private readonly Stack<List<GameObject>> spareTrees = new();
    private bool live;

    internal Scene(string name, GameRuntime runtime)
    {
        Name = name;
        Runtime = runtime;
        Routines = new RoutineRunner(runtime.Errors);
        Physics = new PhysicsWorld(this);
        Animation = new AnimationSystem(runtime.Errors);
        Particles = new ParticleSystem(runtime.Random);
        Audio = new AudioSystem(runtime.Audio);
        Ui = new UiSystem(this);
    }

    public string Name { get; }
    public GameRuntime Runtime { get; }
    public RoutineRunner Routines { get; }
    public PhysicsWorld Physics { get; }
    public AnimationSystem Animation { get; }
    public ParticleSystem Particles { get; }
    public AudioSystem Audio { get; }
    public UiSystem Ui { get; }
    public RenderList Drawables { get; } = new();
    public Camera? MainCamera { get; internal set; }

    /// <summary>The colour the frame is cleared to before the world is drawn.</summary>
    public Color Background { get; set; } = Color.Black;

    public IReadOnlyList<GameObject> Objects => objects;

    /// <summary>Objects that have joined the scene so far (spawns and their children included).</summary>
    public long ObjectsJoined { get; private set; }

    /// <summary>Objects torn down so far.</summary>
    public long ObjectsLeft { get; private set; }
    internal List<Behaviour> Behaviours => behaviours;

    /// <summary>Adds a root object tree. During the build it waits for the load; afterwards it comes alive at once.</summary>
    public GameObject Add(GameObject root)
    {
        ObjectTreeAdded(root);
        return root;
    }

    /// <summary>Builds a new object from the template at a world position, with no rotation.</summary>
    public GameObject Instantiate(Template template, Vector2 position)
    {
        var obj = template.Build();
        obj.Node.LocalRotation = 0;
        obj.Node.LocalPosition = position;
        return Add(obj);
    }

    /// <summary>Destroys the object now (it stops taking part at once; teardown at the end of the frame) or after a delay in game seconds.</summary>
    public void Destroy(GameObject target, float delaySeconds = 0)
    {
        if (target.IsDestroyed || target.Scene != this)
        {
            return;
        }
        if (delaySeconds > 0)
        {
            delayedDestroys.Add((target, delaySeconds));
            return;
        }
        MarkDestroyed(target);
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var o in objects)
        {
            if (o.CompareTag(tag) && o.ActiveInHierarchy)
            {
                return o;
            }
        }
        return null;
    }

    public void FindAllWithTag(string tag, List<GameObject> into)
    {
        foreach (var o in objects)
        {
            if (o.CompareTag(tag) && o.ActiveInHierarchy)
            {
                into.Add(o);
            }
        }
    }

    /// <summary>Live (not destroyed) objects with the tag, active or not.</summary>
    public int CountWithTag(string tag)
    {
        var n = 0;
        foreach (var o in objects)
        {
            if (o.CompareTag(tag) && !o.IsDestroyed)
            {
                n++;
            }
        }
        return n;
    }

    public GameObject? Find(string name)
    {
        foreach (var o in objects)
        {
            if (o.Name == name && !o.IsDestroyed)
            {
                return o;
            }
        }
        return null;
    }

    public T? FindComponent<T>() where T : class
    {
        foreach (var o in objects)
        {
            if (!o.IsDestroyed && o.GetComponent<T>() is { } found)
            {
                return found;
            }
        }
        return null;
    }

    internal void ObjectTreeAdded(GameObject root)
    {
        var added = RentTree(root);
        foreach (var o in added)
        {
            o.Scene = this;
            objects.Add(o);
        }
        ObjectsJoined += added.Count;
        foreach (var o in added)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                components[i].OnAddedToScene(this);
            }
        }
        if (live)
        {
            foreach (var o in added)
            {
                BringAlive(o);
            }
        }
        ReturnTree(added);
    }

    internal void ComponentAdded(Component c)
    {
        c.OnAddedToScene(this);
        if (live && c is Behaviour b && b.GameObject.ActiveInHierarchy)
        {
            Create(b);
            Activate(b);
        }
    }

    internal void AddBehaviour(Behaviour b) => behaviours.Add(b);

    internal void RemoveBehaviour(Behaviour b) => behaviours.Remove(b);

    /// <summary>Runs OnCreate and OnActivate for everything built so far: the scene goes live.</summary>
    internal void GoLive()
    {
        live = true;
        var count = objects.Count;
        for (var i = 0; i < count; i++)
        {
            BringAlive(objects[i]);
        }
    }

    internal void ActiveStateChanged(GameObject root, bool nowActive)
    {
        if (!live)
        {
            return;
        }
        var affected = RentTree(root);
        foreach (var o in affected)
        {
            if (o.ActiveInHierarchy != nowActive)
            {
                continue;
            }
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not Behaviour b)
                {
                    continue;
                }
                if (nowActive)
                {
                    Create(b);
                    Activate(b);
                }
                else
                {
                    Deactivate(b);
                }
            }
        }
        ReturnTree(affected);
    }

    internal void AdvanceDelayedDestroys(float frameTime)
    {
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, left) = delayedDestroys[i];
            left -= frameTime;
            if (left <= 1e-7 || target.IsDestroyed)
            {
                delayedDestroys.RemoveAt(i);
                MarkDestroyed(target);
            }
            else
            {
                delayedDestroys[i] = (target, left);
            }
        }
    }

    /// <summary>Tears down every object destroyed during the frame.</summary>
    internal void TearDownDestroyed()
    {
        if (destroyNow.Count == 0)
        {
            return;
        }
        // Teardown hooks may destroy more: those wait for the next frame's teardown.
        tearingDown.AddRange(destroyNow);
        destroyNow.Clear();
        foreach (var root in tearingDown)
        {
            var tree = RentTree(root);
            TearDown(tree);
            ReturnTree(tree);
            root.Node.Parent?.GameObject.Node.RemoveChild(root.Node);
        }
        tearingDown.Clear();
    }

    /// <summary>Tears down the whole scene (a new scene replaces it).</summary>
    internal void Unload()
    {
        TearDown(objects.ToList());
        objects.Clear();
        behaviours.Clear();
        Routines.Clear();
        Physics.Dispose();
        Audio.StopAll();
        live = false;
    }

    private void MarkDestroyed(GameObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }
        var tree = RentTree(target);
        foreach (var o in tree)
        {
            o.IsDestroyed = true;
        }
        ReturnTree(tree);
        destroyNow.Add(target);
    }

    private void TearDown(List<GameObject> tree)
    {
        foreach (var o in tree)
        {
            o.IsDestroyed = true;
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Behaviour b)
                {
                    Deactivate(b);
                    if (!b.Torn)
                    {
                        b.Torn = true;
                        Runtime.Guard(b, BehaviourCall.Destroyed);
                    }
                }
            }
        }
        foreach (var o in tree)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                components[i].OnRemovedFromScene(this);
            }
            objects.Remove(o);
        }
        ObjectsLeft += tree.Count;
    }

    private void BringAlive(GameObject o)
    {
        if (!o.ActiveInHierarchy)
        {
            return;
        }
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b)
            {
                Create(b);
                Activate(b);
            }
        }
    }

    private void Create(Behaviour b)
    {
        if (!b.Created)
        {
            b.Created = true;
            Runtime.Guard(b, BehaviourCall.Create);
        }
    }

    private void Activate(Behaviour b)
    {
        if (!b.Activated && b.Created && !b.Torn)
        {
            b.Activated = true;
            Runtime.Guard(b, BehaviourCall.Activate);
        }
    }

    private void Deactivate(Behaviour b)
    {
        if (b.Activated)
        {
            b.Activated = false;
            Routines.StopAllOf(b);
            Runtime.Guard(b, BehaviourCall.Deactivate);
        }
    }

    /// <summary>The object and all its descendants, in tree order, in a list lent until <see cref="ReturnTree"/>.</summary>
    private List<GameObject> RentTree(GameObject root)
    {
        var tree = spareTrees.Count > 0 ? spareTrees.Pop() : new List<GameObject>();
        Collect(root, tree);
        return tree;
    }

    private void ReturnTree(List<GameObject> tree)
    {
        tree.Clear();
        spareTrees.Push(tree);
    }

    private static void Collect(GameObject root, List<GameObject> into)
    {
        into.Add(root);
        for (var i = 0; i < root.Node.ChildCount; i++)
        {
            Collect(root.Node.GetChild(i).GameObject, into);
        }
    }
}
