/*
 * Turns XML text into a Template that can be built into nodes later. Parse loads the document and
 * runs one parser instance over it; ReadRoot, ReadChild and ReadBody then walk the tree
 * recursively, taking an element that is not a Node, Use or Patch for a component. Faults in the
 * content go through Fail into the template's Errors rather than being thrown. The result may
 * therefore be incomplete, and callers have to look at Errors before relying on it.
 */
using System.Xml;
using System.Xml.Linq;

namespace Corvella.Engine.Scene.Xml;

/// <summary>
/// Reads a content file into its parsed form. Every fault is collected with its line, and parsing goes on past it,
/// so that one check names them all.
/// </summary>
sealed class TemplateParser
{
    const string NodeElement = "Node", UseElement = "Use", PatchElement = "Patch", SceneElement = "Scene";

    readonly Template template;

    TemplateParser(Template template) => this.template = template;

    /// <summary>Parses <paramref name="xml"/>, the text of the file at content path <paramref name="path"/>.</summary>
    public static Template Parse(string path, string xml)
    {
        XDocument doc;
        try
        {
            Resources.WorkCounters.CountParse();
            // Without SetLineInfo LineOf would return 0 for every element and attribute.
            doc = XDocument.Parse(xml, LoadOptions.SetLineInfo);
        }
        catch (XmlException e)
        {
            // Malformed text has no tree to walk, so the result holds this one error and no roots,
            // and does not count as a scene.
            var broken = new Template(path, false);
            broken.Errors.Add(new ContentException(broken.File, e.LineNumber, $"not well-formed XML: {e.Message}"));
            return broken;
        }
        // Never null here: XDocument.Parse throws an XmlException for text without a root element.
        var root = doc.Root!;
        var template = new Template(path, root.Name.LocalName == SceneElement);
        new TemplateParser(template).ReadRoot(root);
        return template;
    }

    void ReadRoot(XElement root)
    {
        if (template.IsScene)
        {
            foreach (var a in root.Attributes()) if (!IsNamespace(a)) Fail(a, $"a Scene has no attribute '{a.Name.LocalName}'");
            foreach (var e in ChildElements(root))
            {
                if (ReadChild(e) is { } def) template.Roots.Add(def);
                else Fail(e, $"a Scene holds only Node and Use elements, not '{e.Name.LocalName}'");
            }
            return;
        }
        if (ReadChild(root) is { } single) template.Roots.Add(single);
        else Fail(root, $"the root must be a Node, a Use or a Scene, not '{root.Name.LocalName}'");
    }

    /// <summary>A Node or Use element, or none when the element is something else.</summary>
    ChildDef? ReadChild(XElement e) => e.Name.LocalName switch
    {
        NodeElement => ReadNode(e),
        UseElement => ReadUse(e),
        _ => null,
    };

    NodeDef ReadNode(XElement e)
    {
        var def = new NodeDef(LineOf(e));
        ReadNodeAttributes(e, def.Attributes, except: null);
        ReadBody(e, def, patches: null);
        return def;
    }

    UseDef ReadUse(XElement e)
    {
        var path = e.Attribute("template")?.Value;
        // Only recorded: the definition is still made, with an empty path if there is none, so
        // that faults in its attributes and body are found in the same pass.
        if (string.IsNullOrWhiteSpace(path)) Fail(e, "a Use needs a template attribute");
        var def = new UseDef(LineOf(e), path ?? "");
        ReadNodeAttributes(e, def.Attributes, except: "template");
        ReadBody(e, def, def.Patches);
        return def;
    }

    PatchDef ReadPatch(XElement e)
    {
        var path = e.Attribute("path")?.Value;
        // Only a missing path is a fault; an empty one is kept as written.
        if (path == null) Fail(e, "a Patch needs a path attribute");
        var def = new PatchDef(LineOf(e), path ?? ".");
        ReadNodeAttributes(e, def.Attributes, except: "path");
        foreach (var child in ChildElements(e))
        {
            // Tested before ReadComponent, which would report these as unknown components. What
            // they contain is not read.
            if (child.Name.LocalName is NodeElement or UseElement or PatchElement)
                Fail(child, $"a Patch holds only components, not '{child.Name.LocalName}'");
            else if (ReadComponent(child) is { } component) def.Components.Add(component);
        }
        return def;
    }

