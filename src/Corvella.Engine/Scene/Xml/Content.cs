using System.Reflection;

namespace Corvella.Engine.Scene.Xml;

/// <summary>
/// Templates by path ("Prefabs/UI/LoadingCanvas" is content/Prefabs/UI/LoadingCanvas.xml), the component classes
/// data may name, and the check of every scene and template.
/// </summary>
public static partial class Content
{
    const string FileEnding = ".xml";
    static readonly string[] CheckedFolders = ["Scenes", "Prefabs"];

    /// <summary>The content folder: the platform's unless set (tests point it at a folder of their own).</summary>
    public static string Root
    {
        get => Runtime.Resources.Root;
        set => Runtime.Resources.Root = value;
    }

    /// <summary>Lets data name the components of <paramref name="assembly"/>; a class name already taken is refused.</summary>
    public static void RegisterAssembly(Assembly assembly) => ComponentTypes.Register(assembly);

    public static bool TemplateExists(string path) => File.Exists(Runtime.Resources.FullPath(path + FileEnding));

    /// <summary>
    /// A new copy of a template, attached to <paramref name="parent"/> (its components wake if the parent is live),
    /// or detached when there is none. A fault in the template throws a <see cref="ContentException"/>.
    /// </summary>
    public static Node Instantiate(string templatePath, Node? parent = null)
    {
        var build = new Instantiation();
        var node = build.BuildTemplate(templatePath, null, 0);
        build.ResolveReferences();
        if (build.Errors.Count > 0 || node == null)
        {
            Node.Destroy(node);
            throw build.Errors[0];
        }
        parent?.AddChild(node);
        return node;
    }

    /// <summary>Builds the detached roots of a scene file; a fault throws a <see cref="ContentException"/>.</summary>
    internal static IReadOnlyList<Node> BuildScene(string path)
    {
        var scene = LoadTemplate(path) ?? throw new ContentException(path + FileEnding, 0, $"no scene '{path}'");
        if (!scene.IsScene) throw new ContentException(scene.File, 1, "the root of a scene must be a Scene");
        var build = new Instantiation();
        var roots = build.BuildScene(scene);
        build.ResolveReferences();
        if (build.Errors.Count == 0) return roots;
        foreach (var r in roots) Node.Destroy(r);
        throw build.Errors[0];
    }

    /// <summary>
    /// Loads and builds every file under content/Scenes and content/Prefabs, and returns every fault found,
    /// each once, in file order.
    /// </summary>
    public static IReadOnlyList<ContentException> ValidateAll()
    {
        var found = new List<ContentException>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var path in AllContentFiles())
        {
            var build = new Instantiation();
            var template = LoadTemplate(path)!;
            var built = template.IsScene ? build.BuildScene(template).ToArray<Node?>() : [build.BuildTemplate(path, null, 0)];
            build.ResolveReferences();
            foreach (var n in built) Node.Destroy(n);
            foreach (var e in build.Errors)
                if (seen.Add(e.Message)) found.Add(e);
        }
        return found;
    }

    /// <summary>
    /// Builds a template once, away from the scene, and destroys it: its templates, skeletons, timelines and pictures
    /// are then cached, so that the first copy made in play reads nothing. None of its components starts.
    /// </summary>
    public static void ReadAhead(string path)
    {
        if (!TemplateExists(path)) return;
        var build = new Instantiation();
        var built = build.BuildTemplate(path, null, 0);
        build.ResolveReferences();
        Node.Destroy(built);
    }

    static IEnumerable<string> AllContentFiles()
    {
        var root = Runtime.Resources.Root;
        foreach (var folder in CheckedFolders)
        {
            var dir = Path.Combine(root, folder);
            if (!Directory.Exists(dir)) continue;
            var files = Directory.EnumerateFiles(dir, "*" + FileEnding, SearchOption.AllDirectories).Order(StringComparer.Ordinal);
            foreach (var file in files)
                yield return Path.GetRelativePath(root, file)[..^FileEnding.Length].Replace('\\', '/');
        }
    }

    /// <summary>The parsed form of a content file, parsed once and cached; none when the file does not exist.</summary>
    internal static Template? LoadTemplate(string path)
    {
        var resources = Runtime.Resources;
        if (resources.Templates.Contains(path) || File.Exists(resources.FullPath(path + FileEnding)))
            return resources.Templates.Get(path, resources.Generation, Parse, out _);
        return null;
    }

    static Template Parse(string path) =>
        TemplateParser.Parse(path, File.ReadAllText(Runtime.Resources.FullPath(path + FileEnding)));
}
