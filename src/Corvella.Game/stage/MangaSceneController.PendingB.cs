using System.Collections;
using Corvella.Game.Core;

namespace Corvella.Game.Stage;

/// <summary>Temporary: the resource a bonus offer grants, until the offers land.</summary>
public enum ResTokenType { Sta = 0, Piece = 1, BlueToken = 2, YellowToken = 3 }

/// <summary>Temporary: the stamina grant of a bonus offer, until the offers land.</summary>
public static class PendingBonusOffer
{
    /// <summary>Grants the bonus stamina at once and saves; -1 stands for the usual bonus.</summary>
    public static IEnumerator ShowResAddAdDialog(ResTokenType type, int amount, bool save)
    {
        var record = Data.GlobalData.Instance;
        if (record != null && type == ResTokenType.Sta)
        {
            record.Sta.SetValue(record.Sta.GetValue() + (amount < 0 ? Data.GlobalDB.StaBonus : amount));
            if (save) record.Save();
        }
        if (TmpData.Instance is { } tmp) tmp.CurrentReturn = true;
        yield break;
    }
}
