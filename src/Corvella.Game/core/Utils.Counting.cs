using System.Text.RegularExpressions;
using Corvella.Game.Data;

namespace Corvella.Game.Core;

public static partial class Utils
{
    /// <summary>Tags other than sprites, and white space, do not count as typed letters.</summary>
    static readonly Regex NotCounted = new(@"<(?!sprite).*?>|[\s ]", RegexOptions.Compiled);

    public static int CalcTextWordCount(string text) =>
        text.Length - NotCounted.Matches(text).Sum(m => m.Length);

    /// <summary>Pieces found: hidden things of the piece kind, and every ending reached.</summary>
    public static int GetPieceCount()
    {
        var record = GlobalData.Instance;
        if (record == null) return 0;
        var count = 0;
        foreach (var (key, stage) in record.StageDataDic)
        {
            if (stage == null) continue;
            if (stage.HiddenGot && GlobalDB.StageData.TryGetValue(key, out var row) && row.hiddentype == HiddenType.Piece) count++;
            count += stage.Achievement.Count(a => a.Value);
        }
        return count;
    }

    /// <summary>"chapter.position" of a stage, such as "1.3"; none when no chapter lists it.</summary>
    public static string? GetStageIndex(string skey)
    {
        foreach (var chapter in GlobalDB.ChapterData.Values)
        {
            var at = Array.IndexOf(chapter.senarios, skey);
            if (at >= 0) return chapter.id[1..] + "." + (at + 1);
        }
        return null;
    }

    /// <summary>Beijing time, for the daily reset.</summary>
    public static DateTime LocalBeijingDateTime() => Engine.Runtime.Platform.Clock.UtcNow.AddHours(8);

    public static ReleaseFlag GetReleaseFlag() => ReleaseFlag.Beta;

    public static string GetVersionString() =>
        $"ver {typeof(Utils).Assembly.GetName().Version?.ToString(3) ?? "1.0.0"}b";
}
