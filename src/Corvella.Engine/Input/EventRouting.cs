using Corvella.Engine.Scene;

namespace Corvella.Engine.Input;

/// <summary>Finds the handler of an event by bubbling up from a node, and calls it with its errors reported.</summary>
static class EventRouting
{
    /// <summary>The first live component implementing <typeparamref name="T"/> on the node or an ancestor.</summary>
    public static T? Find<T>(Node? from) where T : class
    {
        for (var n = from; n != null; n = n.Parent)
        {
            var own = OnNode<T>(n);
            if (own != null) return own;
        }
        return null;
    }

    /// <summary>The first live component implementing <typeparamref name="T"/> on the node itself.</summary>
    public static T? OnNode<T>(Node? node) where T : class
    {
        if (node == null) return null;
        foreach (var c in node.Components)
            if (c is T t && c.IsActiveAndEnabled) return t;
        return null;
    }

    public static Node? NodeOf(object? handler) => handler is Component c && !c.IsDestroyed ? c.Node : null;

    public static bool IsLive(object? handler) => handler is Component { IsActiveAndEnabled: true };

    /// <summary>Calls <paramref name="call"/> on a handler that is still live.</summary>
    public static void Send<T>(T? handler, Action<T> call, string what) where T : class
    {
        if (handler == null || !IsLive(handler)) return;
        try { call(handler); }
        catch (Exception e) { Runtime.ReportException(e, $"{what} on {handler}"); }
    }
}
