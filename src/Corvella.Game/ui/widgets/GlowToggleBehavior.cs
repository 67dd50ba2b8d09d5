/*
 * Mirrors a toggle's state as an outline on the same node: creation applies the starting state,
 * then a listener repeats it at each change.
 */
using Corvella.Engine.Controls;
using Corvella.Engine.Scene;

namespace Corvella.Game.Ui.Widgets;

/// <summary>Beside a toggle: outlines the toggle's image while it is on.</summary>
public sealed class GlowToggleBehavior : Component
{
    public Outline? shadow;
    public Image? background;

    protected override void OnCreate()
    {
        shadow = GetComponent<Outline>();
        // Without a toggle beside it, the outline keeps its own style.
        if (GetComponent<Toggle>() is not { } toggle) return;
        Show(toggle.IsOn);
        toggle.OnValueChanged.AddListener(Show);
    }

    void Show(bool on)
    {
        if (shadow != null) shadow.Style = on ? OutlineStyle.EightDirections : OutlineStyle.None;
    }
}
