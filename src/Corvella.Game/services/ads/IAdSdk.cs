namespace Corvella.Game.Services.Ads;

/// <summary>
/// The advertising service a provider drives: start-up, the player's location and consent, and one auto-loading
/// rewarded-video client. Its answers arrive later than the calls that ask for them.
/// </summary>
public interface IAdSdk
{
    void SetDebugLog(bool on);

    void Start(string appId, string appKey, IAdStartListener listener);

    void GetUserLocation(Action<AdUserLocation> onLocation);

    AdConsentLevel ConsentLevel { get; }

    void ShowConsentForm();

    IRewardedVideoClient RewardedVideo { get; }
}

/// <summary>Told once whether the service started.</summary>
public interface IAdStartListener
{
    void OnStartSuccess();

    void OnStartFail(string message);
}

public enum AdUserLocation
{
    Unknown = 0,
    InEuropeanUnion = 1,
    OutsideEuropeanUnion = 2,
}

public enum AdConsentLevel
{
    Unknown = 0,
    Personalized = 1,
    NonPersonalized = 2,
}

/// <summary>What a loaded advertisement reports about itself.</summary>
public sealed record AdCallbackInfo(string PlacementId, string AdsourceId, double AdsourcePrice, double PublisherRevenue);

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
