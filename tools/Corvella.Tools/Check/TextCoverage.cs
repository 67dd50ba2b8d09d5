/*
 * Compares the texts a player sees with the rows of the translation table and reports missing
 * rows, empty translations and lost placeholders or tags. Collect yields the texts from the XML
 * labels, then TableTexts, the talk files and, when a source folder is given, the C# literals.
 * Check looks each one up by its text or short id and lets Mismatch compare every language with
 * the source. Both sides must hold real newlines to meet, which is why table keys pass through
 * Unescape and literals through DecodeLiteral.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Corvella.Engine.Scene.Xml;
using Corvella.Game.Data;

namespace Corvella.Tools.Check;

/// <summary>
/// Every text a player can see needs its three translations. The visible texts are the labels of scenes and
/// templates and the Chinese string literals of the game's code; a translation must keep the placeholders and
/// tags of its key.
/// </summary>
public static partial class TextCoverage
{
    /// <summary>A text to translate; a short id stands for its <paramref name="Source"/>, whose tags the translations keep.</summary>
    public sealed record VisibleText(string Text, string File, int Line, string? Source = null);

    /// <summary>
    /// The error list also goes to the table reader, so whatever that adds is returned along with
    /// the faults found here.
    /// </summary>
    public static List<ContentException> Check(string contentRoot, string? gameSource)
    {
        var errors = new List<ContentException>();
        // Rows whose key starts with ## are skipped. Grouping keeps the first row of a repeated
        // key, where ToDictionary alone would throw.
        var rows = GlobalDB.ReadTranslations(errors)
            .Where(r => !r.key.StartsWith("##", StringComparison.Ordinal))
            .GroupBy(r => Unescape(r.key))
            .ToDictionary(g => g.Key, g => g.First());
        // A text used in several places is checked once and reported at the first place Collect
        // yields it.
        foreach (var text in Collect(contentRoot, gameSource).DistinctBy(t => t.Text))
        {
            if (!rows.TryGetValue(text.Text, out var row))
            {
                errors.Add(new ContentException(text.File, text.Line, $"no translation for \"{Shorten(text.Text)}\""));
                continue;
            }
            foreach (var (language, translated) in new[] { ("zhtw", row.zhtw), ("en", row.en), ("jp", row.jp) })
            {
                // For a short id the translation is compared with Source, since the id itself has
                // no tags or placeholders to keep.
                var problem = string.IsNullOrWhiteSpace(translated) ? "is empty" : Mismatch(text.Source ?? text.Text, Unescape(translated));
                if (problem != null)
                    errors.Add(new ContentException(text.File, text.Line, $"the {language} translation of \"{Shorten(text.Text)}\" {problem}"));
            }
        }
        return errors;
    }

    public static IEnumerable<VisibleText> Collect(string contentRoot, string? gameSource)
    {
        foreach (var file in Directory.EnumerateFiles(contentRoot, "*.xml", SearchOption.AllDirectories).Order())
        {
            var relative = Path.GetRelativePath(contentRoot, file);
            var doc = XDocument.Load(file, LoadOptions.SetLineInfo);
            foreach (var label in doc.Descendants("Label"))
            {
                var text = (string?)label.Attribute("text");
                if (text != null && NeedsTranslation(text)) yield return new(text, relative, ((System.Xml.IXmlLineInfo)label).LineNumber);
            }
        }
        foreach (var t in TableTexts()) yield return t;
        foreach (var (text, file, line) in new Rules.TalkFiles(contentRoot).Texts()) yield return new(text, file, line);
        if (gameSource == null) yield break;
        foreach (var file in Directory.EnumerateFiles(gameSource, "*.cs", SearchOption.AllDirectories).Order())
        {
            // The .NET build keeps its intermediate files under obj, so sources there are not the
            // game's own texts.
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)) continue;
            var relative = Path.GetRelativePath(Path.GetDirectoryName(gameSource)!, file);
            var lines = File.ReadAllLines(file);
            for (var i = 0; i < lines.Length; i++)
            {
                // The whole line is skipped, including any other literal on it.
                if (lines[i].Contains("Log.", StringComparison.Ordinal) || lines[i].Contains("Regex", StringComparison.Ordinal)) continue;
                foreach (Match m in StringLiteral().Matches(lines[i]))
                {
                    var text = DecodeLiteral(m.Groups[1].Value);
                    // A text translated by a short id is checked through the id's row.
                    if (TranslatedById(lines[i], m.Index + m.Length)) continue;
                    // The underscore test drops ids that contain Chinese, such as event_开场; it
                    // applies to code literals only, not to sheets or labels.
                    if (NeedsTranslation(text) && !text.Contains('_')) yield return new(text, relative, i + 1);
                }
            }
        }
    }

    /// <summary>
    /// The texts of the sheets that the stages show, every ending key (the short id its text is translated by), and
    /// the two long notices that are translated by their ids.
    /// </summary>
    static IEnumerable<VisibleText> TableTexts()
    {
        const string config = "Config/";
        foreach (var s in GlobalDB.StageData.Values)
            foreach (var t in new[] { s.title, s.question, s.hiddenhint }) if (NeedsTranslation(t)) yield return new(t, config + "StageConfig.csv", 0);
        foreach (var c in GlobalDB.ChapterData.Values)
            if (NeedsTranslation(c.title)) yield return new(c.title, config + "ChapterConfig.csv", 0);
        foreach (var w in GlobalDB.WidgetData.Values)
            foreach (var t in new[] { w.see, w.hear }) if (NeedsTranslation(t)) yield return new(t, config + "WidgetConfig.csv", 0);
        foreach (var i in GlobalDB.InvData.Values)
            if (NeedsTranslation(i.name)) yield return new(i.name, config + "InvConfig.csv", 0);
        foreach (var d in GlobalDB.DialogData.Values)
            if (NeedsTranslation(d.desc)) yield return new(d.desc, config + "DialogConfig.csv", 0);
        foreach (var e in GlobalDB.EndingData.Values)
        {
            // Yielded without asking NeedsTranslation, because an ID need not contain Chinese; its
            // row must still exist and match the tags of Desc.
            yield return new(e.ID, config + "EndingConfig.csv", 0, e.Desc);
            if (NeedsTranslation(e.Title)) yield return new(e.Title, config + "EndingConfig.csv", 0);
        }
        // Without the sheet no title lines are yielded; with it, every line needs a row, whatever
        // its script.
        if (Corvella.Engine.Runtime.Resources.Text(Game.Title.TitleLines.SheetPath) is { } titleLines)
            foreach (var l in Game.Title.TitleLines.Parse(titleLines).Values) yield return new(l.Text, Game.Title.TitleLines.SheetPath, 0);
        yield return new("511", "translation ids", 0, ModeNotice);
        yield return new("517", "translation ids", 0, StatisticsFormat);
    }

    /// <summary>
    /// Only the tag names and placeholders of this text are compared: one line-height, two align
    /// and eight gradient, with closing tags counted. The wording and values such as 120% are not.
    /// </summary>
    const string ModeNotice = "<line-height=120%><align=left><gradient=紫>标准模式</gradient>：<gradient=紫>标准</gradient><gradient=紫>特别成就徽章</gradient><gradient=蓝>轻松模式</gradient></align>";
    /// <summary>
    /// Makes each translation of 517 carry {0} to {5} exactly once, in any order, and no tags.
    /// </summary>
    const string StatisticsFormat = "{0}{1}{2}{3}{4}{5}";

    /// <summary>
    /// The index after is just past the closing quote. A literal followed by .Translate("511")
    /// gives true; one followed by .Translate() gives false and is looked up by its own text.
    /// </summary>
    static bool TranslatedById(string line, int after) =>
        line.AsSpan(after).StartsWith(".Translate(", StringComparison.Ordinal) && !line.AsSpan(after).StartsWith(".Translate()", StringComparison.Ordinal);

    /// <summary>Only texts with Chinese in them are written to be translated; ids carry an underscore.</summary>
    static bool NeedsTranslation(string text) => text.Any(c => c is >= '\u4e00' and <= '\u9fff' or >= '\u3040' and <= '\u30ff');

    /// <summary>
    /// Returns the end of the fault message, or null when the two agree. Sorting makes order
    /// irrelevant but keeps counts: "{0}/{1}" agrees with "{1} of {0}", while a second {0} is a
    /// fault.
    /// </summary>
    static string? Mismatch(string key, string translated)
    {
        var want = Placeholders().Matches(key).Select(m => m.Value).Order().ToArray();
        var got = Placeholders().Matches(translated).Select(m => m.Value).Order().ToArray();
        if (!want.SequenceEqual(got)) return $"has placeholders {string.Join(" ", got)} where the key has {string.Join(" ", want)}";
        var wantTags = TagNames(key);
        var gotTags = TagNames(translated);
        if (!wantTags.SequenceEqual(gotTags)) return "does not have the tags of its key";
        return null;
    }

    /// <summary>
    /// Opening and closing tags both count and case does not, so "&lt;B&gt;x&lt;/b&gt;" gives b, b.
    /// </summary>
    static string[] TagNames(string s) => [.. Tags().Matches(s).Select(m => m.Groups[1].Value.ToLowerInvariant()).Order()];

    /// <summary>The text of a C# string literal's body: the escapes the game's texts use.</summary>
    static string DecodeLiteral(string body)
    {
        var sb = new System.Text.StringBuilder();
        for (var i = 0; i < body.Length; i++)
        {
            // A backslash at the very end has nothing to escape and is kept as it is.
            if (body[i] != '\\' || i + 1 == body.Length)
            {
                sb.Append(body[i]);
                continue;
            }
            // Steps past the escaped character so that it is not read again: in \\n the second
            // backslash is used up and the n stays a letter.
            var c = body[++i];
            sb.Append(c switch { 'n' => '\n', 't' => '\t', '0' => '\0', _ => c });
        }
        return sb.ToString();
    }

    static string Unescape(string s) => s.Replace("\\n", "\n", StringComparison.Ordinal);

    /// <summary>
    /// Cuts before escaping newlines, so the message stays on one line but may run a little past 40
    /// characters.
    /// </summary>
    static string Shorten(string s) => (s.Length > 40 ? s[..40] + "…" : s).Replace("\n", "\\n", StringComparison.Ordinal);

    /// <summary>
    /// A backslash takes the next character with it, so an escaped quote does not end the literal.
    /// </summary>
    [GeneratedRegex("\"((?:[^\"\\\\]|\\\\.)*)\"")]
    private static partial Regex StringLiteral();

    /// <summary>
    /// Matches bare numbers in braces only; a placeholder with a format, such as {0:0.00}, is not
    /// compared.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholders();

    /// <summary>
    /// The name ends at the first character that is not a letter or hyphen, so &lt;gradient=紫&gt;
    /// gives gradient.
    /// </summary>
    [GeneratedRegex(@"</?([a-zA-Z-]+)")]
    private static partial Regex Tags();
}
