using Corvella.Engine.Scene;

namespace Corvella.Game.Title;

/// <summary>The collection's slide: its title, and the piece counter fading in with it.</summary>
public sealed partial class CollectionDialogBehavior
{
    protected override float CloseTabSeconds => 0.4f;

    protected override float SlideOutSeconds => 0.5f;

    protected override Node? SlideTitle => titleDesc?.Node.Parent;

    protected override CanvasGroup? SlideFading => numText?.Node.Parent?.GetComponent<CanvasGroup>();
}
