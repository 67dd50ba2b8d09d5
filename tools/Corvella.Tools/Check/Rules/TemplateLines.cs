using System.Xml;
using System.Xml.Linq;

namespace Corvella.Tools.Check.Rules;

/// <summary>
/// The line each object of a template file was written on, by its path from the root ("Content/P1/WidgetRoot").
/// Objects that come from an included template are placed at the line of the copy that brought them.
/// </summary>
sealed class TemplateLines
{
    readonly Dictionary<string, int> lines = new(StringComparer.Ordinal);

    public TemplateLines(string xml)
    {
        var root = XDocument.Parse(xml, LoadOptions.SetLineInfo).Root;
        if (root != null) Walk(root, "");
    }

    void Walk(XElement element, string path)
    {
        lines.TryAdd(path, ((IXmlLineInfo)element).LineNumber);
        foreach (var child in element.Elements())
        {
            var name = NameOf(child);
            if (name != null) Walk(child, path.Length == 0 ? name : path + "/" + name);
        }
    }

    /// <summary>The name a Node or Use element gives its object: its own, the template's last part, or the default.</summary>
    static string? NameOf(XElement e) => e.Name.LocalName switch
    {
        "Node" => (string?)e.Attribute("name") ?? "Node",
        "Use" => (string?)e.Attribute("name") ?? ((string?)e.Attribute("template") ?? "").Split('/')[^1],
        _ => null,
    };

    /// <summary>The line of the object at <paramref name="path"/>, or of its nearest ancestor written in this file.</summary>
    public int LineOf(string path)
    {
        while (true)
        {
            if (lines.TryGetValue(path, out var line)) return line;
            if (path.Length == 0) return 0;
            var cut = path.LastIndexOf('/');
            path = cut < 0 ? "" : path[..cut];
        }
    }
}
