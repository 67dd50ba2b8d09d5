using Corvella.Engine.Scene;

namespace Corvella.Game.Ui.Widgets;

/// <summary>Marks a child that a <see cref="ZVObjectSlot"/> may show.</summary>
public sealed class ZVObjectAttachment : Component
{
}
