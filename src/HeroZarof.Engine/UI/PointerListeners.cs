/*
 * Answers whether a behaviour's type has its own pointer enter or exit method, using reflection on
 * the first query and a cached answer per type afterwards.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace HeroZarof.Engine.UI;

/// <summary>Which behaviour types override the pointer enter/exit hooks; looked up once per type.</summary>
internal static class PointerListeners
{
    private static readonly ConcurrentDictionary<Type, bool> ByType = new();

    public static bool Listens(Behaviour b)
    {
        var type = b.GetType();
        if (!ByType.TryGetValue(type, out var listens))
        {
            // One overridden hook is enough.
            listens = Overrides(type, nameof(Behaviour.OnPointerEnter)) || Overrides(type, nameof(Behaviour.OnPointerExit));
            ByType[type] = listens;
        }
        return listens;
    }

    /// <summary>
    /// Reflection names the most derived class declaring the method, so an override in an
    /// intermediate base class counts too.
    /// </summary>
    private static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
}
