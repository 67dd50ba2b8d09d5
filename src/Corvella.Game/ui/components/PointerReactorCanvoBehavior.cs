namespace Corvella.Game.Ui.Components;

/// <summary>A pointer spot on an interface panel.</summary>
public sealed class PointerReactorCanvoBehavior : PointerReactableBehavior
{
}
