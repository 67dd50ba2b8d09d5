using System.Reflection;

namespace Corvella.Engine.Scene.Xml;

/// <summary>Component classes that data may name, by simple class name, from the engine and the assemblies registered.</summary>
static class ComponentTypes
{
    static readonly Dictionary<string, Type> byName = new(StringComparer.Ordinal);
    static readonly HashSet<Assembly> registered = new();

    static ComponentTypes() => Register(typeof(Component).Assembly);

    /// <summary>Adds an assembly's components; a simple name already taken is refused, since data could not tell them apart.</summary>
    public static void Register(Assembly assembly)
    {
        if (registered.Contains(assembly)) return;
        var found = assembly.GetTypes().Where(IsUsable).ToList();
        foreach (var group in found.GroupBy(t => t.Name))
        {
            var clash = byName.TryGetValue(group.Key, out var existing) ? existing : group.Skip(1).FirstOrDefault();
            if (clash != null)
                throw new InvalidOperationException(
                    $"component name '{group.Key}' is used by both {clash.FullName} and {group.First().FullName}");
        }
        foreach (var t in found) byName[t.Name] = t;
        registered.Add(assembly);
    }

    public static Type? Find(string name) => byName.GetValueOrDefault(name);

    static bool IsUsable(Type t) =>
        t.IsSubclassOf(typeof(Component)) && t is { IsAbstract: false, IsGenericTypeDefinition: false, IsVisible: true }
        && t.GetConstructor(Type.EmptyTypes) != null;
}
