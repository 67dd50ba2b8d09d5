namespace Corvella.Engine.Scene.Xml;

/// <summary>
/// Builds nodes from parsed templates, detached from the live graph so that no hook runs before every member is set.
/// Members that name nodes, components, signals or resources are resolved last, when the whole tree exists, so that
/// they may point forward. Faults are collected; the caller decides whether to throw.
/// </summary>
sealed partial class Instantiation
{
    readonly List<ContentException> errors = new();
    readonly List<string> including = new();

    public IReadOnlyList<ContentException> Errors => errors;

    /// <summary>
    /// A copy of the template at <paramref name="path"/>; none when it cannot be built. <paramref name="from"/> is the
    /// Use that asked for it, which is where a missing template or a cycle is reported.
    /// </summary>
    public Node? BuildTemplate(string path, FileScope? from, int fromLine)
    {
        if (including.Contains(path))
        {
            Fail(from, fromLine, $"inclusion cycle: {string.Join(" -> ", including.SkipWhile(p => p != path))} -> {path}");
            return null;
        }
        var template = Content.LoadTemplate(path);
        if (template == null)
        {
            Fail(from, fromLine, $"no template '{path}' ({path}.xml does not exist)", path + ".xml");
            return null;
        }
        errors.AddRange(template.Errors);
        if (template.IsScene)
        {
            Fail(from, fromLine, $"'{path}' is a scene, not a template", template.File);
            return null;
        }
        if (template.Roots.Count == 0) return null;

        including.Add(path);
        var scope = new FileScope(template.File);
        var root = Build(template.Roots[0], scope);
        scope.Root = root;
        including.RemoveAt(including.Count - 1);
        return root;
    }

    /// <summary>The roots of a parsed scene.</summary>
    public List<Node> BuildScene(Template scene)
    {
        errors.AddRange(scene.Errors);
        var scope = new FileScope(scene.File);
        var roots = scene.Roots.Select(r => Build(r, scope)).ToList();
        scope.SceneRoots = roots;
        return roots;
    }

    Node Build(ChildDef def, FileScope scope)
    {
        var node = def is UseDef use
            ? BuildTemplate(use.Template, scope, use.Line) ?? new Node(use.Attributes.Name ?? LastName(use.Template))
            : new Node();
        def.Attributes.Apply(node);
        foreach (var c in def.Components) AddComponent(node, c, scope);
        foreach (var child in def.Children) node.AddChild(Build(child, scope));
        if (def is UseDef withPatches)
            foreach (var patch in withPatches.Patches) ApplyPatch(node, patch, withPatches, scope);
        return node;
    }

    void ApplyPatch(Node copy, PatchDef patch, UseDef use, FileScope scope)
    {
        var target = copy.FollowPath(patch.Path);
        if (target == null)
        {
            Fail(scope, patch.Line, $"the copy of '{use.Template}' has no node '{patch.Path}' to patch");
            return;
        }
        patch.Attributes.Apply(target);
        foreach (var c in patch.Components)
        {
            var existing = target.Components.FirstOrDefault(x => x.GetType() == c.Type);
            if (existing != null) SetMembers(existing, c, scope);
            else AddComponent(target, c, scope);
        }
    }

    void AddComponent(Node node, ComponentDef def, FileScope scope)
    {
        Component component;
        try
        {
            component = (Component)Activator.CreateInstance(def.Type)!;
        }
        catch (System.Reflection.TargetInvocationException e) when (e.InnerException != null)
        {
            Fail(scope, def.Line, $"{def.Type.Name} could not be made: {e.InnerException.Message}");
            return;
        }
        node.AddComponent(component);
        SetMembers(component, def, scope);
    }

    static string LastName(string path) => path[(path.LastIndexOf('/') + 1)..];

    void Fail(FileScope? scope, int line, string problem, string? fileWhenNoScope = null) =>
        errors.Add(new ContentException(scope?.File ?? fileWhenNoScope ?? "?", scope == null ? 0 : line, problem));
}
