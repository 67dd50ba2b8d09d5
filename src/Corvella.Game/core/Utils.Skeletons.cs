using Corvella.Engine.Animation;
using Corvella.Engine.Routines;

namespace Corvella.Game.Core;

public static partial class Utils
{
    /// <summary>Sets an animation on a track at normal speed, clearing the track first when asked.</summary>
    public static SkeletonTrack? SetSkAnim(SkeletonGraphic state, int trackid, string name, bool loop, bool clearTrack)
    {
        if (clearTrack) state.ClearTrack(trackid);
        var entry = state.SetAnimation(trackid, name, loop);
        if (entry != null) entry.TimeScale = 1;
        return entry;
    }

    /// <summary>Holds the track on the last frame of the animation.</summary>
    public static SkeletonTrack? SetSkAnimToEndFrameAndPause(SkeletonGraphic state, int trackid, string name)
    {
        state.ClearTrack(trackid);
        return state.FreezeAtEnd(trackid, name);
    }

    /// <summary><see cref="SetSkAnim"/>, then a wait that ends when that entry completes (at once when it can't be set).</summary>
    public static IEnumerator<object?> SetSkAnimAndWaitComplete(SkeletonGraphic state, int traceId, string name, bool loop, bool clearTrack)
    {
        var entry = SetSkAnim(state, traceId, name, loop, clearTrack);
        if (entry == null) yield break;
        var done = false;
        entry.Complete += _ => done = true;
        yield return Wait.Until(() => done);
    }
}
