/*
 * Toggles register here while enabled, and one that comes on calls NotifyToggleOn, which switches
 * the others off through their own Set. Set in turn asks AnyTogglesOn and the switch-off flag
 * whether a toggle may go off.
 */
using Corvella.Engine.Scene;

namespace Corvella.Game.Ui.Widgets;

/// <summary>Keeps at most one of its toggles on, or exactly one when switching all off is not allowed.</summary>
public sealed class ZVToggleGroup : Component
{
    public bool m_AllowSwitchOff;
    public List<ZVToggleBase> m_Toggles = new();

    public bool allowSwitchOff
    {
        get => m_AllowSwitchOff;
        set => m_AllowSwitchOff = value;
    }

    public void RegisterToggle(ZVToggleBase toggle)
    {
        if (!m_Toggles.Contains(toggle)) m_Toggles.Add(toggle);
    }

    public void UnregisterToggle(ZVToggleBase toggle) => m_Toggles.Remove(toggle);

    public void NotifyToggleOn(ZVToggleBase toggle, bool sendCallback = true)
    {
        ValidateToggleIsInGroup(toggle);
        // Set has already turned the toggle on, so AnyTogglesOn holds and the others may go off;
        // looping over a copy lets callbacks change the list.
        foreach (var other in m_Toggles.ToArray())
            if (other != toggle) other.Set(false, sendCallback);
    }

    public void ValidateToggleIsInGroup(ZVToggleBase? toggle)
    {
        if (toggle == null || !m_Toggles.Contains(toggle))
            throw new ArgumentException($"ZVToggleBase {toggle?.Node.Name} is not part of ToggleGroup {Node.Name}");
    }

    public bool AnyTogglesOn() => m_Toggles.Any(t => t.m_IsOn);

    public IEnumerable<ZVToggleBase> ActiveToggles() => m_Toggles.Where(t => t.m_IsOn);

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        var allowed = m_AllowSwitchOff;
        // Without this, Set would turn the last toggle straight back on.
        m_AllowSwitchOff = true;
        try
        {
            foreach (var toggle in m_Toggles.ToArray()) toggle.Set(false, sendCallback);
        }
        finally
        {
            m_AllowSwitchOff = allowed;
        }
    }
}
