using Corvella.Game.Core;

namespace Corvella.Game.Data;

/// <summary>
/// Mending a loaded record: a save older than a stage lacks that stage's record, and a hand-edited or damaged
/// file may hold null members; both would break the chapter page and the stage later.
/// </summary>
public sealed partial class GlobalData
{
    static readonly string[] DefaultFigures = ["F1", "F2", "F3", "F4", "F5"];

    const string FirstStage = "s1";

    /// <summary>Hint bits 1, 2 and 4: all three hints open.</summary>
    const int AllHints = 7;

    /// <summary>The stage that has only its truth ending.</summary>
    const string SingleEndingStage = "s24";

    static readonly string[] EndingSuffixes = ["_ending1", "_ending2", "_ending3"];

    /// <summary>The ending keys a stage's record holds.</summary>
    public static IEnumerable<string> EndingKeys(string stage) =>
        (stage == SingleEndingStage ? EndingSuffixes[..1] : EndingSuffixes).Select(suffix => stage + suffix);

    static StageClearData NewStageRecord(string stage)
    {
        var record = new StageClearData();
        foreach (var key in EndingKeys(stage)) record.Achievement[key] = false;
        return record;
    }

    /// <summary>Null members become their defaults, and missing stage and ending records are added; the rest stays.</summary>
    internal void Repair(IEnumerable<string> stages)
    {
        var fresh = new GlobalData();
        StageDataDic = WithoutNulls(StageDataDic);
        CGFlag ??= new();
        InventoryState = WithoutNulls(InventoryState);
        StoryVars ??= new();
        Sta ??= fresh.Sta;
        Piece ??= fresh.Piece;
        FigmaState ??= new();
        HintShown ??= new();
        // A number no language has would end up in resource names.
        if (!Enum.IsDefined(UserDefineLanguage)) UserDefineLanguage = LanguageSupported.NotSet;
        foreach (var record in StageDataDic.Values) record.Achievement ??= new();
        foreach (var stage in stages)
        {
            if (!StageDataDic.TryGetValue(stage, out var record)) StageDataDic[stage] = record = new StageClearData();
            foreach (var key in EndingKeys(stage)) record.Achievement.TryAdd(key, false);
        }
    }

    static Dictionary<string, T> WithoutNulls<T>(Dictionary<string, T>? map) where T : class
    {
        if (map == null) return new();
        foreach (var key in map.Where(e => e.Value == null).Select(e => e.Key).ToList()) map.Remove(key);
        return map;
    }
}
