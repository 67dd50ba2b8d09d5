using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Story;

/// <summary>The root panel of the dialogue layer: it fades, and shows itself as soon as it is made.</summary>
public sealed class SayDialogRootBehavior : ModalDialogBehavior
{
    public const string DialogRootLayer = "DialogRootUI";

    protected override void OnCreate()
    {
        base.OnCreate();
        transition = DialogTransitionType.FADE;
        windowLayerTag = DialogRootLayer;
        Show();
    }
}
