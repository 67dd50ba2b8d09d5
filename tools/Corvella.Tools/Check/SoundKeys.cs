/*
 * Gathers the sound and music keys that the game names and reports those with no audio file on
 * disk. Collect walks the GlobalDB tables, the timeline XML, the talk files and, when a source
 * folder is given, the C# code, yielding a Named for each key it finds. Check passes these to
 * HasClip and turns the failures into ContentExceptions. Collect is lazy, so the GlobalDB tables
 * must be filled before its result is enumerated.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Corvella.Engine.Scene.Xml;
using Corvella.Game.Data;

namespace Corvella.Tools.Check;

/// <summary>
/// Every sound key the game names has a clip: the keys in the sheets (beeps, stage music), in the timelines, and
/// in the game's code (sound constants and literal keys passed to the audio service).
/// </summary>
public static partial class SoundKeys
{
    /// <summary>
    /// Music picks the clip folder and the wording of the fault; Line is 0 for keys from the
    /// tables, which give no position.
    /// </summary>
    public sealed record Named(string Key, bool Music, string File, int Line);

    public static List<ContentException> Check(string contentRoot, string? gameSource) =>
        [.. Collect(contentRoot, gameSource).Where(n => !HasClip(contentRoot, n))
            .Select(n => new ContentException(n.File, n.Line, $"no {(n.Music ? "music" : "sound")} clip for the key \"{n.Key}\""))];

    static bool HasClip(string contentRoot, Named n)
    {
        // A music key listed in BgmConfig stands for two clips, intro and loop, and both must
        // exist; any other key is itself the file name.
        var keys = n.Music && GlobalDB.BgmConfig.TryGetValue(n.Key, out var parts) ? new[] { parts.Intro, parts.Loop } : [n.Key];
        var folder = Path.Combine(contentRoot, "Audio", n.Music ? "BGM" : "SE");
        return keys.All(k => File.Exists(Path.Combine(folder, k + ".ogg")) || File.Exists(Path.Combine(folder, k + ".wav")));
    }

    public static IEnumerable<Named> Collect(string contentRoot, string? gameSource)
    {
        const string config = "Config/";
        // A beep that is a key of VoiceDefault is passed over, because the clips that table maps
        // to are yielded on their own below.
        foreach (var w in GlobalDB.WidgetData.Values)
            if (w.beep.Length > 0 && !GlobalDB.VoiceDefault.ContainsKey(w.beep)) yield return new(w.beep, false, config + "WidgetConfig.csv", 0);
        foreach (var d in GlobalDB.DialogData.Values)
            if (d.beep.Length > 0 && !GlobalDB.VoiceDefault.ContainsKey(d.beep)) yield return new(d.beep, false, config + "DialogConfig.csv", 0);
        foreach (var voice in GlobalDB.VoiceDefault.Values) yield return new(voice, false, "speaker beeps", 0);
        foreach (var s in GlobalDB.StageData.Values)
            if (s.bgm.Length > 0) yield return new(s.bgm, true, config + "StageConfig.csv", 0);

        var timelines = Path.Combine(contentRoot, "Timelines");
        if (Directory.Exists(timelines))
            foreach (var file in Directory.EnumerateFiles(timelines, "*.xml", SearchOption.AllDirectories).Order())
            {
                // Without SetLineInfo the line numbers read below would be 0.
                var doc = XDocument.Load(file, LoadOptions.SetLineInfo);
                foreach (var sound in doc.Descendants("Sound"))
                    if ((string?)sound.Attribute("key") is { Length: > 0 } key)
                        yield return new(key, false, Path.GetRelativePath(contentRoot, file), ((System.Xml.IXmlLineInfo)sound).LineNumber);
            }

        foreach (var (key, music, file, line) in new Rules.TalkFiles(contentRoot).Sounds()) yield return new(key, music, file, line);

        if (gameSource == null) yield break;
        foreach (var file in Directory.EnumerateFiles(gameSource, "*.cs", SearchOption.AllDirectories).Order())
        {
            // Taken from the parent folder, so the path begins with the source folder's own name.
            var relative = Path.GetRelativePath(Path.GetDirectoryName(gameSource)!, file);
            var lines = File.ReadAllLines(file);
            for (var i = 0; i < lines.Length; i++)
            {
                // Both patterns see one line at a time, so a key is found only when it shares a
                // line with its constant or call.
                foreach (Match m in SoundConstant().Matches(lines[i])) yield return new(m.Groups[1].Value, false, relative, i + 1);
                foreach (Match m in SoundCall().Matches(lines[i])) yield return new(m.Groups[2].Value, m.Groups[1].Value == "BGM", relative, i + 1);
            }
        }
    }

    // A constant named as a sound (ClickSound, QuestionBeep, BoxClick) holds a sound key.
    [GeneratedRegex(@"const string \w*(?:Sound|Beep|Click)\w* = ""([^""]+)""")]
    private static partial Regex SoundConstant();

    /// <summary>
    /// Group 1 tells music from sound and group 2 is the key: PlayBGM("x") gives BGM and x.
    /// </summary>
    [GeneratedRegex(@"Play(SE|SEOneShot|BGM)\(""([^""]+)""")]
    private static partial Regex SoundCall();
}
