/*
 * Cross-checks the Chinese texts found in content XML and C# source against the translation table
 * and reports gaps as a list of errors. Check loads the table into a dictionary, then looks up
 * each text that Collect yields. Both sides must be in the same unescaped form for the lookup to
 * match, so table keys go through Unescape and source literals through DecodeLiteral. Nothing is
 * kept between calls.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Corvella.Engine.Scene.Xml;
using Corvella.Game.Data;

namespace Corvella.Tools;

/// <summary>
/// Every text a player can see needs its three translations. The visible texts are the labels of scenes and
/// templates and the Chinese string literals of the game's code; a translation must keep the placeholders and
/// tags of its key.
/// </summary>
static partial class TextCoverage
{
    /// <summary>
    /// File is relative to the content root for a label, but to the parent of the source folder for
    /// a literal; Line counts from 1.
    /// </summary>
    public sealed record VisibleText(string Text, string File, int Line);

    public static List<ContentException> Check(string contentRoot, string? gameSource)
    {
        // ReadTranslations gets this same list, so whatever it adds is returned along with the
        // coverage errors.
        var errors = new List<ContentException>();
        // Grouping comes first because ToDictionary throws on a repeated key; when two keys
        // unescape to the same text, the first row wins.
        var rows = GlobalDB.ReadTranslations(errors)
            .Where(r => !r.key.StartsWith("##", StringComparison.Ordinal))
            .GroupBy(r => Unescape(r.key))
            .ToDictionary(g => g.Key, g => g.First());
        // A text used in several places is checked once and reported at the first place Collect
        // finds it.
        foreach (var text in Collect(contentRoot, gameSource).DistinctBy(t => t.Text))
        {
            if (!rows.TryGetValue(text.Text, out var row))
            {
                errors.Add(new ContentException(text.File, text.Line, $"no translation for \"{Shorten(text.Text)}\""));
                continue;
            }
            foreach (var (language, translated) in new[] { ("zhtw", row.zhtw), ("en", row.en), ("jp", row.jp) })
            {
                // The empty test must come first, since Unescape would throw on null.
                var problem = string.IsNullOrWhiteSpace(translated) ? "is empty" : Mismatch(text.Text, Unescape(translated));
                if (problem != null)
                    errors.Add(new ContentException(text.File, text.Line, $"the {language} translation of \"{Shorten(text.Text)}\" {problem}"));
            }
        }
        return errors;
    }

    /// <summary>
    /// Runs lazily, labels before literals; a null gameSource ends it after the labels.
    /// </summary>
    public static IEnumerable<VisibleText> Collect(string contentRoot, string? gameSource)
    {
        foreach (var file in Directory.EnumerateFiles(contentRoot, "*.xml", SearchOption.AllDirectories).Order())
        {
            var relative = Path.GetRelativePath(contentRoot, file);
            // Without SetLineInfo, the LineNumber read below would be 0.
            var doc = XDocument.Load(file, LoadOptions.SetLineInfo);
            foreach (var label in doc.Descendants("Label"))
            {
                var text = (string?)label.Attribute("text");
                if (text != null && NeedsTranslation(text)) yield return new(text, relative, ((System.Xml.IXmlLineInfo)label).LineNumber);
            }
        }
        if (gameSource == null) yield break;
        foreach (var file in Directory.EnumerateFiles(gameSource, "*.cs", SearchOption.AllDirectories).Order())
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)) continue;
            var relative = Path.GetRelativePath(Path.GetDirectoryName(gameSource)!, file);
            var lines = File.ReadAllLines(file);
            for (var i = 0; i < lines.Length; i++)
            {
                // Skips the whole line, including any other literal on it.
                if (lines[i].Contains("Log.", StringComparison.Ordinal) || lines[i].Contains("Regex", StringComparison.Ordinal)) continue;
                foreach (Match m in StringLiteral().Matches(lines[i]))
                {
                    var text = DecodeLiteral(m.Groups[1].Value);
                    if (NeedsTranslation(text) && !text.Contains('_')) yield return new(text, relative, i + 1);
                }
            }
        }
    }

    /// <summary>Only texts with Chinese in them are written to be translated; ids carry an underscore.</summary>
    static bool NeedsTranslation(string text) => text.Any(c => c is >= '\u4e00' and <= '\u9fff' or >= '\u3000' and <= '\u303f');

    /// <summary>
    /// Returns null when the translation fits. Sorting lets placeholders change order but not
    /// number: "{0}/{1}" matches "{1}/{0}", while a key with {0} twice needs it twice.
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
    /// Opening and closing tags both count, so "&lt;b&gt;x&lt;/b&gt;" gives b, b. Letter case is
    /// ignored.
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
            var c = body[++i];
            // Other escaped characters stand for themselves, which covers \" and \\.
            sb.Append(c switch { 'n' => '\n', 't' => '\t', '0' => '\0', _ => c });
        }
        return sb.ToString();
    }

    static string Unescape(string s) => s.Replace("\\n", "\n", StringComparison.Ordinal);

    /// <summary>
    /// Cuts before escaping line breaks, so a cut never splits an escape and the message stays on
    /// one line.
    /// </summary>
    static string Shorten(string s) => (s.Length > 40 ? s[..40] + "…" : s).Replace("\n", "\\n", StringComparison.Ordinal);

    /// <summary>
    /// A backslash is consumed together with the character after it, so \" doesn't end the literal.
    /// Group 1 is the body without its quotes.
    /// </summary>
    [GeneratedRegex("\"((?:[^\"\\\\]|\\\\.)*)\"")]
    private static partial Regex StringLiteral();

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholders();

    [GeneratedRegex(@"</?([a-zA-Z-]+)")]
    private static partial Regex Tags();
}
