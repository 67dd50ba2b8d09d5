using System.Reflection;

namespace Corvella.Engine.Scene.Xml;

/// <summary>A public property with a public setter, or a public field, that data may set on a component.</summary>
sealed class DataMember
{
    static readonly Dictionary<Type, Dictionary<string, DataMember>> byType = new();

    readonly PropertyInfo? property;
    readonly FieldInfo? field;

    DataMember(PropertyInfo p) { property = p; Name = p.Name; Type = p.PropertyType; }

    DataMember(FieldInfo f) { field = f; Name = f.Name; Type = f.FieldType; }

    public string Name { get; }

    public Type Type { get; }

    public void Set(object target, object? value)
    {
        try
        {
            if (property != null) property.SetValue(target, value);
            else field!.SetValue(target, value);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            throw new FormatException($"{Name} refused the value: {e.InnerException.Message}");
        }
    }

    /// <summary>The member of that name, matched exactly first and then ignoring case; an unclear match is an error.</summary>
    public static DataMember? Find(Type type, string name, out string? problem)
    {
        problem = null;
        var members = MembersOf(type);
        if (members.TryGetValue(name, out var exact)) return exact;
        var loose = members.Values.Where(m => string.Equals(m.Name, name, StringComparison.OrdinalIgnoreCase)).ToList();
        if (loose.Count == 1) return loose[0];
        problem = loose.Count == 0
            ? $"{type.Name} has no settable member '{name}'"
            : $"'{name}' could mean any of {string.Join(", ", loose.Select(m => m.Name))} on {type.Name}";
        return null;
    }

    static Dictionary<string, DataMember> MembersOf(Type type)
    {
        if (byType.TryGetValue(type, out var found)) return found;
        var members = new Dictionary<string, DataMember>(StringComparer.Ordinal);
        // Most derived first, so a member hidden with 'new' resolves to the one the class itself declares.
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
            foreach (var p in t.GetProperties(flags))
                if (p.SetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0) members.TryAdd(p.Name, new DataMember(p));
            foreach (var f in t.GetFields(flags))
                if (!f.IsInitOnly && !f.IsLiteral) members.TryAdd(f.Name, new DataMember(f));
        }
        byType[type] = members;
        return members;
    }
}
