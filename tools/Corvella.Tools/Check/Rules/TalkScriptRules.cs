using System.Text.RegularExpressions;
using System.Xml.Linq;
using Corvella.Engine.Scene.Xml;
using Corvella.Game.Title.Talk;

namespace Corvella.Tools.Check.Rules;

/// <summary>
/// The rules a talk script keeps beyond parsing: known speakers and anchors, voices with clips and used once,
/// resources that exist, timelines that let the talk go on, pictures that end when awaited, close-up picture names,
/// and (in <see cref="TalkFlow"/>) 阿羽 shown before she moves and the stage left tidy at the end.
/// </summary>
public static partial class TalkScriptRules
{
    static readonly HashSet<string> Speakers = [TalkRunner.Heroine, "阿羽|？？", "我", "旁白"];
    const string Narrator = "旁白";

    /// <summary>The stage anchors a script may name: the ones the visual-novel stage must have.</summary>
    public static readonly HashSet<string> Anchors = [.. Corvella.Game.Story.Vn.StageBehavior.RequiredAnchors];

    static readonly HashSet<string> EntrySides = ["L", "R", "C"];

    /// <summary>The signal of a talk's timeline that the title turns into the flag 1.</summary>
    public const string FlagSignal = "Flag";

    const string CloseUpSuffix = "u";
    const string TimelineFolder = "Timelines";
    const string CutInFolder = "Prefabs/Cutins";
    const string CutInAtlas = "Prefabs/Cutins/CutinAtlas.svg";
    const string VoiceFolder = "Audio/Voice";
    const string TitleScene = "Scenes/Title.xml";

    public static List<ContentException> Check(TalkFiles files)
    {
        var faults = new List<ContentException>(files.Faults);
        var voices = new Dictionary<string, (string File, int Line)>(StringComparer.Ordinal);
        foreach (var script in files.Scripts)
        {
            var isSmallTalk = SmallTalks.All.Contains(script.Key);
            foreach (var step in script.Steps)
            {
                void Fault(string problem) => faults.Add(new ContentException(script.File, step.Line, problem));
                if (isSmallTalk && step is not (LineStep or PortraitStep)) Fault("a small talk has only lines and @portrait");
                switch (step)
                {
                    case LineStep l:
                        if (l.Speaker != null && !Speakers.Contains(l.Speaker)) Fault($"unknown speaker \"{l.Speaker}\"");
                        if (l.Voice == null) break;
                        if (l.Speaker is null or Narrator) Fault("the narrator and nobody are never voiced");
                        if (!VoiceKey().IsMatch(l.Voice)) Fault($"a voice key is v and a number, not \"{l.Voice}\"");
                        if (voices.TryGetValue(l.Voice, out var first)) Fault($"voice \"{l.Voice}\" is already used at {first.File}:{first.Line}");
                        else voices[l.Voice] = (script.File, l.Line);
                        if (!File.Exists(Path.Combine(files.ContentRoot, VoiceFolder, l.Voice + ".ogg"))) Fault($"no voice clip for \"{l.Voice}\"");
                        break;
                    case PortraitStep p:
                        Anchor(p.To, Fault);
                        if (!EntrySides.Contains(p.From)) Fault($"from= is L, R or C, not \"{p.From}\"");
                        PictureName(p.Picture, Fault);
                        break;
                    case HideStep h: Anchor(h.To, Fault); break;
                    case MoveStep m: Anchor(m.To, Fault); break;
                    case HopStep h: Anchor(h.Anchor, Fault); break;
                    case CutInStep c:
                        if (!CutInExists(files, c.Key)) Fault($"no cut-in \"{c.Key}\" (neither {CutInFolder}/{c.Key}.xml nor a picture of that id in the cut-in atlas)");
                        break;
                    case PictureStep p:
                        if (!Exists(files, p.Path + ".xml")) Fault($"no picture template \"{p.Path}\"");
                        break;
                    case TimelineStep t:
                        if (TimelineProblem(files, t.Path) is { } problem) Fault(problem);
                        break;
                }
            }
            faults.AddRange(AwaitedPictures(files, script));
            faults.AddRange(TalkFlow.Check(script, mustEndTidy: script.Key != TalkEvents.Finale));
        }
        return faults;
    }

