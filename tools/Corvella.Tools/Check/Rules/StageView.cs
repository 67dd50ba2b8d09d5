using Corvella.Engine.Scene;
using Corvella.Engine.Scene.Xml;
using Corvella.Game.Data;
using Corvella.Game.Stage;

namespace Corvella.Tools.Check.Rules;

/// <summary>One stage as the rules see it: its row, its template built detached, and where each object was written.</summary>
sealed class StageView(StageConfigData row, Node? root, string file, TemplateLines lines)
{
    public const string ContentName = "Content";

    public string Key => Row.id;

    /// <summary>What every id of the stage starts with.</summary>
    public string Prefix => Key + "_";

    public StageConfigData Row { get; } = row;

    /// <summary>The built template; none when it is missing or does not build (faults reported by the template check).</summary>
    public Node? Root { get; } = root;

    /// <summary>The template's file under the content folder, as messages name it.</summary>
    public string File { get; } = file;

    public Node? ContentNode => Root?.Find(ContentName);

    public IReadOnlyList<Node> Pages => ContentNode?.Children ?? [];

    public Node? LastPage => Pages.Count > 0 ? Pages[^1] : null;

    /// <summary>The page a row names ("P2"), or none.</summary>
    public Node? Page(string name) => Pages.FirstOrDefault(p => p.Name == name);

    /// <summary>The objects in one kind of part (hotspots in WidgetRoot ...) of every page, in page order.</summary>
    public IEnumerable<Node> PartChildren(string part) =>
        Pages.Select(p => p.Find(part)).OfType<Node>().SelectMany(p => p.Children);

    /// <summary>The page an object stands on, or none when it is not on a page.</summary>
    public Node? PageOf(Node node)
    {
        for (var n = node; n.Parent != null; n = n.Parent)
            if (n.Parent == ContentNode) return n;
        return null;
    }

    public ContentException Fault(Node node, string problem) => new(File, lines.LineOf(PathOf(node)), problem);

    string PathOf(Node node)
    {
        var names = new List<string>();
        for (var n = node; n != Root && n != null; n = n.Parent) names.Add(n.Name);
        names.Reverse();
        return string.Join('/', names);
    }

    public static bool Belongs(string id, string stageKey) => id.StartsWith(stageKey + "_", StringComparison.Ordinal);

    public static string TemplatePath(string stageKey) => MangaSceneController.StageTemplateFolder + stageKey;
}
