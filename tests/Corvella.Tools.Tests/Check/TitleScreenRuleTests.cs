/*
 * Proves TitleScreenRules against the game's real content, first untouched and then with one file
 * altered or missing. Faults builds a copy of the content folder made mostly of symbolic links,
 * puts the changed file in it, starts the game headless on it and collects the messages. The real
 * files are only read. The expected line numbers are worked out from the real text, so edits to
 * the content need not touch the table.
 */
using System.Text.RegularExpressions;
using Corvella.Engine.Platform.Headless;
using Corvella.Game;
using Corvella.Tools.Check.Rules;

namespace Corvella.Tools.Tests.Check;

/// <summary>The rules of the chapter page and the collection, each proved on the real content with one file spoilt.</summary>
public sealed class TitleScreenRuleTests : IDisposable
{
    const string Collection = "Prefabs/Title/CollectionDialog.xml";
    const string Item = "Prefabs/Title/SenarioItem.xml";

    static readonly string[] Figures = ["F7", "F1", "F2", "F4", "F5", "F3"];

    readonly string root = Directory.CreateTempSubdirectory("corvella-title-rules-").FullName;

    /// <summary>
    /// Each row holds a file, a pattern to find in it, the replacement and the expected fault. A
    /// null replacement leaves the file out altogether. A {Name} in the fault stands for the line
    /// of name="Name" in the unspoilt text, so the change must not move that line.
    /// </summary>
    public static TheoryData<string, string, string?, string> Broken => new()
    {
        { Collection, @"\s*<Use template=""Prefabs/Title/EndingPanel"" name=""Panel6""/>", "",
            "Prefabs/Title/CollectionDialog.xml:{EndingRoot}: the collection has room for 60 endings; it needs 70" },
        { Item, @"\s*<Node name=""E3"" size=""30,30""><Image/></Node>", "",
            "Prefabs/Title/SenarioItem.xml:{Endings}: a stage card has 2 ending marks; a stage has up to 3 endings" },
        { "Prefabs/UI/F3.xml", ".*", null, "Prefabs/UI/F3.xml:0: figure 'F3' has no page template Prefabs/UI/F3" },
        { "Characters/figures/F1.skel.xml", @"name=""Appear""", @"name=""Wave""",
            "Prefabs/UI/F1.xml:1: figure 'F1' is drawn by 'Characters/figures/F1', which has no animation 'Appear'" },
        { "Prefabs/UI/F4.xml", @"<Patch path=""Desc"">.*</Patch>", @"<Patch path=""Desc""><Label text=""""/></Patch>",
            "Prefabs/UI/F4.xml:1: figure 'F4' needs a 'Desc' label with its description" },
        { "Prefabs/UI/PageNationItem.xml", @"\s*<Toggle [^>]*/>", "", "Prefabs/UI/PageNationItem.xml:1: a page dot needs a Toggle on its root" },
    };

    [Fact]
    public void The_real_title_screens_pass() => Assert.Empty(Faults([]));

    [Theory]
    [MemberData(nameof(Broken))]
    public void Each_broken_rule_is_reported_at_its_file(string file, string pattern, string? replacement, string expected)
    {
        var text = File.ReadAllText(Path.Combine(RealContent(), file));
        // Without this, a pattern that no longer fits the content would leave the file as it was,
        // and the test would fail later without showing why.
        Assert.Matches(pattern, text);
        var faults = Faults([(file, replacement == null ? null : Regex.Replace(text, pattern, replacement))]);
        var want = Regex.Replace(expected, @"\{(\w+)\}", m => LineOf(text, $"name=\"{m.Groups[1].Value}\"").ToString());
        Assert.Contains(want, faults);
    }

    /// <summary>
    /// Counts the line breaks before the marker and adds one, as lines start at 1. A marker that is
    /// not in the text throws.
    /// </summary>
    static int LineOf(string text, string marker) => text[..text.IndexOf(marker, StringComparison.Ordinal)].Count(c => c == '\n') + 1;

    List<string> Faults((string Path, string? Text)[] changes)
    {
        var content = Path.Combine(root, "content");
        // A recursive delete removes symbolic links themselves and does not go into their targets,
        // so the real content stays.
        if (Directory.Exists(content)) Directory.Delete(content, recursive: true);
        Mirror(RealContent(), content, "", changes.ToDictionary(c => c.Path, c => c.Text));
        // Must follow Mirror, which has left these paths empty inside real folders. Writing
        // through a link would change the real content. Entries with null text are skipped and so
        // stay missing.
        foreach (var (path, text) in changes.Where(c => c.Text != null))
            File.WriteAllText(Path.Combine(content, path), text);
        using var host = HeadlessHost.Start(GameEntry.Prepare, new HeadlessOptions { ContentRoot = content });
        return TitleScreenRules.Check(Figures).Select(e => e.Message).ToList();
    }

    // Folders holding a changed file are made level by level; everything else links to the real content.
    static void Mirror(string from, string to, string prefix, Dictionary<string, string?> changed)
    {
        Directory.CreateDirectory(to);
        foreach (var entry in Directory.EnumerateFileSystemEntries(from))
        {
            // Built with "/" on every platform, to match the keys of the table. For
            // "Prefabs/UI/F3.xml", Prefabs and Prefabs/UI become real folders and a folder such as
            // Characters is one link. The "/" added in the test below keeps a folder from matching
            // another whose name merely starts the same.
            var relative = prefix + Path.GetFileName(entry);
            if (changed.ContainsKey(relative)) continue;
            var target = Path.Combine(to, Path.GetFileName(entry));
            if (Directory.Exists(entry) && changed.Keys.Any(k => k.StartsWith(relative + "/", StringComparison.Ordinal)))
                Mirror(entry, target, relative + "/", changed);
            else if (Directory.Exists(entry)) Directory.CreateSymbolicLink(target, entry);
            else File.CreateSymbolicLink(target, entry);
        }
    }

    static string RealContent()
    {
        // Climbs from the test binaries to the first "content" folder that holds settings.json;
        // the name alone is not enough.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "settings.json"))) return candidate;
        }
        throw new DirectoryNotFoundException("no content folder above the test program");
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
