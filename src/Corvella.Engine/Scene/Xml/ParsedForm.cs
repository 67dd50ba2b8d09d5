namespace Corvella.Engine.Scene.Xml;

// The parsed form of a content file, cached and built into nodes as many times as it is used.

/// <summary>One attribute of a component element: the member it sets and its text.</summary>
sealed class MemberDef(DataMember member, string text, int line)
{
    public DataMember Member { get; } = member;

    public string Text { get; } = text;

    public int Line { get; } = line;

    /// <summary>The value already parsed, for plain single values (collections are parsed per copy, as they are mutable).</summary>
    public object? Parsed { get; init; }

    public bool IsParsed { get; init; }
}

/// <summary>A component element.</summary>
sealed class ComponentDef(Type type, int line)
{
    public Type Type { get; } = type;

    public int Line { get; } = line;

    public List<MemberDef> Members { get; } = new();
}

/// <summary>A <c>&lt;Node&gt;</c> or a <c>&lt;Use&gt;</c>: something that becomes a node.</summary>
abstract class ChildDef(int line)
{
    public int Line { get; } = line;

    public NodeAttributes Attributes { get; } = new();

    public List<ComponentDef> Components { get; } = new();

    public List<ChildDef> Children { get; } = new();
}

sealed class NodeDef(int line) : ChildDef(line);

/// <summary>A copy of a template, with overrides.</summary>
sealed class UseDef(int line, string template) : ChildDef(line)
{
    public string Template { get; } = template;

    public List<PatchDef> Patches { get; } = new();
}

/// <summary>Changes to the node at a path of a copy.</summary>
sealed class PatchDef(int line, string path)
{
    public int Line { get; } = line;

    public string Path { get; } = path;

    public NodeAttributes Attributes { get; } = new();

    public List<ComponentDef> Components { get; } = new();
}

/// <summary>A parsed template (one root) or scene (any number of roots), with the faults found while parsing.</summary>
sealed class Template(string path, bool isScene)
{
    /// <summary>The content path without ending, as data and code name it.</summary>
    public string Path { get; } = path;

    /// <summary>The file under the content folder, as messages name it.</summary>
    public string File => Path + ".xml";

    public bool IsScene { get; } = isScene;

    public List<ChildDef> Roots { get; } = new();

    public List<ContentException> Errors { get; } = new();
}
