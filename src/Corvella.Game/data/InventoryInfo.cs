namespace Corvella.Game.Data;

/// <summary>An item's state in the player record.</summary>
public sealed class InventoryInfo
{
    public bool Got;
    public bool Unlocked;
}
