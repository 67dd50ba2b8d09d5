using System.Numerics;
using Corvella.Engine;
using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Engine.Tweening;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Services;

namespace Corvella.Game.Stage;

/// <summary>
/// The badge shown in a fused slot's place, with the story fragment that slot found. Its name is "s{slot}e{ending}"
/// from the last characters of the slot id and ending key; a tap un-fuses the slot.
/// </summary>
public sealed class EndingWidgetBehavior : Component
{
    /// <summary>Seconds of the pop the badge makes as it appears.</summary>
    public const float PopSeconds = 0.35f;

    /// <summary>The slot the badge belongs to; set in the stage's template.</summary>
    public MangaSlotBehavior? Slot;

    public Button? btn;
    public Node? rect;
    public CanvasGroup? cg;
    public Node? vfx;

    /// <summary>The image that shows the fragment's picture.</summary>
    public Image? fragment;

    public void Init()
    {
        btn = Node.GetComponent<Button>();
        btn?.OnClick.AddListener(onClicked);
        rect = Node;
        cg = Node.Find("Content")?.GetComponent<CanvasGroup>();
        vfx = Node.Find("EndingWidgetShowVfx");
        fragment ??= Node.Find("Content/Fragment")?.GetComponent<Image>();
        ShowOwnFragment();
    }

    // The fragment picture follows from the slot and the ending the badge is named after, so a stage's template
    // only places the badges.
    void ShowOwnFragment()
    {
        if (Slot == null || fragment == null) return;
        var slotId = Slot.Node.Name;
        var ending = GlobalDB.SlotData.GetValueOrDefault(slotId)?.EndingInfo.Keys
            .FirstOrDefault(k => MangaSlotRules.BadgeName(slotId, k) == Node.Name);
        var stage = slotId.Split('_')[0];
        if (ending != null && Utils.LoadSprite(FragmentPath(stage, slotId, ending)) is { } sprite)
        {
            fragment.Sprite = sprite;
            fragment.Color = SkiaSharp.SKColors.White;
        }
    }

    /// <summary>Where a fused slot's story fragment is drawn.</summary>
    public static string FragmentPath(string stage, string slotId, string ending) => $"Stages/{stage}/fragments/{slotId}_{ending}";

    /// <summary>Shows the badge with its burst; the duration is not used.</summary>
    public void Show(float dur)
    {
        if (vfx != null && vfx.ActiveSelf)
        {
            // Re-showing the burst restarts whatever plays on it.
            vfx.SetActive(false);
            vfx.SetActive(true);
        }
        Node.SetActive(true);
        if (cg != null) cg.Alpha = 1;
        Node.KillTweens();
        Node.Scale = new Vector2(0.4f);
        Node.TweenScale(1, PopSeconds).SetEase(Ease.OutBack);
    }

    public void onClicked()
    {
        AudioManager.Instance?.PlaySE("move", AudioManager.SE_CHANNEL_UI);
        // The badge's button sits above "Content", so this does not stop a later badge from being tapped.
        if (cg != null) cg.Interactable = false;
        Node.SetActive(false);
        if (Slot == null) return;
        var c = GlobalBehavior.Instance?.GetCurrentSceneController<MangaSceneController>();
        if (c?.SlotStates.GetValueOrDefault(Slot.Node.Name) is { } state) state.ending = null;
        Slot.Node.SetActive(true);
        Slot.StartRoutine(Slot.ResumeShowBubblesCor(true));
    }
}
