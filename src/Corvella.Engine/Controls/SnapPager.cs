using System.Numerics;
using Corvella.Engine.Scene;
using Corvella.Engine.Tweening;

namespace Corvella.Engine.Controls;

/// <summary>
/// Makes a scroll view turn whole pages: when a drag ends it glides to the nearest page, or to the next one on a
/// fast flick. Pages run left to right on a horizontal view, top to bottom on a vertical one.
/// </summary>
public sealed class SnapPager : Component
{
    /// <summary>Canvas units per second above which a release turns the page even short of half way.</summary>
    public const float FlickSpeed = 600;

    ScrollRect? scroll;
    Tween? snapping;
    int pageAtDragStart;

    /// <summary>The length of one page; the viewport's length when 0.</summary>
    public float ItemSize { get; set; }

    public float SnapDuration { get; set; } = 0.3f;

    public int CurrentPage { get; private set; }

    /// <summary>The page the last snap went to: the current page once it arrives.</summary>
    public int TargetPage { get; private set; }

    /// <summary>Raised with the page a snap leaves, as it starts.</summary>
    public UiEvent<int> OnBeginSnap { get; } = new();

    /// <summary>Raised with the page reached, when a snap ends.</summary>
    public UiEvent<int> OnSnapped { get; } = new();

    public bool IsSnapping => snapping is { IsActive: true };

    ScrollRect Scroll => scroll ??= Node.GetComponent<ScrollRect>()
        ?? throw new InvalidOperationException($"SnapPager on '{Node.Path}' needs a ScrollRect on the same node");

    // A view whose scrolling is switched off both ways still turns its pages sideways, so a page can be turned
    // from code while the player cannot drag.
    bool IsHorizontal => Scroll.Horizontal || !Scroll.Vertical;

    float PageSize
    {
        get
        {
            if (ItemSize > 0) return ItemSize;
            var (vMin, vMax) = Scroll.ViewBounds();
            return MathF.Max(1, IsHorizontal ? vMax.X - vMin.X : vMax.Y - vMin.Y);
        }
    }

    /// <summary>How far the content can scroll along the paging axis.</summary>
    float Range
    {
        get
        {
            var (min, max) = Scroll.ContentBounds();
            var (vMin, vMax) = Scroll.ViewBounds();
            var hidden = IsHorizontal ? max.X - min.X - (vMax.X - vMin.X) : max.Y - min.Y - (vMax.Y - vMin.Y);
            return MathF.Max(0, hidden);
        }
    }

    public int PageCount => Scroll.Content == null ? 0 : 1 + (int)MathF.Ceiling(Range / PageSize - 0.001f);

    protected override void OnEnable()
    {
        Scroll.DragStarted.AddListener(DragStarted);
        Scroll.DragEnded.AddListener(DragEnded);
    }

    protected override void OnDisable()
    {
        scroll?.DragStarted.RemoveListener(DragStarted);
        scroll?.DragEnded.RemoveListener(DragEnded);
        snapping?.Kill();
    }

    /// <summary>Goes to a page, gliding or at once; both ways raise the begin and end of the snap.</summary>
    public void GoTo(int page, bool animate)
    {
        if (Scroll.Content is not { } content) return;
        page = Math.Clamp(page, 0, Math.Max(0, PageCount - 1));
        snapping?.Kill();
        Scroll.StopMovement();
        var from = CurrentPage;
        var target = PagePosition(page);
        TargetPage = page;
        OnBeginSnap.Invoke(from);
        if (!animate || SnapDuration <= 0)
        {
            content.AnchoredPosition = target;
            Arrive(page);
            return;
        }
        snapping = Tweens.To(() => content.AnchoredPosition, v => content.AnchoredPosition = v, target, SnapDuration)
            .SetEase(Ease.OutQuad).SetUnscaled().SetTarget(this).OnComplete(() => Arrive(page));
    }

    void Arrive(int page)
    {
        CurrentPage = page;
        snapping = null;
        OnSnapped.Invoke(page);
    }

    void DragStarted()
    {
        snapping?.Kill();
        snapping = null;
        pageAtDragStart = CurrentPage;
    }

    void DragEnded()
    {
        var target = NearestPage();
        var v = Scroll.Velocity;
        // Content moving left, or up, shows the next page.
        var speed = IsHorizontal ? -v.X : v.Y;
        if (target == pageAtDragStart && MathF.Abs(speed) > FlickSpeed) target += Math.Sign(speed);
        GoTo(target, animate: true);
    }

    /// <summary>The page whose position is closest to where the content is now.</summary>
    public int NearestPage()
    {
        var content = Scroll.Content;
        if (content == null) return 0;
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < PageCount; i++)
        {
            var d = Vector2.Distance(PagePosition(i), content.AnchoredPosition);
            if (d >= bestDistance) continue;
            best = i;
            bestDistance = d;
        }
        return best;
    }

    /// <summary>The content's anchored position that shows a page; the last page stops at the content's end.</summary>
    Vector2 PagePosition(int page)
    {
        var content = Scroll.Content!;
        var (min, max) = Scroll.ContentBounds();
        var (vMin, vMax) = Scroll.ViewBounds();
        var scrolled = MathF.Min(page * PageSize, Range);
        var p = content.AnchoredPosition;
        // Page 0 puts the content's leading edge on the viewport's: its left, or its top.
        return IsHorizontal
            ? p with { X = p.X + (vMin.X - min.X) - scrolled }
            : p with { Y = p.Y + (vMax.Y - max.Y) + scrolled };
    }
}
