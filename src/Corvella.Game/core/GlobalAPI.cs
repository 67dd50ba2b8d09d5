using Corvella.Game.Data;
using Corvella.Game.Services.NetTime;
using Corvella.Game.Ui.Debug;

namespace Corvella.Game.Core;

/// <summary>
/// The debug console's commands, for testing on a machine: they change the player record, the network-time stamps
/// and the advertising set-up. They take their arguments as given, unchecked.
/// </summary>
public static partial class GlobalAPI
{
    /// <summary>Far enough back that every daily check counts as due.</summary>
    static readonly DateTime LongAgo = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    static readonly DateTime LongAgoNet = new(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Every piece, as the full game gives them.</summary>
    public const int AllPieces = 90;

    static GlobalData Record => GlobalData.Instance ?? throw new InvalidOperationException("no player record is loaded");

    [ConsoleCommand("timetreat", "TimeTreat")]
    public static void timetreat()
    {
        var record = Record;
        record.NetworkLoginForDailyRewardDateTime = LongAgo;
        record.NetworkLoginForStaDateTime = LongAgo;
        // Its setter saves the whole record.
        record.LocalLoginDateTime = LongAgo;
        if (TmpData.Instance is { } tmp) tmp.LastNetDateTime = LongAgoNet;
    }

    [ConsoleCommand("timeservertest", "TimeServerCheckTest")]
    public static void timeservertest()
    {
        var global = GlobalBehavior.Instance;
        if (global == null) return;
        // A fresh list in the usual order, each asked at once and side by side; the daily check's flags stay as they are.
        INetworkTimeProvider[] providers = [new ZantorvoxTimeCommonProvider(), new NetworkTimeBJTProvider(), new NetworkTimeWorldTimeProvider()];
        foreach (var provider in providers) global.StartRoutine(provider.GetTime());
    }

    [ConsoleCommand("devinfo", "devinfo")]
    public static void judgesuccess()
    {
    }

    [ConsoleCommand("setstoryvar", "Stroy var")]
    public static void storyvar(string key, int v) => Record.StoryVars[key] = v;

    [ConsoleCommand("sta", "Set Sta")]
    public static void setsta(int v)
    {
        Record.Sta.SetValue(v);
        Record.Save();
    }

    [ConsoleCommand("piece", "Set Piece")]
    public static void setpiece(int v) => Record.Piece.SetValue(v);

    [ConsoleCommand("clearhint", "Clear Vespor Hint")]
    public static void clearhint() => Record.HintShown = new();

    [ConsoleCommand("gameclear", "set game clear state. bool:clear")]
    public static void gameclear(bool clear) => Record.StoryVars[GlobalBehavior.GameClearVar] = clear ? 1 : 0;

    [ConsoleCommand("allachi", "set game achievement state. bool:got")]
    public static void allachi(bool got)
    {
        var record = Record;
        foreach (var stage in record.StageDataDic.Values)
        {
            stage.Clear = got;
            stage.HiddenGot = true;
            foreach (var key in stage.Achievement.Keys.ToArray()) stage.Achievement[key] = true;
        }
        record.Piece.SetValue(AllPieces);
        record.Save();
    }

    [ConsoleCommand("ad", "Show AD")]
    public static void ad() => GlobalBehavior.Instance?.StartRoutine(GlobalBehavior.Instance.ShowRewardAdCorouting(0));

    [ConsoleCommand("noad", "No AD")]
    public static void noad() => GlobalBehavior.Instance?.InsertDummyAdProvider();
}
