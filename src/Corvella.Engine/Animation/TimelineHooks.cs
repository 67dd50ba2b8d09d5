namespace Corvella.Engine.Animation;

/// <summary>What timelines ask of the game, which the engine does not know: sounds are played by the game's audio.</summary>
public static class TimelineHooks
{
    /// <summary>Plays a sound key at a volume (0 to 1); unset, sound markers do nothing.</summary>
    public static Action<string, float>? PlaySound { get; set; }

    internal static void Reset() => PlaySound = null;
}
