namespace Corvella.Game.Data;

/// <summary>The timer's tuning; the player record sets it when it wires the timer.</summary>
public sealed class LivesSettings
{
    public int DefaultMaxLives = 5;
    public double MinutesToRecover = 30;
    public bool AllowLivesOverflow = true;
}