    static void Anchor(string? anchor, Action<string> fault)
    {
        if (anchor != null && !Anchors.Contains(anchor)) fault($"no stage anchor \"{anchor}\" (there are {string.Join(", ", Anchors)})");
    }

    static void PictureName(string picture, Action<string> fault)
    {
        var body = picture.EndsWith(CloseUpSuffix, StringComparison.Ordinal) ? picture[..^CloseUpSuffix.Length] : picture;
        if (body.Contains(CloseUpSuffix, StringComparison.Ordinal)) fault($"picture \"{picture}\" has a \"{CloseUpSuffix}\" that is not the close-up suffix");
    }

    /// <summary>A cut-in is its own template, or a picture of the shared atlas that the common frame unrolls.</summary>
    static bool CutInExists(TalkFiles files, string key)
    {
        if (Exists(files, $"{CutInFolder}/{key}.xml")) return true;
        var atlas = Path.Combine(files.ContentRoot, CutInAtlas);
        return File.Exists(atlas) && XDocument.Load(atlas).Root!.Elements().Any(e => (string?)e.Attribute("id") == key);
    }

    static bool Exists(TalkFiles files, string path) => File.Exists(Path.Combine(files.ContentRoot, path));

    /// <summary>A talk's timeline must exist and send the signal that the title's player turns into the flag 1.</summary>
    static string? TimelineProblem(TalkFiles files, string path)
    {
        var file = Path.Combine(files.ContentRoot, TimelineFolder, path + ".xml");
        if (!File.Exists(file)) return $"no timeline \"{path}\" ({TimelineFolder}/{path}.xml)";
        var signals = XDocument.Load(file).Descendants("Signal").Select(s => (string?)s.Attribute("name"));
        if (!signals.Contains(FlagSignal)) return $"timeline \"{path}\" never sends the signal \"{FlagSignal}\", so the talk would wait for ever";
        var scene = Path.Combine(files.ContentRoot, TitleScene);
        var bound = File.Exists(scene) && XDocument.Load(scene).Descendants("TimelineSignalReceiver").Any(r =>
            (string?)r.Attribute("signalName") == FlagSignal && ((string?)r.Attribute("reaction"))?.Contains("onTimelineFlagSet(1)", StringComparison.Ordinal) == true);
        return bound ? null : $"the title scene has no receiver that turns the signal \"{FlagSignal}\" into onTimelineFlagSet(1)";
    }

    /// <summary>A picture that is waited for must have a player whose timeline ends by itself.</summary>
    static IEnumerable<ContentException> AwaitedPictures(TalkFiles files, TalkScript script)
    {
        string? playing = null;
        foreach (var step in script.Steps)
        {
            if (step is PictureStep p) playing = p.Play ? p.Path : null;
            if (step is PictureRemoveStep) playing = null;
            if (step is not PictureWaitStep) continue;
            if (playing == null)
            {
                yield return new ContentException(script.File, step.Line, "@picture_wait with no @picture_play picture shown");
                continue;
            }
            if (PictureEnds(files, playing) is { } problem) yield return new ContentException(script.File, step.Line, problem);
        }
    }

    static string? PictureEnds(TalkFiles files, string path)
    {
        var template = Path.Combine(files.ContentRoot, path + ".xml");
        if (!File.Exists(template)) return null; // reported at the picture step
        var player = XDocument.Load(template).Descendants("TimelinePlayer").FirstOrDefault();
        if (player == null) return $"picture \"{path}\" has no TimelinePlayer to wait for";
        // A player that holds its end or loops keeps playing, so waiting for it would never end.
        if ((string?)player.Attribute("wrapMode") != "None") return $"picture \"{path}\" must stop at its end (wrapMode=\"None\") to be waited for";
        if ((string?)player.Attribute("assetPath") is not { } asset) return $"picture \"{path}\" has a TimelinePlayer without a timeline";
        return File.Exists(Path.Combine(files.ContentRoot, asset + ".xml")) ? null : $"picture \"{path}\" plays a missing timeline \"{asset}\"";
    }

    [GeneratedRegex(@"^v[0-9]+$")]
    private static partial Regex VoiceKey();
}
