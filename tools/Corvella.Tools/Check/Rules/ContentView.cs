using System.Xml.Linq;
using Corvella.Engine;
using Corvella.Engine.Scene;
using Corvella.Engine.Scene.Xml;
using Corvella.Game.Data;

namespace Corvella.Tools.Check.Rules;

/// <summary>
/// Everything the stage rules look at, loaded once from the content folder: the tables with the lines of their rows,
/// each stage's built template, and which pictures and clips exist.
/// </summary>
sealed class ContentView : IDisposable
{
    public const string MusicFolder = "Audio/BGM";
    static readonly string[] ClipEndings = [".ogg", ".wav"];

    readonly string root;
    readonly Dictionary<string, HashSet<string>> svgIds = new(StringComparer.Ordinal);

    ContentView(string root, ConfigTables tables, SheetLines lines, IReadOnlyList<FigmaUnlock> figures)
    {
        this.root = root;
        Tables = tables;
        Lines = lines;
        Figures = figures;
    }

    public ConfigTables Tables { get; }

    public SheetLines Lines { get; }

    public List<StageView> Stages { get; } = new();

    public IReadOnlyList<FigmaUnlock> Figures { get; }

    /// <summary>The translation rows by their key with its line breaks written as in the sheets; read on first use.</summary>
    public IReadOnlyDictionary<string, TranslationConfigData> Translations =>
        translations ??= GlobalDB.ReadTranslations(Runtime.Resources.Text, [])
            .Where(r => !r.key.StartsWith("##", StringComparison.Ordinal))
            .GroupBy(r => r.key).ToDictionary(g => g.Key, g => g.First());

    IReadOnlyDictionary<string, TranslationConfigData>? translations;

    /// <summary>Loads the content of the running game's folder; the tables are read again, so the game's loaded tables are neither used nor changed.</summary>
    public static ContentView Load(IEnumerable<FigmaUnlock> figures)
    {
        Func<string, string?> readSheet = Runtime.Resources.Text;
        var view = new ContentView(Runtime.Resources.Root, ConfigTables.Build(readSheet), SheetLines.Read(readSheet), [.. figures]);
        foreach (var row in view.Tables.Stage.Values) view.Stages.Add(view.LoadStage(row));
        return view;
    }

    StageView LoadStage(StageConfigData row)
    {
        var path = StageView.TemplatePath(row.id);
        var file = path + ".xml";
        var full = Path.Combine(root, file);
        if (!System.IO.File.Exists(full)) return new StageView(row, null, file, new TemplateLines("<Node/>"));
        Node? built = null;
        try
        {
            built = Content.Instantiate(path);
        }
        catch (ContentException)
        {
            // The template check reports it; the rules below need a built template.
        }
        return new StageView(row, built, file, new TemplateLines(System.IO.File.ReadAllText(full)));
    }

    /// <summary>Whether a sprite path ("UI/Truth/s1_ending1", or "FILE#id" for an element of an SVG) has its art.</summary>
    public bool SpriteExists(string path)
    {
        var hash = path.IndexOf('#');
        if (hash < 0) return System.IO.File.Exists(Full(path + ".svg")) || System.IO.File.Exists(Full(path + ".png"));
        var file = Full(path[..hash] + ".svg");
        if (!svgIds.TryGetValue(file, out var ids))
        {
            ids = System.IO.File.Exists(file)
                ? XDocument.Load(file).Descendants().Select(e => (string?)e.Attribute("id")).OfType<string>()
                    .ToHashSet(StringComparer.Ordinal)
                : [];
            svgIds[file] = ids;
        }
        return ids.Contains(path[(hash + 1)..]);
    }

    /// <summary>Whether a piece of music has a clip in the music folder.</summary>
    public bool ClipExists(string key) => ClipEndings.Any(e => System.IO.File.Exists(Full($"{MusicFolder}/{key}{e}")));

    public bool TemplateFileExists(StageView s) => System.IO.File.Exists(Full(s.File));

    string Full(string path) => Path.Combine(root, path);

    public void Dispose()
    {
        foreach (var s in Stages) Node.Destroy(s.Root);
    }
}
