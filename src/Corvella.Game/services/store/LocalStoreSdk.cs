using Corvella.Engine;

namespace Corvella.Game.Services.Store;

/// <summary>
/// Stands in for the store's service on the desktop: it touches no network, reports its start in the log and
/// answers at once with a local player.
/// </summary>
public sealed class LocalStoreSdk : IStoreSdk
{
    public const int Success = 0;
    public const string LocalUser = "local";

    public void Init(string gameId, bool portrait, Action<StoreSdkResult> listener)
    {
        Log.Info($"Store service started for '{gameId}' (portrait {portrait}); local, no network");
        listener(new StoreSdkResult(Success, LocalUser));
    }
}
