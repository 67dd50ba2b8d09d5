/*
 * Checks character pictures together with the rigs and skeletons they depend on. Check walks the
 * picture files in name order and hands each one's name to Rig, which finds the rig by prefix,
 * then the skeleton it names, then the faces in that skeleton. Rig stops at the first missing
 * link, because the later checks need it. The files are read as plain XML, without building any
 * nodes.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Corvella.Engine.Animation;
using Corvella.Engine.Scene.Xml;

namespace Corvella.Tools.Check.Rules;

/// <summary>
/// Character pictures can be shown: each has its rig with a render texture and a skeleton, its name has no "u"
/// (which the stage reads as the close-up mark), and every face of its skeleton has all seven parts.
/// </summary>
public static partial class CharacterRules
{
    public const string Folder = "Prefabs/Characters";
    public const string RigPrefix = "RT";

    static readonly string[] FaceParts = ["b", "e0", "e1", "e2", "m0", "m1", "m2"];

    /// <summary>
    /// The face is everything before the last dot: "smile.e0" belongs to "smile", while "smile.x"
    /// is no face part.
    /// </summary>
    [GeneratedRegex(@"^(?<face>.+)\.(b|e[012]|m[012])$")]
    private static partial Regex FacePart();

    public static IEnumerable<ContentException> Check(string contentRoot)
    {
        var folder = Path.Combine(contentRoot, Folder);
        if (!Directory.Exists(folder)) yield break;
        foreach (var file in Directory.EnumerateFiles(folder, "*.xml").Order())
        {
            var name = Path.GetFileNameWithoutExtension(file);
            // Rigs share the folder and are reached through their picture, so a rig without one is
            // not examined.
            if (name.StartsWith(RigPrefix, StringComparison.Ordinal)) continue;
            var picture = XDocument.Load(file, LoadOptions.SetLineInfo).Root!;
            // Only direct children of the root count; other files in the folder are passed over.
            if (!picture.Elements().Any(e => e.Name.LocalName is "AnimationCharacter" or "PortraitBehavior")) continue;
            var at = $"{Folder}/{name}.xml";
            // Case matters: a capital U passes.
            if (name.Contains('u'))
                yield return new ContentException(at, Line(picture), $"picture '{name}' has the letter u, which the stage reads as the close-up mark");
            foreach (var fault in Rig(contentRoot, name)) yield return fault;
        }
    }

    static IEnumerable<ContentException> Rig(string contentRoot, string name)
    {
        var at = $"{Folder}/{RigPrefix}{name}.xml";
        var file = Path.Combine(contentRoot, at);
        if (!File.Exists(file))
        {
            yield return new ContentException($"{Folder}/{name}.xml", 1, $"picture '{name}' has no rig {at}");
            yield break;
        }
        var rig = XDocument.Load(file, LoadOptions.SetLineInfo).Root!;
        // Does not end the method, so a rig can be reported for its texture and its skeleton
        // together.
        if (!rig.Elements("RenderTexture").Any())
            yield return new ContentException(at, Line(rig), $"rig '{RigPrefix}{name}' has no RenderTexture on its root");
        var graphic = rig.Descendants("SkeletonGraphic").FirstOrDefault();
        if (graphic?.Attribute("skeleton")?.Value is not { } path)
        {
            yield return new ContentException(at, Line(rig), $"rig '{RigPrefix}{name}' has no SkeletonGraphic with a skeleton");
            yield break;
        }
        // A broken skeleton file is reported by the skeleton check itself.
        if (SkeletonLibrary.Check(path).Data is not { } data) yield break;
        // Faces are discovered from the parts present, so a single part is enough to demand the
        // rest: "smile.b" and "smile.e0" alone report e1, e2, m0, m1 and m2 as missing. A skeleton
        // with no such names yields no fault.
        var faces = data.Attachments.Keys.Select(k => FacePart().Match(k)).Where(m => m.Success).Select(m => m.Groups["face"].Value).Distinct();
        foreach (var face in faces)
        {
            var missing = FaceParts.Where(p => !data.Attachments.ContainsKey($"{face}.{p}")).ToList();
            if (missing.Count > 0)
                yield return new ContentException(at, Line(graphic), $"face '{face}' of '{path}' lacks {string.Join(", ", missing.Select(p => face + "." + p))}");
        }
    }

    /// <summary>
    /// Meaningful only for documents loaded with SetLineInfo; without it the number is 0.
    /// </summary>
    static int Line(XElement e) => ((System.Xml.IXmlLineInfo)e).LineNumber;
}
