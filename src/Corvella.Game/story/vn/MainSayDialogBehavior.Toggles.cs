using Corvella.Game.Core;

namespace Corvella.Game.Story.Vn;

/// <summary>The box's keys while it is shown, and the skip and auto toggles that mirror the run-time flags.</summary>
public sealed partial class MainSayDialogBehavior
{
    protected override void OnEnable()
    {
        // A box shown again while still covered stays deaf until the cover goes.
        if (!IsCovered) RegisterInput();
        if (TmpData.Instance is not { } tmp) return;
        tmp.OnAutoChanged += OnAutoChanged;
        tmp.OnSkipChanged += OnSkipChanged;
        skipToggle?.SetIsOnWithoutNotify(tmp.Skip);
        autoToggle?.SetIsOnWithoutNotify(tmp.Auto);
    }

    protected override void OnDisable()
    {
        UnregisterInput();
        if (TmpData.Instance is not { } tmp) return;
        tmp.OnAutoChanged -= OnAutoChanged;
        tmp.OnSkipChanged -= OnSkipChanged;
    }

    /// <summary>Skipping is not offered: the flag stays off, so the toggle springs back at once.</summary>
    public void HanldeSkip(bool value)
    {
        if (TmpData.Instance is not { } tmp) return;
        tmp.Skip = value;
        skipToggle?.SetIsOnWithoutNotify(tmp.Skip);
    }

    /// <summary>Auto is shown and cleared by the next click on a box; no line moves on by itself.</summary>
    public void HandleAuto(bool value)
    {
        if (TmpData.Instance is not { } tmp) return;
        tmp.Auto = value;
        autoToggle?.SetIsOnWithoutNotify(tmp.Auto);
    }

    void OnAutoChanged(bool value) => autoToggle?.SetIsOnWithoutNotify(value);

    void OnSkipChanged(bool value) => skipToggle?.SetIsOnWithoutNotify(value);
}
