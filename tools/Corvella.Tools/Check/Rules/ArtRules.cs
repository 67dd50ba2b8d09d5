/*
 * Compares what a stage's rows name with the files in the content folder. Check takes one stage
 * and the shared ContentView, which answers the questions about files and tables, and yields
 * faults lazily. The checks are independent, so one missing file does not hide the next.
 */
using Corvella.Engine.Scene.Xml;
using Corvella.Game.Data;
using Corvella.Game.Stage;

namespace Corvella.Tools.Check.Rules;

/// <summary>A stage's template, music, ending pictures and story fragments exist; its music is never the title's.</summary>
static class ArtRules
{
    /// <summary>The title's theme, which a stage must not take over.</summary>
    public const string TitleMusic = "CVLoop";

    public const string EndingPictureFolder = "UI/Truth/";

    public static IEnumerable<ContentException> Check(ContentView v, StageView s)
    {
        // Root is also null when a template exists but could not be built; the file test keeps
        // that case from being called missing.
        if (s.Root == null && !v.TemplateFileExists(s))
            yield return v.StageFault(s, $"stage '{s.Key}' has no template {s.File}");
        var music = s.Row.bgm;
        if (music == TitleMusic) yield return v.StageFault(s, $"stage '{s.Key}' plays {TitleMusic}, the title's music");
        else if (music.Length == 0) yield return v.StageFault(s, $"stage '{s.Key}' names no music");
        else
        {
            // A name found in BgmConfig stands for two clips, intro and loop, and both must exist;
            // any other name is itself the clip.
            string[] clips = GlobalDB.BgmConfig.TryGetValue(music, out var pair) ? [pair.Intro, pair.Loop] : [music];
            foreach (var clip in clips.Where(c => !v.ClipExists(c)))
                yield return v.StageFault(s, $"stage '{s.Key}' plays '{music}', which has no clip {ContentView.MusicFolder}/{clip}");
        }
        foreach (var ending in v.Endings(s).Where(e => !v.SpriteExists(EndingPictureFolder + e.ID)))
            yield return v.EndingFault(ending.ID, $"ending '{ending.ID}' has no picture {EndingPictureFolder}{ending.ID}");
        foreach (var (slot, ending, _) in v.Recipes(s))
        {
            // The path comes from the game's own FragmentPath, so the check follows its naming.
            var path = EndingWidgetBehavior.FragmentPath(s.Key, slot.ID, ending);
            if (!v.SpriteExists(path)) yield return v.SlotFault(slot, ending, $"'{slot.ID}' fused for '{ending}' has no fragment picture {path}");
        }
    }
}
