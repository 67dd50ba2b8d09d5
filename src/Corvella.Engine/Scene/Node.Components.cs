/*
 * Attaches components to a node, waking them at once if it is active, and finds them by type, so a
 * base class or interface matches too. Downward searches go depth first, each node before its
 * children. The upward search starts at the node itself and ignores whether nodes are active.
 */
namespace Corvella.Engine.Scene;

/// <summary>The components on a node, and the searches for them up and down the tree.</summary>
public sealed partial class Node
{
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (component.HasNode) throw new InvalidOperationException("component already attached");
        // Must precede Activate, which does nothing while the component has no node.
        component.Attach(this);
        components.Add(component);
        if (ActiveInHierarchy) component.Activate();
        Runtime.Invalidate();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    /// <summary>
    /// Evaluated lazily, so adding or removing components during the enumeration throws.
    /// </summary>
    public IEnumerable<T> GetComponents<T>() where T : class => components.OfType<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // A detached tree is never active in the hierarchy, so IsLive keeps it searchable while
        // being built.
        if (!includeInactive && !ActiveInHierarchy && IsLive) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var c in children)
        {
            if (!includeInactive && !c.activeSelf) continue;
            var found = c.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;

        static void Collect(Node n, List<T> list, bool includeInactive)
        {
            if (!includeInactive && !n.activeSelf) return;
            list.AddRange(n.components.OfType<T>());
            foreach (var c in n.children) Collect(c, list, includeInactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = this; n != null; n = n.Parent)
        {
            var c = n.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>
    /// Only unlinks; Component.Destroy runs the hooks first. The component keeps its node
    /// reference, so AddComponent rejects it afterwards.
    /// </summary>
    internal void RemoveComponent(Component component) => components.Remove(component);
}
