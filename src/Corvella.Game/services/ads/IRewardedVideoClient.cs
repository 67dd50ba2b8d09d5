namespace Corvella.Game.Services.Ads;

/// <summary>Keeps the placements it is given loaded, and reports each load, failure and play.</summary>
public interface IRewardedVideoClient
{
    event Action<string, AdCallbackInfo>? Loaded;

    event Action<string, string, string>? LoadFailed;

    event Action<string, AdCallbackInfo>? Rewarded;

    event Action<string, AdCallbackInfo>? Closed;

    event Action<string, string, string>? PlayFailed;

    event Action<string, AdCallbackInfo>? PlayStarted;

    void AddPlacement(string placementId);

    bool IsReady(string placementId);

    void Show(string placementId);

    /// <summary>The placement's status as JSON: {"isReady": bool, "adInfo": the loaded ad's record as JSON text}.</summary>
    string CheckStatus(string placementId);
}
