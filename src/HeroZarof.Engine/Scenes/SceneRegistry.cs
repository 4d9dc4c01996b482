/*
 * Maps each scene name to its builder, keeping the registered spelling in the value so that a
 * lookup in any case returns it.
 */
namespace HeroZarof.Engine;

/// <summary>Scene names and the builders that assemble them. Names are matched without regard to case.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, (string Canonical, Action<Scene> Build)> scenes = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Registering "MENU" after "Menu" replaces builder and spelling; the dictionary's own key
    /// would stay "Menu".
    /// </summary>
    public void Register(string name, Action<Scene> build) => scenes[name] = (name, build);

    public bool Contains(string name) => scenes.ContainsKey(name);

    public bool TryGet(string name, out string canonicalName, out Action<Scene> build)
    {
        if (scenes.TryGetValue(name, out var entry))
        {
            canonicalName = entry.Canonical;
            build = entry.Build;
            return true;
        }
        // A miss still yields non-null results: the name as asked and a builder that does nothing.
        canonicalName = name;
        build = static _ => { };
        return false;
    }

    public IEnumerable<string> Names => scenes.Values.Select(v => v.Canonical);
}
