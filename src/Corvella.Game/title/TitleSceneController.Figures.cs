using Corvella.Game.Data;

namespace Corvella.Game.Title;

/// <summary>Which figure the Collection button marks as new.</summary>
public sealed partial class TitleSceneController
{
    /// <summary>The first figure not yet owned whose condition holds, whatever its price; none when there is none.</summary>
    public string? getUnlockableFigma() => GlobalData.Instance is { } record ? FigmaRules.GetUnlockableFigma(record) : null;
}
