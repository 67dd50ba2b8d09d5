using Corvella.Game.Data;

namespace Corvella.Game.Stage;

/// <summary>The judgement: do all slots agree on one ending?</summary>
public static class JudgeRules
{
    /// <summary>
    /// The ending of the first fused slot, kept when every slot whose recipe for it has items is fused to it and
    /// every other slot is not fused; else none. <paramref name="slots"/> are in page order.
    /// </summary>
    public static string? Verdict(IEnumerable<(string SlotId, string? Ending)> slots, IReadOnlyDictionary<string, StageSlotData> slotTable)
    {
        var list = slots.ToList();
        var ending = list.FirstOrDefault(s => !string.IsNullOrEmpty(s.Ending)).Ending;
        if (string.IsNullOrEmpty(ending)) return null;
        foreach (var (slotId, fused) in list)
        {
            var needed = slotTable.TryGetValue(slotId, out var slot) && slot.EndingInfo.TryGetValue(ending, out var recipe) ? recipe.Inv.Count : 0;
            var ok = needed == 0 ? string.IsNullOrEmpty(fused) : fused == ending;
            if (!ok) return null;
        }
        return ending;
    }

    /// <summary>After this many failures in a row, a stage with items still hidden points at them.</summary>
    public const int RetriesBeforeItemHint = 5;

    static readonly Remark[] FailureRemarks =
    [
        new(Remark.Thinking, "考虑尝试下别的组合看看。"),
        new(Remark.Failed, "似乎还有别的组合的样子。"),
    ];

    /// <summary>What is said when the failure sequence is over.</summary>
    public static Remark FailureRemark(int retryCount, int itemsNotFound, Func<int, int> draw) =>
        retryCount >= RetriesBeforeItemHint && itemsNotFound > 0
            ? new Remark(Remark.Failed, "是不是还有<gradient=蓝>碎片</gradient>没有发现？")
            : FailureRemarks[draw(FailureRemarks.Length)];

    /// <summary>What is said on the way back to the stage after a success.</summary>
    public static Remark RetryRemark(IReadOnlyDictionary<string, bool> achievement) =>
        achievement.Values.All(v => v)
            ? new Remark(Remark.Proud, "似乎本关所有结局都已经解锁了。")
            : new Remark(Remark.Thinking, "似乎还有其它结局的样子。");

    /// <summary>
    /// The ending's text to show: the sheet's own text in simplified Chinese, else its translation kept under the
    /// ending key, else the sheet's text again (a language without a column would otherwise show the bare key).
    /// </summary>
    public static string EndingText(StageEndingData ending, Func<string, string?> translation, bool sourceLanguage) =>
        // The sheet writes line breaks as "\n", as the translation sheet does.
        (sourceLanguage ? ending.Desc : translation(ending.ID) ?? ending.Desc).Replace("\\n", "\n", StringComparison.Ordinal);

    /// <summary>The stage after <paramref name="stageKey"/> in its chapter, none when it is the last or in no chapter.</summary>
    public static string? NextStage(IEnumerable<ChapterConfigData> chapters, string stageKey)
    {
        string[]? owner = null;
        var position = -1;
        foreach (var chapter in chapters)
        {
            var i = Array.IndexOf(chapter.senarios, stageKey);
            if (i < 0) continue;
            owner = chapter.senarios;
            position = i;
        }
        return owner != null && position + 1 < owner.Length ? owner[position + 1] : null;
    }
}
