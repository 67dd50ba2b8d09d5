using Corvella.Engine.Scene;
using Corvella.Engine.Scene.Xml;

namespace Corvella.Engine.Animation;

/// <summary>
/// Binds one timeline signal, by name, to calls written in data; a method with one parameter that data gives no
/// argument receives the player.
/// </summary>
public sealed class TimelineSignalReceiver : Component, ITimelineSignalReceiver
{
    /// <summary>The name of the signal this receiver answers.</summary>
    public string SignalName { get; set; } = "";

    public Signal Reaction { get; set; }

    public void OnTimelineSignal(TimelinePlayer player, string signal)
    {
        if (signal == SignalName) Reaction.Invoke(player);
    }
}
