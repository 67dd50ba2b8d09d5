using Corvella.Engine;

namespace Corvella.Game.Services.Store;

/// <summary>
/// Starts the game store's age-and-play-time service once. The store refusing the player (codes 2003 and 2005)
/// quits the game; a success with a player marks it started. Nothing in the game starts it.
/// </summary>
public static class KLYMAAManager
{
    public static readonly int[] QuitCodes = [2003, 2005];

    public static bool Inited { get; private set; }

    /// <summary>The game's id on the store; from the settings file.</summary>
    public static string StoreGameId { get; set; } = "";

    public static IStoreSdk Sdk { get; set; } = new LocalStoreSdk();

    public static void InitSDK()
    {
        if (Inited) return;
        Sdk.Init(StoreGameId, portrait: true, result =>
        {
            if (QuitCodes.Contains(result.Code)) Runtime.Platform.Quit();
            else if (result.Code == LocalStoreSdk.Success && !string.IsNullOrEmpty(result.User)) Inited = true;
        });
    }

    internal static void Reset()
    {
        Inited = false;
        Sdk = new LocalStoreSdk();
        StoreGameId = "";
    }
}
