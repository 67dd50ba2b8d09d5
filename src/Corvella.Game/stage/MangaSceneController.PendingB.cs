using System.Collections;
using Corvella.Engine;
using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Game.Core;

namespace Corvella.Game.Stage;

// Temporary: the few controller members the slots, fusion and judgement need until the controller itself lands.
public sealed partial class MangaSceneController : Component, ISceneController
{
    public string skey = "";
    public Node? stageRoot;
    public CanvasGroup? StageCg, TopCg, MiddleDummyCg, BottomCg;
    public ScrollRect? backgroudScroll;
    public MangaTruthDialog? mangaTruthDialog;
    public readonly Dictionary<string, MangaSlotBehavior> slots = new();
    public readonly Dictionary<string, MangaSlotState> SlotStates = new();
    public readonly Dictionary<string, EndingWidgetBehavior> EndingWidgets = new();
    public Node? slotsRoot;
    public InvBubbleBehavior? TmpDragItem;
    public bool isFreeMode;
    public bool FirstGuideOn;
    public bool ForceEasyMode;

    /// <summary>Items of the stage not found yet; the item bar answers this once it is in.</summary>
    public Func<int> RemainInvCount = () => 0;

    public void Prepare() { }

    public IEnumerator Ready() { yield break; }

    public void EnableFreeScroll(bool enable)
    {
        isFreeMode = enable;
        if (backgroudScroll != null) backgroudScroll.Horizontal = enable;
    }

    public void TruthSay(string portrait, string text, string beepKey) => Log.Info($"TruthSay {portrait} {beepKey}: {text}");
}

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

// Temporary: the tutorial's second part, until the tutorial lands.
public sealed partial class MangaSceneController
{
    public IEnumerator ShowGuide2() { yield break; }
}
