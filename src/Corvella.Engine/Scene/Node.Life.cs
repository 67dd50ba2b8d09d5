namespace Corvella.Engine.Scene;

/// <summary>A node's life: joining and leaving the live graph, waking and sleeping its components, and destruction.</summary>
public sealed partial class Node
{
    /// <summary>Destroys the node and its subtree at once: disable and destroy hooks run, the node is detached.</summary>
    public static void Destroy(Node? node)
    {
        if (node == null || node.IsDestroyed) return;
        if (node.ActiveInHierarchy) node.PropagateActivation(false);
        node.MarkDestroyed();
        var wasLive = node.IsLive;
        node.Parent?.children.Remove(node);
        if (node.Parent == null && wasLive) Runtime.SceneGraph.RemoveRoot(node);
        node.Parent = null;
        node.SetLive(false);
        Runtime.Invalidate();
    }

    void MarkDestroyed()
    {
        foreach (var c in children.ToArray()) c.MarkDestroyed();
        foreach (var c in components.ToArray()) c.DestroyFromNode();
        IsDestroyed = true;
        Runtime.Tweens.KillTarget(this, false);
    }

    public void DestroyChildren()
    {
        foreach (var c in children.ToArray()) Destroy(c);
    }

    internal void SetLive(bool live)
    {
        if (IsLive == live) return;
        IsLive = live;
        foreach (var c in children) c.SetLive(live);
    }

    /// <summary>Marks a parentless node as a root of the live graph, which wakes its components.</summary>
    internal void BecomeRoot()
    {
        var wasActive = ActiveInHierarchy;
        SetLive(true);
        if (!wasActive && ActiveInHierarchy) PropagateActivation(true);
    }

    internal void PropagateActivation(bool active)
    {
        if (active)
        {
            // Children first see the parent active; a component's hooks may change the tree, so iterate copies.
            foreach (var c in components.ToArray())
                if (c.Node == this) c.Activate();
            foreach (var ch in children.ToArray())
                if (ch.activeSelf && ch.Parent == this) ch.PropagateActivation(true);
        }
        else
        {
            foreach (var ch in children.ToArray())
                if (ch.activeSelf && ch.Parent == this) ch.PropagateActivation(false);
            foreach (var c in components.ToArray())
                if (c.Node == this) c.Deactivate();
        }
    }
}
