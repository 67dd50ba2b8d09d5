using System.Collections;

namespace Corvella.Game.Services.NetTime;

/// <summary>One time source on the internet: its routine sends one GET and, on success, writes LastNetDateTime of TmpData.</summary>
public interface INetworkTimeProvider
{
    IEnumerator GetTime();
}
