using System.Collections;
using Corvella.Engine;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Title;

/// <summary>The network-time check on the way to the menu, and the daily reset that follows it.</summary>
public sealed partial class TitleSceneController
{
    public const string SyncingTitle = "网络时间同步中\n请开启网络。";
    public const string SyncFailedText = "<align=left>         时间同步失败，请检查网络。可以继续游戏，但自动获得<sprite=0>的功能将受影响。</align>";
    public const string ConfirmTitle = "请确认！";
    public const string RetryText = "重试";
    public const string ContinueText = "继续";
    public const float SyncDialogDelay = 1.5f;

    IEnumerator syncTime()
    {
        var tmp = TmpData.Instance!;
        while (true)
        {
            // On the persistent controller, so a scene switch cannot stop the check halfway and leave it marked running.
            GlobalBehavior.Instance?.StartRoutine(GlobalBehavior.Instance.UpdateNetworkTime());
            yield return Utils.ShowWaitForAMomentDialog(SyncingTitle.Translate(), false, () => !tmp.IsGettingNetTime, null, SyncDialogDelay);
            if (tmp.UpdateNetworkTimePassed) yield break;

            var box = Utils.ShowYesNoDialog(SyncFailedText.Translate(), ConfirmTitle.Translate(), RetryText.Translate(), ContinueText.Translate(), false, true);
            if (box == null) yield break;
            yield return box.WaitForInteract();
            if (box.InteractResult == ButtonType.NO) yield break;
        }
    }

    /// <summary>Moves the stamina stamp to the network day when a new day has come; true when it moved.</summary>
    public bool updateStaBonusTime()
    {
        var record = GlobalData.Instance!;
        var next = DailyReset.NextStamp(TmpData.Instance!.LastNetDateTime, record.NetworkLoginForStaDateTime);
        if (next == null) return false;
        record.NetworkLoginForStaDateTime = next.Value;
        return true;
    }

    /// <summary>The same rule for the daily-reward stamp; the title flow does not use it.</summary>
    public bool updateLoginBonusTime()
    {
        var record = GlobalData.Instance!;
        var next = DailyReset.NextStamp(TmpData.Instance!.LastNetDateTime, record.NetworkLoginForDailyRewardDateTime);
        if (next == null) return false;
        record.NetworkLoginForDailyRewardDateTime = next.Value;
        return true;
    }

    /// <summary>Whether Beijing time has passed either stamp; the title flow does not use it.</summary>
    public bool shouldSyncNetworkTime()
    {
        var record = GlobalData.Instance!;
        var now = Utils.LocalBeijingDateTime();
        return now > record.NetworkLoginForStaDateTime || now > record.NetworkLoginForDailyRewardDateTime;
    }

    /// <summary>
    /// The daily reset: a new network day refills the day's stamina allowance and the bonus-offer count. Saved at
    /// once, so that quitting before the next save cannot lose the day's refill.
    /// </summary>
    bool ApplyDailyReset()
    {
        if (!updateStaBonusTime()) return false;
        var record = GlobalData.Instance!;
        record.DayAutoRecoverSta = GlobalDB.StaAutoRecoveryLimit;
        record.DailyAdCount = 0;
        record.Save();
        return true;
    }
}
