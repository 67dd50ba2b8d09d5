/*
 * Builds the title's stage and each background template detached, looks at the resulting nodes,
 * and destroys them again. Holder covers the stage and the order of its children, Backgrounds
 * covers the image at each root. Both get nodes from Build, which gives null for a template that
 * is missing or does not load, and line numbers from Lines, which reads the file's text.
 */
using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Engine.Scene.Xml;
using Corvella.Game.Story.Vn;

namespace Corvella.Tools.Check.Rules;

/// <summary>
/// The title's stage has a background holder behind its characters, and every background, whether from a template
/// of its own or from the picture template, carries an image at its root: tints, dimming and sepia colour it.
/// </summary>
public static class SceneryRules
{
    public static IEnumerable<ContentException> Check() => Holder().Concat(Backgrounds());

    static IEnumerable<ContentException> Holder()
    {
        var file = StageBehavior.TemplatePath + ".xml";
        if (Build(StageBehavior.TemplatePath) is not { } stage) yield break;
        var lines = Lines(file);
        var holder = stage.GetComponentInChildren<BackgroundBehavior>(includeInactive: true);
        if (holder == null) yield return new(file, lines.LineOf(""), "the stage has no background holder (a BackgroundBehavior)");
        else
        {
            // Climbs from the holder to the stage's direct child, because sibling indexes compare
            // only under one parent. A holder on the stage's own root never gets such a parent, so
            // the order test below is skipped.
            var top = holder.Node;
            while (top.Parent != stage && top.Parent != null) top = top.Parent;
            var characters = stage.Find(StageBehavior.CharactersPath);
            // Later siblings draw over earlier ones: a background at index 2 would hide characters
            // at index 1.
            if (characters != null && top.Parent == stage && top.SiblingIndex > characters.SiblingIndex)
                yield return new(file, lines.LineOf(top.Name), $"the background would cover the characters: put \"{top.Name}\" before \"{StageBehavior.CharactersPath}\"");
        }
        Node.Destroy(stage);
    }

    static IEnumerable<ContentException> Backgrounds()
    {
        // The picture template is listed first and unconditionally, so its absence is noticed even
        // when the folder does not exist.
        var templates = new List<string> { BackgroundBehavior.StaticTemplate };
        var folder = Path.Combine(Content.Root, BackgroundBehavior.TemplatePrefix);
        // Files become template paths: relative to the content root, without extension and with
        // forward slashes. Sorting keeps the order of faults steady.
        if (Directory.Exists(folder))
            templates.AddRange(Directory.EnumerateFiles(folder, "*.xml", SearchOption.AllDirectories).Order()
                .Select(f => Path.ChangeExtension(Path.GetRelativePath(Content.Root, f), null).Replace('\\', '/')));
        foreach (var path in templates)
        {
            var file = path + ".xml";
            if (!Content.TemplateExists(path))
            {
                yield return new(file, 0, "there is no template for backgrounds drawn from a picture");
                continue;
            }
            if (Build(path) is not { } background) continue;
            if (background.GetComponent<Image>() == null)
                yield return new(file, Lines(file).LineOf(""), "a background needs an Image at its root, for tints and sepia to colour");
            Node.Destroy(background);
        }
    }

    // A template that does not build is reported by the loading check already.
    static Node? Build(string path)
    {
        // Only ContentException is turned into null; other exceptions reach the caller.
        if (!Content.TemplateExists(path)) return null;
        try { return Content.Instantiate(path); }
        catch (ContentException) { return null; }
    }

    static TemplateLines Lines(string file) => new(File.ReadAllText(Path.Combine(Content.Root, file)));
}
