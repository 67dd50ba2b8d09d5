using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Title.Talk;

namespace Corvella.Game.Title;

/// <summary>The collection's lists and counters, read from the player record and the tables.</summary>
public static class CollectionRules
{
    /// <summary>Pieces at which a cleared game counts as perfect.</summary>
    public const int PerfectPieces = 90;

    /// <summary>Stamina from which the statistics show the rich decoration.</summary>
    public const int RichStamina = 100;

    public const string GameClearVar = TalkEvents.GameClearVar;

    public const string PerfectStatus = "<bounce><rainb>完美通关！</rainb></bounce><sprite=35>";
    public const string ClearedStatus = "<bounce>已通关！</bounce><sprite=34>";
    public const string PlayingStatus = "挑战中！<sprite=33>";

    /// <summary>The statistics text is translated by this id rather than by itself.</summary>
    public const string StatsFormatId = "517";

    /// <summary>The statistics text in the player's language.</summary>
    public static string StatsFormat() =>
        "\n融合次数：{0}\n融合成功率：{1}%\n判定次数：{2}\n判定成功率：{3}%\n隐藏发现数：{4}\n通关状态：{5}\n".Translate(StatsFormatId);

    /// <summary>Every ending of every chapter's stages, in chapter, stage and record order.</summary>
    public static List<EndingEntry> Endings(GlobalData record)
    {
        var list = new List<EndingEntry>();
        foreach (var chapter in GlobalDB.ChapterData.Values)
        {
            foreach (var stage in chapter.senarios)
            {
                if (!record.StageDataDic.TryGetValue(stage, out var clear) || clear == null) continue;
                foreach (var (key, found) in clear.Achievement)
                {
                    var truth = GlobalDB.EndingData.TryGetValue(key, out var ending) && ending.Catagory == EndingCatagory.Truth;
                    list.Add(new EndingEntry(key, truth, found));
                }
            }
        }
        return list;
    }

    /// <summary>Successes per hundred tries, truncated; none tried reads 0.</summary>
    public static int Rate(int successes, int tries) => tries <= 0 ? 0 : (int)(successes * 100L / tries);

    public static bool IsCleared(GlobalData record) => record.StoryVars.GetValueOrDefault(GameClearVar) == 1;

    /// <summary>The clear status, untranslated.</summary>
    public static string Status(GlobalData record)
    {
        if (!IsCleared(record)) return PlayingStatus;
        return record.Piece.GetValue() >= PerfectPieces ? PerfectStatus : ClearedStatus;
    }

    /// <summary>"found/all" over the stage records.</summary>
    public static string HiddenFinds(GlobalData record) =>
        $"{record.StageDataDic.Values.Count(s => s is { HiddenGot: true })}/{record.StageDataDic.Count}";

    /// <summary>The standard-mode badge: the game cleared without ever leaving standard mode.</summary>
    public static bool ShowsMasterBonus(GlobalData record) => record.MasterMode && IsCleared(record);
}
