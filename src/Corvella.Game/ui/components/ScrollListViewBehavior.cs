using System.Collections;
using System.Numerics;
using Corvella.Engine.Controls;
using Corvella.Engine.Input;
using Corvella.Engine.Routines;
using Corvella.Engine.Scene;
using Corvella.Engine.Tweening;
using Corvella.Game.Core;
using SkiaSharp;

namespace Corvella.Game.Ui.Components;

/// <summary>
/// A horizontal carousel: the item nearest the middle is the current one and full size, the others small; let go,
/// it glides to the current item, and a tap on an item glides to that one.
/// </summary>
public sealed class ScrollListViewBehavior : Component, IPointerClickHandler
{
    public const float SmallScale = 0.75f;
    public const float SnapSpeed = 400;
    public const string CloudImageName = "CludImage";

    public ScrollRect? scroll;
    public Node? itemRoot;
    public Node? leftSpacer;
    public Node? rightSpacer;
    public Node? viewport;
    public Node? content;
    public Vector2 itemSize = new(100, 100);

    public Tween? snapTween;
    public bool isDrag;
    public List<Node> objList = new();
    public Node? currentSelection;

    public Node? CurrentSelection => currentSelection;

    protected override void OnCreate()
    {
        scroll?.DragStarted.AddListener(OnDragStarted);
        scroll?.DragEnded.AddListener(OnDragEnded);
    }

    protected override void OnEnable() => isDrag = false;

    public void Setup(List<Node> objs)
    {
        Utils.DestroyChildren(itemRoot);
        objList = objs;
        if (objs.Count == 0 || itemRoot == null) return;
        foreach (var item in objs)
        {
            item.SetParent(itemRoot);
            item.SizeDelta = itemSize;
        }
        var scrollWidth = scroll?.Node.Size.X ?? 0;
        var spacer = new Vector2((scrollWidth - itemSize.X) / 2, itemSize.Y);
        if (leftSpacer != null) leftSpacer.SizeDelta = spacer;
        if (rightSpacer != null) rightSpacer.SizeDelta = spacer;
        if (content != null)
        {
            content.SizeDelta = new Vector2((viewport?.Size.X ?? 0) + itemSize.X * objs.Count, itemSize.Y);
            content.AnchoredPosition = Vector2.Zero;
        }
    }

    protected override void OnUpdate()
    {
        if (objList.Count == 0 || content == null) return;
        var v = (itemSize.X / 2 - content.AnchoredPosition.X) / itemSize.X;
        var index = Math.Clamp((int)v, 0, objList.Count - 1);
        currentSelection = objList[index];
        // Full size within a quarter item of the middle, shrinking to small at half an item away.
        var t = MathF.Abs(v - index - 0.5f) - 0.25f;
        for (var i = 0; i < objList.Count; i++)
        {
            var s = i != index ? SmallScale : t < 0 ? 1 : 1 - t;
            objList[i].Scale = new Vector2(s);
        }
    }

    /// <summary>Glides to an item at a steady speed; none only stops a glide in progress.</summary>
    public void SnapTo(Node? obj)
    {
        snapTween?.Kill();
        snapTween = null;
        if (obj == null || content == null) return;
        var index = objList.IndexOf(obj);
        if (index < 0) return;
        var target = -(itemSize.X * index);
        var seconds = MathF.Abs(target - content.AnchoredPosition.X) / SnapSpeed;
        snapTween = content.TweenAnchoredX(target, seconds);
    }

    void OnDragStarted()
    {
        SnapTo(null);
        isDrag = true;
    }

    void OnDragEnded()
    {
        SnapTo(currentSelection);
        isDrag = false;
    }

    /// <summary>A tap lands on an item or on a picture inside it; either way that item is the one glided to.</summary>
    public void OnPointerClick(PointerEventData e)
    {
        if (isDrag) return;
        for (var n = e.Hit?.Node; n != null; n = n.Parent)
        {
            if (!objList.Contains(n)) continue;
            SnapTo(n);
            return;
        }
    }

    /// <summary>Shows or hides the carousel; shown, its pictures appear only once they have been laid out and drawn.</summary>
    public void SetActiveScrollListView(bool sw)
    {
        Node.SetActive(sw);
        if (sw) StartRoutine(RevealItems());
    }

    IEnumerator RevealItems()
    {
        SetItemColors(SKColors.Transparent);
        yield return null;
        yield return Wait.EndOfFrame;
        SetItemColors(SKColors.White);
    }

    void SetItemColors(SKColor color)
    {
        foreach (var item in objList)
        {
            if (item.GetComponent<Image>() is { } image) image.Color = color;
            if (item.Find(CloudImageName)?.GetComponent<Image>() is { } cloud) cloud.Color = color;
        }
    }
}
