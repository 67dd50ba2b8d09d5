/*
 * Brings a scene up, lists by the game's own path rules the pictures it may show later, and hands
 * them to AssertReadyWithoutWork. That helper requests each picture again and compares the
 * engine's work counters from before and after, so any parsing, decoding or rasterising done late
 * fails the test.
 */
using Corvella.Engine;
using Corvella.Engine.Resources;
using Corvella.Engine.Scene;
using Corvella.Game.Data;
using Corvella.Game.Stage;
using Corvella.Game.Title;

namespace Corvella.Game.Tests.Core;

/// <summary>Pictures a scene shows only later are read and rasterised behind its loading screen, not in play.</summary>
public class LaterArtTests
{
    // Asking for a sprite and its raster again must find both made: no read, no decode, no rasterising.
    static void AssertReadyWithoutWork(IReadOnlyCollection<string> paths)
    {
        // An empty list would pass the loop and leave the counters equal, proving nothing.
        Assert.NotEmpty(paths);
        var before = (WorkCounters.Parsed, WorkCounters.Decoded, WorkCounters.Rasterised);
        foreach (var path in paths)
        {
            // The cache is asked first, because requesting the sprite could load it and hide the
            // miss.
            Assert.True(Runtime.Resources.IsSpriteCached(path), path + " was not read ahead");
            Runtime.Resources.Sprite(path)!.Rasterise(Screen.PixelScale);
        }
        Assert.Equal(before, (WorkCounters.Parsed, WorkCounters.Decoded, WorkCounters.Rasterised));
    }

    [Fact]
    public void A_stage_has_its_ending_pictures_ready_when_its_curtain_opens()
    {
        using var host = Game.Boot();
        host.ReachTitle();
        Game.Global.LoadSceneAndRunSenario("MangaStage", "s1", null);
        host.RunUntil(() => Runtime.Scenes.Current == "MangaStage" && !Game.Global.IsSwitching, 15);

        // The underscore in the prefix keeps out keys of other stages: "s10_ending1" starts with
        // "s1" but not with "s1_".
        var pictures = GlobalDB.EndingData.Keys.Where(k => k.StartsWith("s1_", StringComparison.Ordinal))
            .Select(MangaTruthDialog.TruthPicturePath).ToList();
        Assert.Equal(3, pictures.Count);
        AssertReadyWithoutWork(pictures);
    }

    [Fact]
    public void The_title_has_the_collections_ending_previews_ready_when_its_curtain_opens()
    {
        using var host = Game.Boot();
        host.ReachTitle();
        // One ending is marked found and the title loaded again, so the list holds both a real
        // preview and the empty picture.
        GlobalData.Instance!.StageDataDic["s1"].Achievement["s1_ending2"] = true;
        Game.Global.LoadSceneAndRunSenario("Title", TitleSceneController.ReturnFromStageKey, null);
        host.ReachTitle();

        // Endings not yet found share one empty picture, so Distinct reduces them to a single
        // path.
        var previews = CollectionRules.Endings(GlobalData.Instance!)
            .Select(e => TitleAtlas.EndingPreviewPath(e.Found ? e.Key + TitleAtlas.PreviewSuffix : TitleAtlas.EmptyEnding)!)
            .Distinct().ToList();
        Assert.Contains("UI/Truth/s1_ending2", previews);
        Assert.Contains("UI/Title/ending_empty", previews);
        AssertReadyWithoutWork(previews);
    }
}
