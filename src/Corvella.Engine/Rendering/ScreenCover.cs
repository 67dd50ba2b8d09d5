using Corvella.Engine.Scene;

namespace Corvella.Engine.Rendering;

/// <summary>
/// Marks a node whose graphic paints its whole rectangle in a plain colour over the whole screen, such as a
/// curtain. While it shows fully opaque, the roots drawn before its own are hidden and are not drawn at all: a
/// scene being built behind a closed curtain costs no drawing.
/// </summary>
public sealed class ScreenCover : Component
{
    static readonly List<ScreenCover> live = new();

    protected override void OnEnable()
    {
        live.Add(this);
        Runtime.Invalidate();
    }

    protected override void OnDisable()
    {
        live.Remove(this);
        Runtime.Invalidate();
    }

    /// <summary>Whether it hides everything drawn before its root now.</summary>
    internal bool Covers
    {
        get
        {
            if (!Node.ActiveInHierarchy) return false;
            if (Node.GetComponent<Graphic>() is not { IsActiveAndEnabled: true, Material: null } graphic || graphic.Color.Alpha < 255) return false;
            if (!CanvasGroup.FullyOpaque(Node)) return false;
            var shown = Renderer.ContentFrame(Node).MapRect(new SkiaSharp.SKRect(0, 0, Node.Rect.Width, Node.Rect.Height));
            return shown.Left <= 0 && shown.Top <= 0 && shown.Right >= Screen.Width && shown.Bottom >= Screen.Height;
        }
    }

    /// <summary>The index in <paramref name="drawOrder"/> of the first root that can be seen: the last covered one's.</summary>
    internal static int FirstSeenRoot(List<Node> drawOrder)
    {
        var first = 0;
        foreach (var cover in live)
        {
            if (!cover.Covers) continue;
            var at = drawOrder.IndexOf(cover.Node.Root);
            if (at > first) first = at;
        }
        return first;
    }
}
