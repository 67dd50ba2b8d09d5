namespace Corvella.Game.Stage;

/// <summary>What one slot holds during a visit of a stage; kept by the stage controller and never saved.</summary>
public sealed class MangaSlotState
{
    /// <summary>The ending the slot is fused to, or none while it is not fused.</summary>
    public string? ending;

    /// <summary>The item ids in the slot, in the order they were put in.</summary>
    public List<string> bubbles = new();

    /// <summary>Kept for the record's shape; nothing sets it.</summary>
    public bool fusioned;
}
