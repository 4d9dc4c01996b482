namespace HeroZarof.Engine;

/// <summary>A stored scene object: a factory that builds a fresh object tree each time it is instantiated.</summary>
public sealed class Template
{
    private readonly Func<GameObject> build;

    public Template(string name, Func<GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>A new, unattached object tree.</summary>
    public GameObject Build() => build();

    public override string ToString() => Name;
}
