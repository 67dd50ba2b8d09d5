using Corvella.Engine.Scene;

namespace Corvella.Engine.Controls;

/// <summary>Keeps at most one of its toggles on; without <see cref="AllowSwitchOff"/>, exactly one.</summary>
public sealed class ToggleGroup : Component
{
    readonly List<Toggle> toggles = new();

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public IEnumerable<Toggle> ActiveToggles() => toggles.Where(t => t.IsOn);

    public bool AnyTogglesOn() => toggles.Exists(t => t.IsOn);

    internal bool AnyOtherOn(Toggle toggle) => toggles.Exists(t => t != toggle && t.IsOn);

    internal void Register(Toggle t)
    {
        if (!toggles.Contains(t)) toggles.Add(t);
    }

    internal void Unregister(Toggle t) => toggles.Remove(t);

    internal void TurnOthersOff(Toggle on, bool notify = true)
    {
        foreach (var t in toggles.ToArray())
        {
            if (t == on || !t.IsOn) continue;
            if (notify) t.IsOn = false;
            else t.SetIsOnWithoutNotify(false);
        }
    }

    /// <summary>Switches every toggle off, even when switching off is not allowed.</summary>
    public void SetAllTogglesOff(bool notify = true)
    {
        var keep = AllowSwitchOff;
        AllowSwitchOff = true;
        foreach (var t in toggles.ToArray())
        {
            if (notify) t.IsOn = false;
            else t.SetIsOnWithoutNotify(false);
        }
        AllowSwitchOff = keep;
    }

    /// <summary>A group that starts with several toggles on keeps the first; one that must have one, gets one.</summary>
    protected override void OnStart()
    {
        var on = toggles.Where(t => t.IsOn).ToList();
        if (on.Count > 1) TurnOthersOff(on[0]);
        else if (on.Count == 0 && !AllowSwitchOff && toggles.Count > 0) toggles[0].IsOn = true;
    }
}
