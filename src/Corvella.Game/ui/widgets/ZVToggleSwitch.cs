using Corvella.Engine.Scene;

namespace Corvella.Game.Ui.Widgets;

/// <summary>A toggle that shows one object while on and another while off.</summary>
public class ZVToggleSwitch : ZVToggleBase
{
    public Node? onObj;
    public Node? offObj;

    protected override void OnStart() => ShowState();

    protected override void toggleStateChanged() => ShowState();

    void ShowState()
    {
        onObj?.SetActive(m_IsOn);
        offObj?.SetActive(!m_IsOn);
    }
}
