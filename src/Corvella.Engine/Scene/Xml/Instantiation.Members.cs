/*
 * Sets component members from their text in two passes. SetMembers runs while the tree is being
 * built, writing plain values at once and queuing the others in pending. ResolveReferences runs
 * after building and converts the queue through MemberValues, which calls back here for nodes,
 * sprites and materials. Text that fails to convert becomes a collected error with its file and
 * line, and the remaining members are still set.
 */
using Corvella.Engine.Rendering;
using Corvella.Engine.Resources;

namespace Corvella.Engine.Scene.Xml;

sealed partial class Instantiation : IValueContext
{
    /// <summary>A member set last; a later setting of the same member (by a Patch) replaces it.</summary>
    sealed record Pending(Component Component, MemberDef Member, FileScope Scope);

    /// <summary>
    /// A patch hits the same key because DataMember instances are cached per type. Its entry brings
    /// its own scope, so '/' paths then start in the patch's file.
    /// </summary>
    readonly Dictionary<(Component, DataMember), Pending> pending = new();
    Node? resolvingFrom;
    FileScope? resolvingIn;

    void SetMembers(Component component, ComponentDef def, FileScope scope)
    {
        foreach (var m in def.Members)
        {
            if (!PlainValues.IsPlain(m.Member.Type))
            {
                pending[(component, m.Member)] = new Pending(component, m, scope);
                continue;
            }
            try
            {
                m.Member.Set(component, m.IsParsed ? m.Parsed : PlainValues.Parse(m.Member.Type, m.Text));
            }
            catch (FormatException e)
            {
                Fail(scope, m.Line, $"{m.Member.Name}: {e.Message}");
            }
        }
    }

    /// <summary>Sets every member that names nodes, components, signals or resources, now that all nodes exist.</summary>
    public void ResolveReferences()
    {
        foreach (var p in pending.Values.ToList())
        {
            // ResolveNode reads these two fields, so they must be set before each Convert.
            resolvingFrom = p.Component.Node;
            resolvingIn = p.Scope;
            try
            {
                p.Member.Member.Set(p.Component, MemberValues.Convert(p.Member.Member.Type, p.Member.Text, this));
            }
            catch (FormatException e)
            {
                Fail(p.Scope, p.Member.Line, $"{p.Member.Member.Name}: {e.Message}");
            }
        }
        pending.Clear();
    }

    Node IValueContext.ResolveNode(string path)
    {
        var from = resolvingFrom!;
        var start = from;
        var rest = path;
        if (path.StartsWith('/'))
        {
            rest = path[1..];
            if (resolvingIn!.SceneRoots is { } roots)
            {
                // "/Menu/Title" gives root name "Menu" and rest "Title"; "/Menu" leaves rest
                // empty.
                var slash = rest.IndexOf('/');
                var rootName = slash < 0 ? rest : rest[..slash];
                start = roots.FirstOrDefault(r => r.Name == rootName)
                    ?? throw new FormatException($"the scene has no root '{rootName}'");
                rest = slash < 0 ? "" : rest[(slash + 1)..];
            }
            else start = resolvingIn.Root ?? from.Root;
        }
        return start.FollowPath(rest) ?? throw new FormatException($"no node '{path}' from '{from.Name}'");
    }

    /// <summary>
    /// Throws FormatException because that is what ResolveReferences turns into an error at the
    /// member's line.
    /// </summary>
    Sprite IValueContext.Sprite(string path) =>
        Runtime.Resources.TrySprite(path, out var problem) ?? throw new FormatException(problem);

    Material IValueContext.Material(string path) =>
        Runtime.Resources.TryMaterial(path, out var problem) ?? throw new FormatException(problem);
}
