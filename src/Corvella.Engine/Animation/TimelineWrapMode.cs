namespace Corvella.Engine.Animation;

/// <summary>What a player does when it reaches the end of its timeline.</summary>
public enum TimelineWrapMode
{
    /// <summary>Stays at the end, still playing, with the last frame shown.</summary>
    Hold,

    /// <summary>Stops: playing clips stop, time goes back to 0, <see cref="TimelinePlayer.Stopped"/> is raised.</summary>
    None,

    /// <summary>Starts again from 0; markers fire again on every pass.</summary>
    Loop,
}
