using Corvella.Engine.Input;
using Corvella.Engine.Rendering;

namespace Corvella.Engine.Controls;

/// <summary>An on/off switch; its checkmark graphic is shown while on. In a group, one member is on at a time.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    bool isOn;
    Graphic? graphic;
    ToggleGroup? group;

    /// <summary>The checkmark, drawn only while the toggle is on.</summary>
    public Graphic? Graphic { get => graphic; set { graphic = value; ShowCheckmark(); } }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value) return;
            group?.Unregister(this);
            group = value;
            if (IsActiveAndEnabled) group?.Register(this);
            if (isOn && IsActiveAndEnabled) group?.TurnOthersOff(this);
        }
    }

    public UiEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn { get => isOn; set => Set(value, notify: true); }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        // The last member of a group that cannot be switched off stays on.
        if (!value && group is { AllowSwitchOff: false } g && IsActiveAndEnabled && !g.AnyOtherOn(this)) return;
        isOn = value;
        ShowCheckmark();
        if (isOn && IsActiveAndEnabled) group?.TurnOthersOff(this, notify);
        if (notify) OnValueChanged.Invoke(isOn);
    }

    void ShowCheckmark()
    {
        if (graphic != null) graphic.Enabled = isOn;
    }

    public void OnPointerClick(PointerEventData e)
    {
        e.Use();
        Flip();
    }

    public void OnSubmit() => Flip();

    void Flip()
    {
        if (IsInteractable()) IsOn = !isOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        group?.Register(this);
        ShowCheckmark();
    }

    protected override void OnDisable()
    {
        group?.Unregister(this);
        base.OnDisable();
    }
}
