using Corvella.Engine.Scene;

namespace Corvella.Game.Ui.Components;

/// <summary>Shows other objects while its own is shown (or, in remove mode, hides them), and the reverse when it goes.</summary>
public sealed class ConnectedObject : Component
{
    public Node[] target = [];

    public bool removeMode;

    protected override void OnEnable() => SetTargets(!removeMode);

    protected override void OnDisable() => SetTargets(removeMode);

    void SetTargets(bool active)
    {
        foreach (var t in target)
            if (!t.IsDestroyed) t.SetActive(active);
    }
}
