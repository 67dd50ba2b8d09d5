using System.Collections;
using Corvella.Engine;

namespace Corvella.Game.Services.NetTime;

/// <summary>A Unix-timestamp page, kept for trying a source by hand: it logs the body and never sets a time.</summary>
public sealed class ZantorUnixTimeProvider : INetworkTimeProvider
{
    public IEnumerator GetTime()
    {
        var request = new TimeRequest(Runtime.Platform.Http, NetTimeSources.UnixTime);
        yield return request;
        if (request.Body is { } body) Log.Info(body);
    }
}
