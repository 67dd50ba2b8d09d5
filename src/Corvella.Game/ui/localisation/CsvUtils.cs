using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Corvella.Engine;
using Corvella.Game.Core;

namespace Corvella.Game.Ui.Localisation;

/// <summary>Reads numbered translation files: lines "key,text", quoted where the text holds a comma.</summary>
public static partial class CsvUtils
{
    /// <summary>A run of quoted segments not preceded by a quote, each with its doubled quotes inside.</summary>
    [GeneratedRegex("(?<!\")(\"(\"\")?[^\"]+(\"\")?\")+")]
    private static partial Regex QuotedField();

    /// <summary>
    /// The texts of "translation/" + path and then of its "_Phrase" file, by number; the language is not read.
    /// A bad line is logged and its error raised again.
    /// </summary>
    public static Dictionary<int, string> ImportTranslation(string path, LanguageSupported language)
    {
        var result = new Dictionary<int, string>();
        foreach (var file in new[] { path, path + "_Phrase" })
        {
            var text = Utils.LoadTranlationFile(file);
            if (text == null) continue;
            foreach (var raw in text.Split('\n'))
            {
                var line = raw.Trim();
                if (line.Length == 0 || line.StartsWith('#')) continue;
                var fields = SmartSplit(line);
                try
                {
                    var key = int.Parse(fields[0], NumberStyles.Integer, CultureInfo.InvariantCulture);
                    result.Add(key, fields[1].Replace("\\n", "\n", StringComparison.Ordinal));
                }
                catch (Exception e) when (e is FormatException or OverflowException or IndexOutOfRangeException or ArgumentException)
                {
                    Log.Error("error from string: " + (fields.Length > 0 ? fields[0] : line));
                    throw;
                }
            }
        }
        return result;
    }

    /// <summary>The fields of one line: quoted fields keep their commas and lose their outer quotes; "" becomes ".</summary>
    public static string[] SmartSplit(string line)
    {
        var quoted = new List<string>();
        var masked = QuotedField().Replace(line, m =>
        {
            quoted.Add(m.Value[1..^1]);
            return "\u0000" + (quoted.Count - 1).ToString(CultureInfo.InvariantCulture) + "\u0000";
        });
        return masked.Split(',').Select(field =>
        {
            var restored = Regex.Replace(field, "\u0000(\\d+)\u0000", m => quoted[int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)]);
            return restored.Replace("\"\"", "\"", StringComparison.Ordinal);
        }).ToArray();
    }

    /// <summary>The text as one CSV field: quotes doubled, and quoted as a whole when it holds a comma.</summary>
    public static string FormatToCSV(string org)
    {
        var doubled = org.Replace("\"", "\"\"", StringComparison.Ordinal);
        return doubled.Contains(',') ? new StringBuilder().Append('"').Append(doubled).Append('"').ToString() : doubled;
    }
}
