using System.Collections;
using Corvella.Engine;
using Corvella.Engine.Routines;
using Corvella.Game.Data;
using Corvella.Game.Services.NetTime;

namespace Corvella.Game.Core;

/// <summary>The daily network-time check, asked of the sources one after the other.</summary>
public sealed partial class GlobalBehavior
{
    List<INetworkTimeProvider>? netTimeProviders;

    // The asking runs here, on the controller, so a scene switch that stops the caller cannot strand it half done.
    Routine? netTimeCheck;

    /// <summary>The sources in the order they are asked; none before the first check.</summary>
    public IReadOnlyList<INetworkTimeProvider>? NetTimeProviders => netTimeProviders;

    /// <summary>
    /// Passes at once when today's check already succeeded; otherwise asks the sources until one gives a time.
    /// The caller may be stopped at any moment: the check goes on and clears <c>IsGettingNetTime</c> itself.
    /// </summary>
    public IEnumerator UpdateNetworkTime()
    {
        var tmp = TmpData.Instance!;
        if (tmp.IsGettingNetTime)
        {
            if (netTimeCheck is { IsRunning: true }) yield break;
            // Nothing is asking any more (its runner was destroyed): the flag must not block every later check.
            tmp.IsGettingNetTime = false;
        }
        netTimeProviders ??= [new ZantorvoxTimeCommonProvider(), new NetworkTimeBJTProvider(), new NetworkTimeWorldTimeProvider()];
        var now = Runtime.Platform.Clock.Now;
        var last = GlobalData.Instance?.LocalLoginDateTime ?? DateTime.MinValue;
        // A stored date ahead of the clock counts as today.
        if (last > now) last = now;
        tmp.UpdateNetworkTimePassed = false;
        if (last.Date == now.Date)
        {
            tmp.UpdateNetworkTimePassed = true;
            yield break;
        }
        tmp.IsGettingNetTime = true;
        tmp.LastNetDateTime = DateTime.MinValue;
        netTimeCheck = StartRoutine(AskProviders(tmp, now));
        yield return netTimeCheck;
    }

    IEnumerator AskProviders(TmpData tmp, DateTime checkedAt)
    {
        try
        {
            foreach (var provider in netTimeProviders!)
            {
                yield return provider.GetTime();
                if (tmp.LastNetDateTime == DateTime.MinValue) continue;
                tmp.IsGettingNetTime = false;
                tmp.UpdateNetworkTimePassed = true;
                // The local time of the check, not the network's: the daily rules compare local dates.
                if (GlobalData.Instance is { } record) record.LocalLoginDateTime = checkedAt;
                yield break;
            }
        }
        finally
        {
            tmp.IsGettingNetTime = false;
        }
    }
}
