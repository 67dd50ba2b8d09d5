namespace Corvella.Engine.Animation;

/// <summary>A component that hears the signals of timeline tracks bound to its node.</summary>
public interface ITimelineSignalReceiver
{
    void OnTimelineSignal(TimelinePlayer player, string signal);
}
