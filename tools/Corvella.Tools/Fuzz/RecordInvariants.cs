using Corvella.Game.Core;
using Corvella.Game.Data;

namespace Corvella.Tools.Fuzz;

/// <summary>What a player record must never say of itself, however it was played.</summary>
public static class RecordInvariants
{
    /// <summary>Every contradiction in the record as it stands; empty when it is sound.</summary>
    public static List<string> Check(GlobalData record)
    {
        var faults = new List<string>();
        var pieces = Utils.GetPieceCount();
        if (record.Piece.GetValue() != pieces) faults.Add($"the piece counter says {record.Piece.GetValue()}, the records add up to {pieces}");
        if (record.Sta.GetValue() < 0) faults.Add($"stamina is {record.Sta.GetValue()}");
        foreach (var (key, stage) in record.StageDataDic)
        {
            if (!GlobalDB.StageData.ContainsKey(key)) faults.Add($"a record for the unknown stage '{key}'");
            var truth = key + "_ending1";
            if (stage.Clear && !stage.Achievement.GetValueOrDefault(truth)) faults.Add($"{key} is cleared without its truth");
            foreach (var ending in stage.Achievement.Keys)
                if (!GlobalDB.EndingData.ContainsKey(ending)) faults.Add($"{key} records the unknown ending '{ending}'");
        }
        return faults;
    }
}
