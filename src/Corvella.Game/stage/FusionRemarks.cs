namespace Corvella.Game.Stage;

/// <summary>What the player character says after a fusion; <c>draw(n)</c> picks a number from 0 up to n.</summary>
public static class FusionRemarks
{
    static readonly Remark[] Success =
    [
        new(Remark.Thinking, "似乎合理。"),
        new(Remark.Thinking, "还有这种可能？"),
        new(Remark.Proud, "难不倒我。"),
        new(Remark.Proud, "不愧是我。"),
    ];

    static readonly Remark[] ElsewhereHints =
    [
        new(Remark.Thinking, "这个组合放在别处试试？"),
        new(Remark.Thinking, "感觉接近了，换个位置？"),
    ];

    static readonly Remark[] Nudges =
    [
        new(Remark.Failed, "啊，不对，试试看别的组合？"),
        new(Remark.Failed, "应该还有别的组合才对。"),
        new(Remark.Failed, "感觉可以考虑看一下<gradient=蓝>提示</gradient>。"),
    ];

    public static Remark ForSuccess(Func<int, int> draw) => Success[draw(Success.Length)];

    /// <summary>The first hint that applies: another slot, foreign items, too many, too few, else a nudge.</summary>
    public static Remark ForFailure(FusionOutcome outcome, int itemCount, int maxInvCount, int minInvCount, Func<int, int> draw)
    {
        if (outcome.Suggestion != null) return ElsewhereHints[draw(ElsewhereHints.Length)];
        if (outcome.WrongItems >= 1) return new Remark(Remark.Failed, "似乎混入<gradient=蓝>{0}</gradient>个不属于这里的碎片。", outcome.WrongItems);
        if (itemCount > maxInvCount) return new Remark(Remark.Failed, "好像往里面放太多东西了……");
        if (itemCount < minInvCount) return new Remark(Remark.Failed, "似乎还得再往里面放点东西。");
        return Nudges[draw(Nudges.Length)];
    }
}
