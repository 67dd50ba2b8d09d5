namespace Corvella.Engine.Rendering;

/// <summary>A component that wraps the drawing of its node's children: masks, off-screen passes.</summary>
public interface IChildrenDrawScope
{
    void BeginChildren(DrawContext ctx);

    void EndChildren(DrawContext ctx);
}
