/*
 * Keeps a node at the size its content prefers. Late update compares the source's preferred size
 * with the one MarkFitted stored and requests a rebuild when they differ; Fit does the resizing.
 * Enabling the component or setting a mode forgets both stored values, so the comparison runs
 * afresh.
 */
using System.Numerics;
using Corvella.Engine.Scene;

namespace Corvella.Engine.Controls;

public enum FitMode { Unconstrained, PreferredSize }

/// <summary>Sizes its node to the preferred size of the node's layout group or text, on the axes asked for.</summary>
public sealed class ContentSizeFitter : Component
{
    FitMode horizontal, vertical;
    Vector2? fittedFor;
    long checkedAt = -1;

    public FitMode HorizontalFit { get => horizontal; set { horizontal = value; SetDirty(); } }

    public FitMode VerticalFit { get => vertical; set { vertical = value; SetDirty(); } }

    void SetDirty()
    {
        fittedFor = null;
        checkedAt = -1;
    }

    ILayoutElement? Source
    {
        get
        {
            // The first active match in component order wins; with none, Fit leaves the node
            // alone.
            foreach (var c in Node.Components)
                if (c is ILayoutElement e && c.IsActiveAndEnabled) return e;
            return null;
        }
    }

    internal void Fit()
    {
        if (Source is not { } source) return;
        var preferred = source.PreferredSize;
        var size = Node.Size;
        if (horizontal == FitMode.PreferredSize) size.X = preferred.X;
        if (vertical == FitMode.PreferredSize) size.Y = preferred.Y;
        if (size != Node.Size) Node.SetSize(size);
    }

    internal void MarkFitted() => fittedFor = Source?.PreferredSize;

    protected override void OnEnable() => SetDirty();

    protected override void OnLateUpdate()
    {
        if (checkedAt == Runtime.ChangeCount) return;
        if (fittedFor != Source?.PreferredSize) LayoutRebuilder.Rebuild(Node);
        // Read again after the rebuild, so changes counted during it do not trigger another check.
        checkedAt = Runtime.ChangeCount;
    }
}
