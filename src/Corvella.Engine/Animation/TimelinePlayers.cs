using Corvella.Engine.Scene;

namespace Corvella.Engine.Animation;

/// <summary>The players that are playing, advanced once per step after the tweens.</summary>
static class TimelinePlayers
{
    static readonly List<TimelinePlayer> playing = new();

    /// <summary>How many players still change something as time goes on (a held end changes nothing).</summary>
    public static int Busy => playing.Count(p => !p.IsHoldingEnd);

    public static void Add(TimelinePlayer player)
    {
        if (!playing.Contains(player)) playing.Add(player);
    }

    public static void Remove(TimelinePlayer player) => playing.Remove(player);

    public static void Tick()
    {
        foreach (var player in playing.ToArray())
        {
            if (!player.IsActiveAndEnabled || player.State != TimelineState.Playing) continue;
            try { player.Advance(player.UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime); }
            catch (Exception e) { Runtime.ReportException(e, $"timeline player on '{((Component)player).Node.Path}'"); }
        }
    }

    /// <summary>Forgets the players, the game's clip types and its hooks, for a runtime started afresh.</summary>
    public static void Reset()
    {
        playing.Clear();
        Timeline.ForgetClipTypes();
        TimelineHooks.Reset();
    }
}
