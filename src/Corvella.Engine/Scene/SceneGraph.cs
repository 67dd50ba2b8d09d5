namespace Corvella.Engine.Scene;

/// <summary>The live roots: those of the loaded scene and those kept across scene switches.</summary>
public sealed class SceneGraph
{
    readonly List<Node> roots = new();

    public IReadOnlyList<Node> Roots => roots;

    /// <summary>Makes a parentless node a live root; its components wake now.</summary>
    public Node AddRoot(Node root, bool persistent = false)
    {
        if (root.Parent != null) root.SetParent(null);
        if (!roots.Contains(root)) roots.Add(root);
        root.IsPersistent = persistent;
        root.BecomeRoot();
        Runtime.Invalidate();
        return root;
    }

    /// <summary>Keeps a root across scene switches.</summary>
    public void KeepAcrossScenes(Node node)
    {
        var root = node.Root;
        if (!root.IsLive) AddRoot(root, true);
        root.IsPersistent = true;
    }

    internal void RemoveRoot(Node root) => roots.Remove(root);

    /// <summary>Every component of that kind in the live graph, on shown and hidden nodes alike.</summary>
    public List<T> AllComponents<T>() where T : class
    {
        var all = new List<T>();
        foreach (var root in roots) all.AddRange(root.GetComponentsInChildren<T>(includeInactive: true));
        return all;
    }

    /// <summary>Roots in drawing order: by sort order, then in the order they were added.</summary>
    public IEnumerable<Node> RootsInDrawOrder() => roots.OrderBy(r => r.SortOrder);

    /// <summary>
    /// The same order written into <paramref name="into"/>, which the caller keeps, so that drawing a frame makes no
    /// garbage. Insertion sort: there are few roots, and it keeps equal sort orders in the order they were added.
    /// </summary>
    internal void CopyRootsInDrawOrder(List<Node> into)
    {
        into.Clear();
        foreach (var root in roots)
        {
            var i = into.Count;
            while (i > 0 && into[i - 1].SortOrder > root.SortOrder) i--;
            into.Insert(i, root);
        }
    }

    /// <summary>
    /// Finds an active node: "/A/B" or "A/B" starts at a root named A; a bare name searches every active node.
    /// </summary>
    public Node? Find(string path)
    {
        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        if (parts.Length == 1 && !path.StartsWith('/'))
        {
            foreach (var r in roots.ToArray())
            {
                var found = FindByName(r, parts[0]);
                if (found != null) return found;
            }
            return null;
        }
        foreach (var r in roots.ToArray())
        {
            if (r.Name != parts[0] || !r.ActiveSelf) continue;
            var n = r.Find(string.Join('/', parts.Skip(1)));
            if (n != null && n.ActiveInHierarchy) return n;
        }
        return null;
    }

    static Node? FindByName(Node n, string name)
    {
        if (!n.ActiveSelf) return null;
        if (n.Name == name) return n;
        foreach (var c in n.Children)
        {
            var f = FindByName(c, name);
            if (f != null) return f;
        }
        return null;
    }

    /// <summary>Destroys every root that is not kept across scenes.</summary>
    internal void DestroySceneRoots()
    {
        foreach (var r in roots.ToArray())
            if (!r.IsPersistent) Node.Destroy(r);
    }

    internal void DestroyAll()
    {
        foreach (var r in roots.ToArray()) Node.Destroy(r);
        roots.Clear();
    }
}
