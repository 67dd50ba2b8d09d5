using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Game.Data;

namespace Corvella.Game.Ui.Components;

/// <summary>A stand-in picture that authors see while laying out, and players in expert mode (the default) do not.</summary>
public sealed class PlaceHolder : Component
{
    public bool hideInExpectMode = true;

    public Image? imageComponent;

    protected override void OnCreate() => imageComponent = GetComponent<Image>();

    protected override void OnUpdate()
    {
        if (imageComponent != null) imageComponent.Enabled = !(hideInExpectMode && GlobalSetting.Instance.ExpertMode);
    }
}
