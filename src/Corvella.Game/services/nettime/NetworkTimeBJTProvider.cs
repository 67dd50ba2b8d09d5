/*
 * Fetches the Beijing-time page and stores its parsed time in LastNetDateTime; when that stays
 * unset, AskProviders turns to the next source.
 */
using System.Collections;
using Corvella.Engine;
using Corvella.Game.Core;

namespace Corvella.Game.Services.NetTime;

/// <summary>A public Beijing-time page that writes the date and time as six script variables.</summary>
public sealed class NetworkTimeBJTProvider : INetworkTimeProvider
{
    public IEnumerator GetTime()
    {
        var request = new TimeRequest(Runtime.Platform.Http, NetTimeSources.BeijingTime);
        yield return request;
        if (request.Body is not { } body) yield break;
        var parsed = NetTimeParsing.FromBeijingPage(body);
        // Logs a missing or repeated field only; month 13 matches the patterns but yields no time,
        // ending silently below.
        if (!parsed.PatternsMatched) Log.Info("get BJT failed");
        if (parsed.Time is not { } time) yield break;
        TmpData.Instance!.LastNetDateTime = time;
        Log.Info(string.Format("BJT {0} {1}", NetTimeParsing.LongDate(time), NetTimeParsing.LongTime(time)));
    }
}
