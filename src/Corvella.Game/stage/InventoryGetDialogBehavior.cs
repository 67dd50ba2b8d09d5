using System.Numerics;
using Corvella.Engine.Controls;
using Corvella.Engine.Tweening;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Services;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Stage;

/// <summary>The item-found dialog: the item's picture swims into focus and its name rises in; kept for every find of the stage.</summary>
public sealed class InventoryGetDialogBehavior : ModalDialogBehavior
{
    public const string DetailPath = "Frame/Panel/Detail";
    public const string FoundSound = "invget";
    public const string DistortValue = "_DistortAmount";
    public const float DistortFrom = 1.1f;
    public const float RevealSeconds = 1;
    public const float NameDelaySeconds = 0.5f;
    public const float NameSeconds = 0.5f;
    public static readonly Vector2 NameFrom = new(0, -96);
    public static readonly Vector2 NameTo = new(0, -70);

    /// <summary>Degrees the picture is turned at full distortion, and how much larger it starts.</summary>
    const float WobbleDegrees = 14;
    const float GrowAtFull = 0.35f;

    public Image? detailImage;
    public string smallAtlas = "";

    float distortAmount;

    /// <summary>How far the picture is from its settled look: 1.1 at the find, 0 once revealed.</summary>
    public float DistortAmount
    {
        get => distortAmount;
        set
        {
            distortAmount = value;
            ApplyDistortion();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        destroyOnClose = false;
    }

    public void Init()
    {
        detailImage = windowRoot?.Find(DetailPath)?.GetComponent<Image>() ?? Node.Find(DetailPath)?.GetComponent<Image>();
        if (detailImage?.Material is { } shared) detailImage.Material = shared.Clone();
        smallAtlas = InventoryBarBehavior.AtlasFolder + TmpData.Instance?.CurrentSenarioKey + InventoryBarBehavior.AtlasSuffix;
        Node.SetActive(false);
    }

    public void ShowDialog(string key)
    {
        AudioManager.Instance?.PlaySE(FoundSound, AudioManager.SE_CHANNEL_UI);
        if (detailImage != null) detailImage.Sprite = Utils.GetSpriteFromAtlasHeXie(smallAtlas, key);
        if (desc != null)
        {
            desc.Text = (GlobalDB.InvData.TryGetValue(key, out var row) ? row.name : key).Translate();
            var label = desc;
            label.Alpha = 0;
            Tweens.To(() => label.Alpha, v => label.Alpha = v, 1, NameSeconds).SetDelay(NameDelaySeconds).SetTarget(label);
            label.Node.AnchoredPosition = NameFrom;
            label.Node.TweenAnchoredPosition(NameTo, NameSeconds).SetDelay(NameDelaySeconds);
        }
        DistortAmount = DistortFrom;
        Tweens.To(() => DistortAmount, v => DistortAmount = v, 0, RevealSeconds).SetTarget(this);
        Show();
        startShow();
    }

    public override void Close()
    {
        base.Close();
        PopWindowStack(false);
    }

    // A material with the value takes it; otherwise the picture itself turns, grows and fades into place.
    void ApplyDistortion()
    {
        if (detailImage == null) return;
        if (detailImage.Material is { } material && material.Has(DistortValue))
        {
            material.SetFloat(DistortValue, distortAmount);
            return;
        }
        var t = Math.Clamp(distortAmount / DistortFrom, 0, 1);
        var node = detailImage.Node;
        node.Rotation = WobbleDegrees * t * MathF.Sin(distortAmount * 9);
        node.Scale = new Vector2(1 + GrowAtFull * t);
        detailImage.Alpha = 1 - t * 0.85f;
    }
}
