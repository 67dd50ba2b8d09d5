using System.Numerics;
using Corvella.Engine.Controls;
using Corvella.Engine.Input;
using Corvella.Engine.Resources;
using Corvella.Engine.Scene;
using Corvella.Engine.Text;
using Corvella.Engine.Tweening;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Services;

namespace Corvella.Game.Stage;

/// <summary>One found item in the item bar: its picture, a name tag on tap, and the drag that carries it to a slot.</summary>
public sealed class InventoryItemBehavior : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const string IconPath = "InventoryIcon";
    public const string MarkPath = "Mark";
    public const string MarkTextPath = "Mark/Text";
    public const string VfxPath = "Vfx";
    public const string AppearSound = "unlockstory";
    public const string TapSound = "di0";
    public const float AppearSeconds = 0.5f;
    public const float AppearFromScale = 0.2f;
    public const float SparkleAfterSeconds = 0.5f;
    public const float MarkFadeSeconds = 0.5f;
    public const float MarkHoldSeconds = 1.5f;

    public Image? inventoryIconImg;
    public CanvasGroup? markCg;
    public Label? markText;
    public Button? btn;
    public Node? vfx;
    public string atlas = "";
    public string invKey = "";

    public event Action<InventoryItemBehavior, PointerEventData>? onBeginDrag;
    public event Action<InventoryItemBehavior, PointerEventData>? onDrag;
    public event Action<InventoryItemBehavior, PointerEventData>? onEndDrag;

    /// <summary>True from a drag handed to the stage until its end, which is then always handed on too.</summary>
    public bool IsDragging { get; private set; }

    Sequence? markFade;

    public void Init(string key, string atlasPath)
    {
        inventoryIconImg = Node.Find(IconPath)?.GetComponent<Image>();
        var mark = Node.Find(MarkPath);
        markCg = mark == null ? null : mark.GetComponent<CanvasGroup>() ?? mark.AddComponent<CanvasGroup>();
        markText = Node.Find(MarkTextPath)?.GetComponent<Label>();
        vfx = Node.Find(VfxPath);
        btn = GetComponent<Button>();
        Node.Name = key;
        atlas = atlasPath;
        invKey = key;
        if (inventoryIconImg != null) inventoryIconImg.Sprite = Utils.GetSpriteFromAtlasHeXie(atlasPath, key);
        mark?.SetActive(false);
        btn?.OnClick.AddListener(onBtnClicked);
        if (markText != null)
            markText.Text = (GlobalDB.InvData.TryGetValue(key, out var row) ? row.name : key).Translate();
    }

    public Sprite? GetSprite() => inventoryIconImg?.Sprite;

    public void onBtnClicked()
    {
        AudioManager.Instance?.PlaySE(TapSound, AudioManager.SE_CHANNEL_UI);
        ShowMark();
    }

    /// <summary>The name tag fades in, holds and fades out; a new tap starts it again from nothing.</summary>
    public void ShowMark()
    {
        if (markCg == null) return;
        markFade?.Kill();
        var cg = markCg;
        cg.Alpha = 0;
        cg.Node.SetActive(true);
        markFade = Tweens.Sequence();
        markFade.SetTarget(cg);
        markFade.Append(Tweens.To(() => cg.Alpha, v => cg.Alpha = v, 1, MarkFadeSeconds))
            .AppendInterval(MarkHoldSeconds)
            .Append(Tweens.To(() => cg.Alpha, v => cg.Alpha = v, 0, MarkFadeSeconds))
            .AppendCallback(() => cg.Node.SetActive(false));
    }

    /// <summary>The found item pops into the bar with a sparkle; it can be used once the sparkle has gone.</summary>
    public void ShowAnim()
    {
        AudioManager.Instance?.PlaySE(AppearSound, AudioManager.SE_CHANNEL_UI);
        Node.SetActive(true);
        if (btn != null) btn.Interactable = false;
        CancelCalls();
        if (inventoryIconImg != null)
        {
            var icon = inventoryIconImg.Node;
            icon.KillTweens();
            icon.Scale = new Vector2(AppearFromScale);
            icon.TweenScale(1, AppearSeconds).SetEase(Ease.OutBack);
        }
        PlaySparkle();
        CallLater(AppearSeconds + SparkleAfterSeconds, () =>
        {
            vfx?.SetActive(false);
            if (btn != null) btn.Interactable = true;
        });
    }

    void PlaySparkle()
    {
        if (vfx == null) return;
        vfx.KillTweens();
        vfx.SetActive(true);
        vfx.Scale = new Vector2(0.6f);
        vfx.Rotation = 0;
        vfx.TweenScale(1.15f, AppearSeconds).SetEase(Ease.OutCubic);
        vfx.TweenRotation(25, AppearSeconds + SparkleAfterSeconds);
    }

    // Only the main button or a finger reaches the game, so every pointer here is a primary one.

    public void OnBeginDrag(PointerEventData e)
    {
        if (TmpData.Instance?.AllowDrag != true) return;
        IsDragging = true;
        if (btn != null) btn.Interactable = false;
        onBeginDrag?.Invoke(this, e);
    }

    public void OnDrag(PointerEventData e)
    {
        if (!IsDragging || TmpData.Instance?.AllowDrag != true) return;
        onDrag?.Invoke(this, e);
    }

    /// <summary>A drag that began ends, even when dragging was switched off meanwhile, so its bubble and lit slots go.</summary>
    public void OnEndDrag(PointerEventData e)
    {
        if (!IsDragging) return;
        IsDragging = false;
        onEndDrag?.Invoke(this, e);
        if (btn != null) btn.Interactable = true;
    }
}