    /// <summary>
    /// Sorts the child elements into separate lists, each in file order; how nodes, components and
    /// patches were interleaved is lost. A null patches list marks a body where Patch is not
    /// allowed.
    /// </summary>
    void ReadBody(XElement e, ChildDef def, List<PatchDef>? patches)
    {
        foreach (var child in ChildElements(e))
        {
            if (ReadChild(child) is { } node) def.Children.Add(node);
            else if (child.Name.LocalName == PatchElement)
            {
                if (patches != null) patches.Add(ReadPatch(child));
                else Fail(child, "a Patch belongs inside a Use");
            }
            else if (ReadComponent(child) is { } component) def.Components.Add(component);
        }
    }

    ComponentDef? ReadComponent(XElement e)
    {
        var name = e.Name.LocalName;
        var type = ComponentTypes.Find(name);
        if (type == null)
        {
            // The attributes and children of an unknown component are skipped, as there is no type
            // to check them against.
            Fail(e, $"unknown element or component '{name}'");
            return null;
        }
        var def = new ComponentDef(type, LineOf(e));
        foreach (var a in e.Attributes())
        {
            if (IsNamespace(a)) continue;
            var member = DataMember.Find(type, a.Name.LocalName, out var problem);
            if (member == null) { Fail(a, problem!); continue; }
            if (ReadMember(member, a) is { } m) def.Members.Add(m);
        }
        // Enumerating the children also makes ChildElements report stray text inside the
        // component.
        foreach (var child in ChildElements(e)) Fail(child, $"a component holds no elements ('{child.Name.LocalName}' in {name})");
        return def;
    }

    /// <summary>
    /// Gives null after recording a fault. A type that is writable but not plain keeps only its
    /// text, with IsParsed false, so mistakes in that text are not found here.
    /// </summary>
    MemberDef? ReadMember(DataMember member, XAttribute a)
    {
        if (!MemberValues.CanWrite(member.Type))
        {
            Fail(a, $"{member.Name} is a {member.Type.Name}, which cannot be written in data");
            return null;
        }
        if (!PlainValues.IsPlain(member.Type)) return new MemberDef(member, a.Value, LineOf(a));
        try
        {
            var value = PlainValues.Parse(member.Type, a.Value);
            // A collection is parsed just to check it, then dropped: "1;x" for an int array fails
            // here, while "1;2" is kept as text with IsParsed false.
            var single = PlainValues.ItemType(member.Type) == null;
            return new MemberDef(member, a.Value, LineOf(a)) { Parsed = single ? value : null, IsParsed = single };
        }
        catch (FormatException ex)
        {
            Fail(a, $"{member.Name}: {ex.Message}");
            return null;
        }
    }

    void ReadNodeAttributes(XElement e, NodeAttributes into, string? except)
    {
        foreach (var a in e.Attributes())
        {
            var name = a.Name.LocalName;
            if (name == except || IsNamespace(a)) continue;
            // Has to come before Read, which throws an InvalidOperationException for an unknown
            // name, and the catch below does not cover that.
            if (!NodeAttributes.Names.Contains(name))
            {
                Fail(a, $"unknown attribute '{name}' on {e.Name.LocalName}");
                continue;
            }
            // Caught per attribute, so a bad value leaves only its own field unset and the others
            // are still read.
            try { into.Read(a); }
            catch (FormatException ex) { Fail(a, $"{name}: {ex.Message}"); }
        }
    }

    /// <summary>Child elements; text other than white space is a fault, since nothing reads it.</summary>
    IEnumerable<XElement> ChildElements(XElement e)
    {
        // Runs lazily: stray text is recorded only as the caller enumerates, and a second
        // enumeration would record it again. Comments are passed over.
        foreach (var n in e.Nodes())
        {
            if (n is XElement child) yield return child;
            else if (n is XText text && !string.IsNullOrWhiteSpace(text.Value))
                Fail(text, $"unexpected text '{text.Value.Trim()}' in {e.Name.LocalName}");
        }
    }

    static bool IsNamespace(XAttribute a) => a.IsNamespaceDeclaration;

    static int LineOf(XObject o) => ((IXmlLineInfo)o).LineNumber;

    /// <summary>
    /// Does not interrupt the caller, which has to skip the faulty item itself.
    /// </summary>
    void Fail(XObject at, string problem) => template.Errors.Add(new ContentException(template.File, LineOf(at), problem));
}
