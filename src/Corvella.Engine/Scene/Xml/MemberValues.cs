using Corvella.Engine.Rendering;
using Corvella.Engine.Resources;

namespace Corvella.Engine.Scene.Xml;

/// <summary>What values need from the file being built: nodes by path and resources by path.</summary>
interface IValueContext
{
    /// <summary>The node at a path from the member's node; a <see cref="FormatException"/> when there is none.</summary>
    Node ResolveNode(string path);

    Sprite Sprite(string path);

    Material Material(string path);
}

/// <summary>Converts the text of any member that data can set, plain or not.</summary>
static class MemberValues
{
    public static bool CanWrite(Type type)
    {
        var t = Nullable.GetUnderlyingType(type) ?? type;
        if (PlainValues.ItemType(t) is { } item) return CanWrite(item);
        return PlainValues.IsPlain(t) || t == typeof(Node) || t.IsSubclassOf(typeof(Component))
            || t == typeof(Sprite) || t == typeof(Material) || t == typeof(Signal);
    }

    /// <summary>The value for <paramref name="text"/>; a <see cref="FormatException"/> says what is wrong.</summary>
    public static object? Convert(Type type, string text, IValueContext context)
    {
        if (PlainValues.IsPlain(type)) return PlainValues.Parse(type, text);
        var t = Nullable.GetUnderlyingType(type) ?? type;
        if (t == typeof(Signal)) return SignalText.Parse(text, context);
        if (PlainValues.ItemType(t) is { } item)
            return PlainValues.MakeCollection(t, item, PlainValues.SplitItems(text).Select(s => Convert(item, s, context)).ToList());
        if (t == typeof(Node)) return context.ResolveNode(text.Trim());
        if (t == typeof(Sprite)) return context.Sprite(text.Trim());
        if (t == typeof(Material)) return context.Material(text.Trim());
        var node = context.ResolveNode(text.Trim());
        return node.Components.FirstOrDefault(t.IsInstanceOfType)
            ?? throw new FormatException($"'{node.Name}' (at '{text.Trim()}') has no {t.Name}");
    }
}
