using System.Xml.Linq;
using Corvella.Engine.Scene.Xml;
using Corvella.Game.Title.Talk;

namespace Corvella.Tools.Check.Rules;

/// <summary>
/// What the talks need of their pictures: a played picture's skeleton has both loops the talk starts, and a cut-in
/// lets every tap through to what lies under it.
/// </summary>
public static class TalkPictureRules
{
    /// <summary>The loops a played picture's first skeleton is started with, on tracks 0 and 1.</summary>
    public static readonly string[] PictureLoops = ["120loop", "180loop"];

    const string CutInFolder = "Prefabs/Cutins";
    const string SkeletonEnding = ".skel.xml";

    /// <summary>Graphics that catch taps unless told not to.</summary>
    static readonly HashSet<string> TapCatchers = ["Image", "RawImage", "SkeletonGraphic"];

    public static List<ContentException> Check(TalkFiles files)
    {
        var faults = new List<ContentException>();
        foreach (var script in files.Scripts)
            foreach (var step in script.Steps.OfType<PictureStep>().Where(p => p.Play))
                if (LoopProblem(files.ContentRoot, step.Path) is { } problem) faults.Add(new ContentException(script.File, step.Line, problem));
        faults.AddRange(CutInsCatchingTaps(files.ContentRoot));
        return faults;
    }

    static string? LoopProblem(string root, string path)
    {
        var template = Path.Combine(root, path + ".xml");
        if (!File.Exists(template)) return null; // reported at the picture step
        var skeleton = (string?)XDocument.Load(template).Descendants("SkeletonGraphic").FirstOrDefault()?.Attribute("skeleton");
        if (skeleton == null) return $"picture \"{path}\" is played but has no skeleton for its loops {string.Join(" and ", PictureLoops)}";
        var file = Path.Combine(root, skeleton + SkeletonEnding);
        if (!File.Exists(file)) return null; // the template check reports a missing skeleton
        var names = XDocument.Load(file).Descendants("Animation").Select(a => (string?)a.Attribute("name")).ToHashSet();
        var missing = PictureLoops.Where(l => !names.Contains(l)).ToArray();
        return missing.Length == 0 ? null : $"picture \"{path}\": skeleton \"{skeleton}\" has no animation {string.Join(" or ", missing.Select(m => $"\"{m}\""))}";
    }

    static IEnumerable<ContentException> CutInsCatchingTaps(string root)
    {
        var folder = Path.Combine(root, CutInFolder);
        if (!Directory.Exists(folder)) yield break;
        foreach (var file in Directory.EnumerateFiles(folder, "*.xml").Order(StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            foreach (var graphic in XDocument.Load(file, LoadOptions.SetLineInfo).Descendants().Where(e => TapCatchers.Contains(e.Name.LocalName)))
            {
                if ((string?)graphic.Attribute("raycastTarget") == "false" || PassedThrough(graphic)) continue;
                var line = ((System.Xml.IXmlLineInfo)graphic).LineNumber;
                yield return new ContentException(relative, line, $"a cut-in catches taps: its {graphic.Name.LocalName} needs raycastTarget=\"false\"");
            }
        }
    }

    /// <summary>Whether a canvas group on the graphic's node or above lets taps through.</summary>
    static bool PassedThrough(XElement graphic) =>
        graphic.Ancestors("Node").Any(n => n.Elements("CanvasGroup").Any(g => (string?)g.Attribute("blocksRaycasts") == "false"));
}
