using Corvella.Game.Data;

namespace Corvella.Game.Ui.Panels;

/// <summary>Listeners a panel puts on the player's counters, taken off again when the panel goes.</summary>
public partial class BasePanelBehavior
{
    readonly List<(PropValueInt Prop, Action<int> Listener)> propIntToRemove = new();
    readonly List<(OffsetPropValueInt Prop, Action<int> Listener)> offsetPropIntToRemove = new();

    /// <summary>Listens to <paramref name="prop"/> for as long as the panel lives; with <paramref name="forceCall"/> at once too.</summary>
    public void BindToPropInt(PropValueInt prop, Action<int> listener, bool forceCall = false)
    {
        prop.AddListener(listener, forceCall);
        propIntToRemove.Add((prop, listener));
    }

    /// <summary>Listens to <paramref name="prop"/> for as long as the panel lives; with <paramref name="forceCall"/> at once too.</summary>
    public void BindToOffsetPropInt(OffsetPropValueInt prop, Action<int> listener, bool forceCall = false)
    {
        prop.AddListener(listener, forceCall);
        offsetPropIntToRemove.Add((prop, listener));
    }

    // A destroyed panel must not be called by a counter that outlives it.
    protected override void OnDestroy()
    {
        foreach (var (prop, listener) in propIntToRemove) prop.RemoveListener(listener);
        foreach (var (prop, listener) in offsetPropIntToRemove) prop.RemoveListener(listener);
        propIntToRemove.Clear();
        offsetPropIntToRemove.Clear();
    }
}
