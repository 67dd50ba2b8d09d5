using System.Numerics;
using Corvella.Engine.Scene;

namespace Corvella.Game.Ui;

/// <summary>Sizes the interface root against its canvas once, when its scene starts.</summary>
public sealed class UIRootAdapter : Component
{
    public static float DesignWidth = 720;
    public static float DesignHeight = 1280;
    public static float AdaptWidth = 720;
    public static float AdaptHeight = 1440;

    public float designAspect;
    public float adaptAspect;

    /// <summary>The canvas rectangle to measure; the parent's when not set.</summary>
    public Node? rootCanvasRect;

    Node? rect;

    protected override void OnCreate()
    {
        designAspect = DesignWidth / DesignHeight;
        adaptAspect = AdaptWidth / AdaptHeight;
    }

    protected override void OnStart() => adjust();

    public void adjust()
    {
        designAspect = DesignWidth / DesignHeight;
        adaptAspect = AdaptWidth / AdaptHeight;
        rect = Node;
        rootCanvasRect ??= Node.Parent;
        var canvas = rootCanvasRect?.Size ?? new Vector2(Screen.Width, Screen.Height);
        rect.SetSize(RootSizeFor(canvas, designAspect, adaptAspect));
    }

    /// <summary>The root's size for a canvas of the given size.</summary>
    public static Vector2 RootSizeFor(Vector2 canvas, float designAspect, float adaptAspect)
    {
        var c = canvas.X / canvas.Y;
        if (c < designAspect) return new Vector2(AdaptHeight * adaptAspect, AdaptHeight);
        if (canvas.X > canvas.Y) return new Vector2(canvas.Y * designAspect, canvas.Y);
        return new Vector2(canvas.X, canvas.X / designAspect);
    }
}
