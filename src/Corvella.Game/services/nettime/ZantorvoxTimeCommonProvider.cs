/*
 * Reads the body as a millisecond count and stores the time in LastNetDateTime, which AskProviders
 * checks once this routine ends.
 */
using System.Collections;
using Corvella.Engine;
using Corvella.Game.Core;

namespace Corvella.Game.Services.NetTime;

/// <summary>The maker's own time service: the body is milliseconds since 1970, Beijing time.</summary>
public sealed class ZantorvoxTimeCommonProvider : INetworkTimeProvider
{
    public IEnumerator GetTime()
    {
        var request = new TimeRequest(Runtime.Platform.Http, NetTimeSources.TimeService);
        yield return request;
        // "3600000" gives 09:00 on the epoch day; a sign or decimal point fails the parse and
        // leaves LastNetDateTime untouched.
        if (request.Body is not { } body || NetTimeParsing.FromBeijingMilliseconds(body) is not { } time) yield break;
        TmpData.Instance!.LastNetDateTime = time;
        Log.Info("Zantorvox Common Time " + NetTimeParsing.LongDate(time) + " " + NetTimeParsing.LongTime(time));
    }
}
