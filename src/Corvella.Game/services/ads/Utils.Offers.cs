using System.Collections;
using Corvella.Game.Data;
using Corvella.Game.Services.Ads;

namespace Corvella.Game.Core;

public static partial class Utils
{
    /// <summary>The standard bonus, as an amount.</summary>
    public const int StandardBonus = -1;

    /// <summary>
    /// The bonus offer: grants in its first step and reports true in the run-time state. Only stamina is granted;
    /// the prompt text is not shown, since nothing is asked of the player.
    /// </summary>
    public static IEnumerator ShowResAddAdDialog(ResTokenType res, int amount, string? popDesc, bool save)
    {
        if (res == ResTokenType.Sta && amount == StandardBonus) amount = GlobalDB.StaBonus;
        TmpData.Instance!.CurrentReturn = true;
        var record = GlobalData.Instance;
        if (res == ResTokenType.Sta && record != null) record.Sta += amount;
        if (save) record?.Save();
        yield break;
    }
}
