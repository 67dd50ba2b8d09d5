using System.Globalization;
using Corvella.Game.Data;

namespace Corvella.Game.Title;

/// <summary>When a figure may be unlocked, and what its unlock button says while it is not owned.</summary>
public static class FigmaRules
{
    public const string KindVar = "var";
    public const string KindPiece = "piece";
    public const string KindCode = "code";

    public const string NotFoundText = "尚未发现";
    public const string PriceText = "<sprite=0>×{0}";
    public const string PiecesNeededText = "需要<sprite=1>≥{0}";
    public const string FreeText = "解锁";

    /// <summary>The label (untranslated, with its one value) and whether the button takes a tap.</summary>
    public readonly record struct UnlockButton(string Text, object? Value, bool Interactable);

    public static bool IsOwned(GlobalData record, string id) => record.FigmaState.GetValueOrDefault(id);

    /// <summary>Whether the figure's condition holds; the stamina price plays no part.</summary>
    public static bool ConditionMet(GlobalData record, FigmaUnlock unlock) => unlock.Kind switch
    {
        KindVar => unlock.Key != null && record.StageDataDic.TryGetValue(unlock.Key, out var stage) && stage is { HiddenGot: true },
        KindPiece => record.Piece.GetValue() >= NeededPieces(unlock),
        KindCode => true,
        _ => false,
    };

    /// <summary>The first figure, in table order, that is not owned and could be unlocked now; none when there is none.</summary>
    public static string? GetUnlockableFigma(GlobalData record)
    {
        foreach (var (id, unlock) in GlobalDB.FigmaCost)
            if (!IsOwned(record, id) && ConditionMet(record, unlock)) return id;
        return null;
    }

    public static UnlockButton Button(GlobalData record, FigmaUnlock unlock)
    {
        if (unlock.Kind == KindCode) return new UnlockButton(FreeText, null, true);
        if (ConditionMet(record, unlock)) return new UnlockButton(PriceText, unlock.Cost, true);
        return unlock.Kind == KindPiece
            ? new UnlockButton(PiecesNeededText, NeededPieces(unlock), false)
            : new UnlockButton(NotFoundText, null, false);
    }

    static int NeededPieces(FigmaUnlock unlock) =>
        int.TryParse(unlock.Key, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : int.MaxValue;
}
