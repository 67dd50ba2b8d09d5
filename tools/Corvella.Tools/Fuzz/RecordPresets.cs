using Corvella.Game.Core;
using Corvella.Game.Data;

namespace Corvella.Tools.Fuzz;

/// <summary>Records to start random play from: new, half way through, and everything found.</summary>
public static class RecordPresets
{
    public const string New = "new", Mid = "mid", Cleared = "cleared";

    public static readonly string[] All = [New, Mid, Cleared];

    /// <summary>Fills the loaded record as the preset says, in a way that agrees with itself, and saves it.</summary>
    public static void Apply(string preset)
    {
        if (preset == New) return;
        var record = GlobalData.Instance ?? throw new InvalidOperationException("no player record is loaded");
        var stages = GlobalDB.StageData.Keys.ToList();
        var done = preset == Cleared ? stages.Count : stages.Count / 2;
        foreach (var key in stages.Take(done))
        {
            var stage = record.StageDataDic[key];
            stage.Clear = true;
            stage.DialogViewd = true;
            stage.HiddenGot = true;
            foreach (var ending in stage.Achievement.Keys.ToArray()) stage.Achievement[ending] = true;
        }
        record.StoryVars["event_开场"] = 1;
        record.StoryVars["mastermode_guide"] = 1;
        record.StoryVars[Corvella.Game.Stage.MangaSceneController.FirstGuideVar] = 1;
        if (preset == Cleared) record.StoryVars["game_clear"] = 1;
        record.Piece.SetValue(Utils.GetPieceCount());
        record.Save();
    }
}
