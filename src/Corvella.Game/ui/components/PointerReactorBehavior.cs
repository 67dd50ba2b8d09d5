using Corvella.Engine;

namespace Corvella.Game.Ui.Components;

/// <summary>A pointer spot placed in the picture, not on an interface panel; it logs the key it was clicked on.</summary>
public sealed class PointerReactorBehavior : PointerReactableBehavior
{
    /// <summary>Kept for the templates that set it; nothing reads it.</summary>
    public string bindedAttachment = "";

    protected override void Clicked() => Log.Info("Clicked" + Key);
}
