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
