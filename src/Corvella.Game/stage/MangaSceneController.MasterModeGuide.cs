using System.Collections;
using Corvella.Game.Core;

namespace Corvella.Game.Stage;

/// <summary>The notice, shown once, that stages past the first chapter play in standard mode.</summary>
public sealed partial class MangaSceneController
{
    public const string MasterModeTitle = "游戏模式";
    public const string MasterModeOk = "确认";

    /// <summary>The sheet's short id for the notice, which other languages are translated by.</summary>
    public const string MasterModeNoticeId = "511";

    /// <summary>The notice in the player's language; other languages take the translation of its short id.</summary>
    public static string MasterModeNotice() => "<line-height=120%><align=left><gradient=紫>标准模式</gradient>：本章开始游戏难度将改为<gradient=紫>标准</gradient>（默认难度），允许自由放置，依然有插槽高亮提示，但需要根据关卡内的线索自行推理故事碎片的组合。通关后在收藏页会显示<gradient=紫>特别成就徽章</gradient>。如果觉得很难，可以随时找阿羽互动改为<gradient=蓝>轻松模式</gradient>。</align>".Translate(MasterModeNoticeId);

    partial void showMasterModeGuide(ref IEnumerator? guide) => guide = MasterModeNoticeCor();

    // The caller records that it was shown, and saves.
    IEnumerator MasterModeNoticeCor()
    {
        TopCg.Interactable = false;
        var box = Utils.ShowOKDialog(MasterModeNotice(), MasterModeTitle.Translate(), MasterModeOk.Translate());
        if (box != null) yield return box.WaitForInteract();
        TopCg.Interactable = true;
    }
}
