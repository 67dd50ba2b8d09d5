using Corvella.Engine.Scene;
using Corvella.Game.Data;

namespace Corvella.Game.Ui.Components;

/// <summary>Keeps a listener on an observable number for as long as its object lives.</summary>
public sealed class UIBindPropBridge : Component
{
    PropValueBase<int>? prop;
    Action<int>? listener;

    public void BindToPropInt(Action<int> del, PropValueBase<int> value)
    {
        Unbind();
        listener = del;
        prop = value;
        value.AddListener(del, forceCall: true);
    }

    protected override void OnDestroy() => Unbind();

    void Unbind()
    {
        if (prop != null && listener != null) prop.RemoveListener(listener);
        prop = null;
        listener = null;
    }
}
