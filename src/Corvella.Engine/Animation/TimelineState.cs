/*
 * Says whether a player advances; Stopped, the zero value, comes first.
 */
namespace Corvella.Engine.Animation;

public enum TimelineState
{
    Stopped,
    Playing,
    Paused,
}
