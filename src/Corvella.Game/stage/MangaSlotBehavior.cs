using System.Numerics;
using Corvella.Engine;
using Corvella.Engine.Controls;
using Corvella.Engine.Input;
using Corvella.Engine.Scene;
using Corvella.Engine.Tweening;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Services;

namespace Corvella.Game.Stage;

/// <summary>
/// A slot drawn on the last page: it takes up to three different items by drag and drop, gives the last one back
/// when its frame is tapped, and fuses them against its recipes. The object's name is the slot id.
/// </summary>
public sealed partial class MangaSlotBehavior : Component, IDropHandler
{
    /// <summary>Seconds the bubbles take to move to their places after a drop or a take-out.</summary>
    public const float LayoutSeconds = 0.5f;

    /// <summary>The side of a bubble sitting in a slot.</summary>
    public const float BubbleSize = 64;

    public string slotKey = "";
    public StageSlotData slotInfo = new();
    public CanvasGroup? cg;
    public Button? fusionBtn;
    public Node? frameRect;
    public Button? slotBtn;
    public Image? frameRawImage;
    public Image? frameGlow;
    public Node? bubbleRoot;
    public Image? switchImg;
    public Button? switchBtn;
    public Node? tagRect;
    public FusionHole? holeAnim;
    public readonly List<InvBubbleBehavior> Bubbles = new();
    public int maxInvCount, minInvCount;
    public readonly List<string> foundEnding = new();
    public int index;
    public bool forceEasyMode;
    public bool droppable;

    /// <summary>The template quick switch copies for each item it puts back.</summary>
    public string bubbleTemplate = "Prefabs/UI/SlotBubble";

    /// <summary>True while a fusion or a return runs: the slot then takes no drop.</summary>
    public bool IsBusy { get; private set; }

    static MangaSceneController? Controller => GlobalBehavior.Instance?.GetCurrentSceneController<MangaSceneController>();

    MangaSlotState State => Controller?.SlotStates.GetValueOrDefault(slotKey) ?? orphanState;

    // A slot outside a stage scene still has a state of its own, so a stray event cannot fail.
    readonly MangaSlotState orphanState = new();

    public void Init(string key)
    {
        slotKey = key;
        Node.Name = key;
        cg = Node.GetComponent<CanvasGroup>();
        fusionBtn = Node.Find("Fusion")?.GetComponent<Button>();
        frameRect = Node.Find("LineFrame");
        slotBtn = frameRect?.GetComponent<Button>();
        frameRawImage = frameRect?.GetComponent<Image>();
        frameGlow = Node.Find("LineFrameGlow")?.GetComponent<Image>();
        bubbleRoot = Node.Find("BubbleRoot");
        var sw = Node.Find("Switch");
        switchImg = sw?.GetComponent<Image>();
        switchBtn = sw?.GetComponent<Button>();
        tagRect = Node.Find("Tag");
        holeAnim = Node.Find("Hole")?.GetComponent<FusionHole>();
        fusionBtn?.OnClick.AddListener(OnFusionClicked);
        slotBtn?.OnClick.AddListener(OnSlotBtnClick);
        switchBtn?.OnClick.AddListener(() => StartRoutine(OnSwitchBtnClick()));
        slotInfo = GlobalDB.SlotData.GetValueOrDefault(key) ?? new StageSlotData { ID = key };
        fusionBtn?.Node.SetActive(false);
        sw?.SetActive(false);
        (maxInvCount, minInvCount) = FusionRules.RecipeSizes(slotInfo);
        forceEasyMode = Controller?.ForceEasyMode ?? false;
        SetFrameNormal();
    }

    bool EasyMode => MangaSlotRules.IsEasyMode(GlobalData.Instance?.MasterMode ?? true, forceEasyMode);

    /// <summary>Whether the slot would light up for <paramref name="itemId"/>.</summary>
    public bool CanUse(string itemId) => MangaSlotRules.Glows(slotInfo, State.bubbles, itemId, EasyMode);

    public void OnDrop(PointerEventData e)
    {
        var c = Controller;
        var bubble = c?.TmpDragItem;
        if (c == null || bubble == null || bubble.IsDestroyed) return;
        var item = bubble.Node.Name;
        var state = State;
        if (!MangaSlotRules.AcceptsDrop(EasyMode, droppable, IsBusy, state.bubbles, item))
        {
            Node.Destroy(bubble.Node);
            c.TmpDragItem = null;
            Log.Info($"Slot: {slotKey} refused {item}");
            return;
        }
        c.TmpDragItem = null;
        state.bubbles.Add(item);
        Log.Info($"Slot: {slotKey} took {item}");
        fusionBtn?.Node.SetActive(true);
        Bubbles.Add(bubble);
        tagRect?.SetActive(false);
        bubble.Node.SetParent(bubbleRoot ?? Node);
        bubble.Node.SizeDelta = new Vector2(BubbleSize, BubbleSize);
        bubble.Node.AnchoredPosition = Vector2.Zero;
        updateBubblePos(LayoutSeconds);
        // A short squash as it lands, so the drop reads as caught.
        bubble.Node.Scale = new Vector2(1.3f);
        bubble.Node.TweenScale(1, 0.25f).SetEase(Ease.OutBack);
    }

    /// <summary>The frame's tap: gives back the item put in last.</summary>
    public void OnSlotBtnClick()
    {
        AudioManager.Instance?.PlaySE("click4", AudioManager.SE_CHANNEL_UI);
        var state = State;
        if (state.bubbles.Count == 0) return;
        state.bubbles.RemoveAt(state.bubbles.Count - 1);
        if (Bubbles.Count > 0)
        {
            var last = Bubbles[^1];
            Bubbles.RemoveAt(Bubbles.Count - 1);
            last.Node.KillTweens();
            Node.Destroy(last.Node);
        }
        updateBubblePos(LayoutSeconds);
        tagRect?.SetActive(state.bubbles.Count == 0);
        fusionBtn?.Node.SetActive(state.bubbles.Count > 0);
    }

    /// <summary>Moves the bubbles to their places for their number, in <paramref name="dur"/> seconds.</summary>
    public void updateBubblePos(float dur)
    {
        var places = MangaSlotRules.BubblePositions(Bubbles.Count);
        for (var i = 0; i < places.Count; i++)
        {
            var n = Bubbles[i].Node;
            n.KillTweens();
            n.Scale = Vector2.One;
            n.TweenAnchoredPosition(places[i], dur).SetEase(Ease.OutSine);
        }
    }
}
