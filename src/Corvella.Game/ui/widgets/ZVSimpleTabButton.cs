using Corvella.Engine.Scene;
using Corvella.Game.Services;

namespace Corvella.Game.Ui.Widgets;

/// <summary>A tab: a switch that shows its page while on and plays a sound as it turns on.</summary>
public sealed class ZVSimpleTabButton : ZVToggleSwitch
{
    public const string TurnOnSound = "di0";

    public Node? target;

    protected override void OnStart()
    {
        base.OnStart();
        target?.SetActive(m_IsOn);
    }

    protected override void toggleStateChanged()
    {
        base.toggleStateChanged();
        if (m_IsOn) AudioManager.Instance?.PlaySE(TurnOnSound, AudioManager.SE_CHANNEL_UI);
        target?.SetActive(m_IsOn);
    }
}
