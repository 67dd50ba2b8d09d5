using Corvella.Engine.Controls;
using Corvella.Engine.Input;

namespace Corvella.Game.Ui.Widgets;

/// <summary>
/// An on/off control that a <see cref="ZVToggleGroup"/> can keep to one member on; subclasses show the state in
/// <see cref="toggleStateChanged"/>.
/// </summary>
public class ZVToggleBase : Selectable, IPointerClickHandler, ISubmitHandler
{
    public ZVToggleGroup? m_Group;
    public UiEvent<bool> onValueChanged = new();
    public bool m_IsOn;

    public ZVToggleGroup? group
    {
        get => m_Group;
        set
        {
            m_Group = value;
            SetToggleGroup(value, true);
        }
    }

    public bool isOn
    {
        get => m_IsOn;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public void Set(bool value, bool sendCallback)
    {
        if (m_IsOn == value) return;
        m_IsOn = value;
        if (m_Group != null && IsActiveAndEnabled)
        {
            if (m_IsOn) m_Group.NotifyToggleOn(this, sendCallback);
            else if (!m_Group.AnyTogglesOn() && !m_Group.allowSwitchOff)
            {
                // The last member on in a group that must keep one stays on.
                m_IsOn = true;
                m_Group.NotifyToggleOn(this, sendCallback);
            }
        }
        toggleStateChanged();
        if (sendCallback) onValueChanged.Invoke(m_IsOn);
    }

    public void SetToggleGroup(ZVToggleGroup? newGroup, bool setMemberValue)
    {
        m_Group?.UnregisterToggle(this);
        if (setMemberValue) m_Group = newGroup;
        if (newGroup == null || !IsActiveAndEnabled) return;
        newGroup.RegisterToggle(this);
        if (m_IsOn) newGroup.NotifyToggleOn(this, true);
    }

    public void InternalToggle()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        Set(!m_IsOn, true);
    }

    /// <summary>Shows the state; nothing in the base.</summary>
    protected virtual void toggleStateChanged()
    {
    }

    /// <summary>Only the primary button's clicks reach the game at all; the host drops the others.</summary>
    public virtual void OnPointerClick(PointerEventData e)
    {
        e.Use();
        InternalToggle();
    }

    public virtual void OnSubmit() => InternalToggle();

    protected override void OnEnable()
    {
        base.OnEnable();
        SetToggleGroup(m_Group, false);
    }

    protected override void OnDisable()
    {
        // Leaves the group but remembers it, to join again when enabled.
        SetToggleGroup(null, false);
        base.OnDisable();
    }
}
