using System.Numerics;
using Corvella.Engine.Input;
using Corvella.Engine.Rendering;
using Corvella.Engine.Scene;

namespace Corvella.Engine.Controls;

/// <summary>Clips the children's drawing and the pointer to the node's rectangle.</summary>
public sealed class RectMask : Component, IChildrenDrawScope, IRaycastClip
{
    public void BeginChildren(DrawContext ctx) => ctx.Canvas.ClipRect(ctx.Bounds);

    public void EndChildren(DrawContext ctx) { }

    public bool PassesRaycast(Vector2 canvasPoint) => Node.ContainsWorldPoint(canvasPoint);
}
