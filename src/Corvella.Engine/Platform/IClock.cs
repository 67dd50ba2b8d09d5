namespace Corvella.Engine.Platform;

/// <summary>Wall-clock time of the machine.</summary>
public interface IClock
{
    DateTime Now { get; }

    DateTime UtcNow { get; }
}
