using System.Numerics;

namespace Corvella.Engine.Scene;

/// <summary>
/// One object of the scene graph: a named rectangle in its parent's space, with children and components.
/// Every object is a rectangle because the whole game is laid out on one 720 x 1440 canvas, y up.
/// </summary>
public sealed partial class Node
{
    readonly List<Node> children = new();
    readonly List<Component> components = new();
    bool activeSelf = true;
    string name;

    public Node(string name = "Node") => this.name = name;

    public string Name
    {
        get => name;
        set { name = value; }
    }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public ComponentList Components => new(components);

    public int ChildCount => children.Count;

    public Node GetChild(int index) => children[index];

    /// <summary>True once destroyed; a destroyed node is detached and never comes back.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True while the node hangs from a root of the live scene graph.</summary>
    public bool IsLive { get; private set; }

    /// <summary>A root that survives scene switches.</summary>
    public bool IsPersistent { get; internal set; }

    /// <summary>Roots are drawn in this order (higher in front); ties keep the order they were added in.</summary>
    public int SortOrder
    {
        get => sortOrder;
        set { sortOrder = value; Runtime.Invalidate(); }
    }

    int sortOrder;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeSelf && (Parent == null ? IsLive : Parent.ActiveInHierarchy);

    /// <summary>The root of this node's tree.</summary>
    public Node Root
    {
        get
        {
            var n = this;
            while (n.Parent != null) n = n.Parent;
            return n;
        }
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        Runtime.Invalidate();
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive) PropagateActivation(isActive);
    }

    // ---- hierarchy ----

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? 0;

    public void SetParent(Node? parent, bool keepWorldPosition = false)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{name}' is destroyed");
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{name}' cannot become its own descendant");

        var world = keepWorldPosition ? WorldPosition : Vector2.Zero;
        var wasActive = ActiveInHierarchy;
        var wasLive = IsLive;
        Parent?.children.Remove(this);
        if (Parent == null && wasLive) Runtime.SceneGraph.RemoveRoot(this);
        Parent = parent;
        parent?.children.Add(this);
        SetLive(parent?.IsLive ?? false);
        // Before restoring the world position, so that it is measured under the new parent.
        MarkGeometryDirty();
        if (keepWorldPosition) WorldPosition = world;
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive) PropagateActivation(isActive);
    }

    /// <summary>Adds a child at the end and returns it.</summary>
    public Node AddChild(Node child)
    {
        child.SetParent(this);
        return child;
    }

    public Node AddChild(string childName) => AddChild(new Node(childName));

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        var list = Parent.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Runtime.Invalidate();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// Finds a descendant by a slash-separated path of names ("Cmd/TopBar/Title"); empty segments are skipped,
    /// so "Truth/" finds "Truth". Inactive nodes are found too.
    /// </summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Node? next = null;
            foreach (var c in node.children)
                if (c.name == part) { next = c; break; }
            if (next == null) return null;
            node = next;
        }
        return node;
    }

    /// <summary>Follows a relative path of names, "." and ".." (as data refers to nodes); none when a step is missing.</summary>
    public Node? FollowPath(string path)
    {
        Node? node = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            node = part switch
            {
                "." => node,
                ".." => node.Parent,
                _ => node.children.FirstOrDefault(c => c.name == part),
            };
            if (node == null) return null;
        }
        return node;
    }

    /// <summary>The path of names from the root, for messages.</summary>
    public string Path => Parent == null ? name : Parent.Path + "/" + name;

    public IEnumerable<Node> Descendants()
    {
        foreach (var c in children.ToArray())
        {
            yield return c;
            foreach (var d in c.Descendants()) yield return d;
        }
    }

    public override string ToString() => Path;
}
