using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Engine.Tweening;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Services;

namespace Corvella.Game.Stage;

/// <summary>The item bar: one hidden icon per item of the stage, shown when found; two arrows page through them.</summary>
public sealed class InventoryBarBehavior : Component
{
    public const string ContentPath = "Viewport/Inventories";
    public const string AtlasFolder = "UI/Inventory/";
    public const string AtlasSuffix = "_inventory_atlas";
    public const string ScrollSound = "switch";
    public const float BackToStartSeconds = 0.35f;
    public const float PageSeconds = 0.5f;

    /// <summary>Room between two icons, which a page step includes.</summary>
    public const float Gap = 7;

    /// <summary>Icons shown before the arrows are needed.</summary>
    public const int IconsPerPage = 4;

    public string invItemPrefab = "Prefabs/UI/InventoryItem";
    public Button? leftBtn;
    public Button? rightBtn;
    public Node? invRoot;
    public readonly List<InventoryItemBehavior> InvList = new();
    public CanvasGroup? cg;

    /// <summary>The visible width of the bar.</summary>
    public float pageWidth = 581;

    public void Init()
    {
        cg = GetComponent<CanvasGroup>() ?? Node.AddComponent<CanvasGroup>();
        invRoot = Node.Find(ContentPath) ?? throw new InvalidOperationException($"{Node.Path}: the item bar needs {ContentPath}");
        Utils.RemoveAllChildObjects(invRoot);
        InvList.Clear();
        var stage = TmpData.Instance?.CurrentSenarioKey ?? "";
        var atlas = AtlasFolder + stage + AtlasSuffix;
        foreach (var row in ItemsOf(stage))
        {
            var item = Utils.LoadPrefabAndGetComp<InventoryItemBehavior>(invItemPrefab, invRoot);
            if (item == null) continue;
            item.Init(row.id, atlas);
            item.Node.SetActive(false);
            InvList.Add(item);
        }
        leftBtn?.OnClick.AddListener(moveLeft);
        rightBtn?.OnClick.AddListener(moveRight);
        invRoot.AnchoredPosition = invRoot.AnchoredPosition with { X = 0 };
    }

    /// <summary>The items of a stage: rows whose id holds the stage key and '_', in sheet order.</summary>
    public static IEnumerable<InvConfigData> ItemsOf(string stage) =>
        GlobalDB.InvData.Values.Where(r => r.id.Contains(stage + "_", StringComparison.Ordinal));

    float X => invRoot!.AnchoredPosition.X;

    float Width => invRoot!.Size.X;

    public int VisibleCount => InvList.Count(i => i.Node.ActiveSelf);

    public int RemainInvCount() => InvList.Count - VisibleCount;

    /// <summary>Shows the item at the front of the bar with its appear animation.</summary>
    public void AddInventory(string key)
    {
        foreach (var item in InvList)
        {
            if (item.Node.Name != key) continue;
            item.Node.SetActive(true);
            item.Node.SetAsFirstSibling();
            item.ShowAnim();
        }
        if (VisibleCount > IconsPerPage)
        {
            if (X < 0)
            {
                cg!.Interactable = false;
                MoveTo(0, BackToStartSeconds);
            }
            else if (rightBtn != null) rightBtn.Interactable = true;
        }
        else
        {
            if (leftBtn != null) leftBtn.Interactable = false;
            if (rightBtn != null) rightBtn.Interactable = false;
        }
    }

    /// <summary>Every item shown at once, without animation.</summary>
    public void DebugInit()
    {
        foreach (var item in InvList) item.Node.SetActive(true);
        updatePanel();
    }

    public void moveLeft()
    {
        AudioManager.Instance?.PlaySE(ScrollSound, AudioManager.SE_CHANNEL_UI);
        cg!.Interactable = false;
        var target = -X > pageWidth ? X + pageWidth + Gap : 0;
        MoveTo(target, PageSeconds);
    }

    public void moveRight()
    {
        AudioManager.Instance?.PlaySE(ScrollSound, AudioManager.SE_CHANNEL_UI);
        cg!.Interactable = false;
        var rest = Width - pageWidth + X;
        float target;
        if (rest > pageWidth + Gap)
        {
            if (rightBtn != null) rightBtn.Interactable = true;
            target = X - pageWidth - Gap;
        }
        else
        {
            if (rightBtn != null) rightBtn.Interactable = false;
            target = X - rest;
        }
        MoveTo(target, PageSeconds);
    }

    void MoveTo(float x, float seconds) =>
        invRoot!.TweenAnchoredX(x, seconds).SetEase(Ease.OutSine).OnComplete(updatePanel);

    /// <summary>Each arrow is on while there is more to see its way; the bar takes taps again.</summary>
    public void updatePanel()
    {
        if (leftBtn != null) leftBtn.Interactable = X < 0;
        if (rightBtn != null) rightBtn.Interactable = Width + X - pageWidth - Gap > 0;
        if (cg != null) cg.Interactable = true;
    }
}
