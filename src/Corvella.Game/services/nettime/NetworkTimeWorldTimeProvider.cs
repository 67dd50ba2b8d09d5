using System.Collections;
using Corvella.Engine;
using Corvella.Game.Core;

namespace Corvella.Game.Services.NetTime;

/// <summary>A public world-time API in its plain-text form; its time arrives in the device's local time.</summary>
public sealed class NetworkTimeWorldTimeProvider : INetworkTimeProvider
{
    public IEnumerator GetTime()
    {
        var request = new TimeRequest(Runtime.Platform.Http, NetTimeSources.WorldTime);
        yield return request;
        if (request.Body is not { } body) yield break;
        var parsed = NetTimeParsing.FromWorldTime(body, DeviceOffset());
        if (!parsed.PatternsMatched) Log.Info("get WorldTime failed");
        if (parsed.Time is not { } time) yield break;
        TmpData.Instance!.LastNetDateTime = time;
        Log.Info(string.Format("WorldTime {0}{1}", NetTimeParsing.LongDate(time), NetTimeParsing.LongTime(time)));
    }

    // The two readings are taken a moment apart; zones are whole minutes.
    static TimeSpan DeviceOffset()
    {
        var clock = Runtime.Platform.Clock;
        return TimeSpan.FromMinutes(Math.Round((clock.Now - clock.UtcNow).TotalMinutes));
    }
}
