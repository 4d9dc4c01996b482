namespace HeroZarof.Engine;

/// <summary>Anything attached to a scene object. Engine systems hook in through the scene callbacks.</summary>
public abstract class Component
{
    private GameObject? gameObject;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object");
    public Node Node => GameObject.Node;
    public string Tag => GameObject.Tag;
    public bool IsAttached => gameObject is not null;

    internal void AttachTo(GameObject owner) => gameObject = owner;

    /// <summary>Runs when the component's object joins a scene (scene build or instantiation).</summary>
    protected internal virtual void OnAddedToScene(Scene scene) { }

    /// <summary>Runs when the component's object leaves its scene (destroyed or scene torn down).</summary>
    protected internal virtual void OnRemovedFromScene(Scene scene) { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>() where T : class => GameObject.GetComponentInChildren<T>();
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
}
