using System.Numerics;
using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Engine.Tweening;
using Corvella.Game.Core;

namespace Corvella.Game.Ui.Effects;

/// <summary>A clue-piece strip that unrolls sideways to show a piece's picture and rolls up again.</summary>
public sealed class BattleCludImageBehavior : Component
{
    public const float Side = 200, RollSeconds = 0.25f;

    public Image? forground;
    public Image? frame;

    protected override void OnCreate()
    {
        forground = Node.Find("Image")?.GetComponent<Image>();
        frame = Node.Find("Frame")?.GetComponent<Image>();
    }

    /// <summary>Shows the clue piece <paramref name="name"/>; with <paramref name="withTrans"/> the strip unrolls from nothing.</summary>
    public void Show(string name, bool withTrans)
    {
        Node.SetActive(true);
        if (forground != null)
        {
            forground.Sprite = Utils.LoadCludPiece(name);
            forground.Type = ImageType.Filled;
            forground.FillMethod = FillMethod.Horizontal;
        }
        if (!withTrans) return;
        Node.KillTweens();
        Node.SizeDelta = new Vector2(0, Side);
        Node.TweenSizeDelta(new Vector2(Side, Side), RollSeconds).SetEase(Ease.OutCubic).SetTarget(Node);
    }

    /// <summary>Rolls the strip up; with <paramref name="destroy"/> it is then removed, else it stays, zero wide.</summary>
    public void Hide(bool destroy)
    {
        Node.KillTweens();
        var roll = Node.TweenSizeDelta(new Vector2(0, Side), RollSeconds).SetEase(Ease.OutCubic).SetTarget(Node);
        if (destroy) roll.OnComplete(() => Node.Destroy(Node));
    }
}
