using System.Globalization;
using System.Text.Json;
using Corvella.Engine;

namespace Corvella.Game.Services.Ads;

/// <summary>
/// The provider over the game's advertising service: starts it, keeps the rewarded placement auto-loading, asks
/// for consent where the law wants it, and records what the service reports.
/// </summary>
public sealed partial class AdProviderAdnexis : IAdProvider
{
    /// <summary>Ids of this build, read from the game's settings; see <see cref="Core.GameSettings"/>.</summary>
    public static string AppId { get; set; } = "";

    public static string AppKey { get; set; } = "";

    public static string RewardedPlacementId { get; set; } = "";

    public static string BannerPlacementId { get; set; } = "";

    public static string CutinPlacementId { get; set; } = "";

    readonly IAdSdk sdk;

    public bool closedFlag;
    public bool rewardFlag;
    public long playStartTicks;
    public AdStateType rewardedState = AdStateType.NotLoaded;
    public bool started;
    public string rewardedError = "";
    public string interstitialError = "";
    public AdCallbackInfo? lastLoaded;
    StartListener? startListener;

    public AdProviderAdnexis() : this(new LocalAdSdk()) { }

    public AdProviderAdnexis(IAdSdk sdk) => this.sdk = sdk;

    public void InitAdSDK()
    {
        startListener = new StartListener(this);
        sdk.SetDebugLog(false);
        sdk.Start(AppId, AppKey, startListener);
    }

    public void PreloadAd() => sdk.RewardedVideo.AddPlacement(RewardedPlacementId);

    public void LoadRwardAd(bool force)
    {
    }

    public void LoadInterstitial(bool force)
    {
    }

    public void ShowAd(AdType type)
    {
        closedFlag = false;
        if (type != AdType.Reward) return;
        rewardFlag = false;
        rewardedState = AdStateType.NotLoaded;
        sdk.RewardedVideo.Show(RewardedPlacementId);
    }

    public AdStateType CheckAdReady(AdType type)
    {
        if (!started) return AdStateType.NotLoaded;
        return type switch
        {
            AdType.Reward => sdk.RewardedVideo.IsReady(RewardedPlacementId) ? AdStateType.Loaded : AdStateType.Loading,
            AdType.Cutin => sdk.RewardedVideo.IsReady(CutinPlacementId) ? AdStateType.Loaded : AdStateType.Loading,
            _ => AdStateType.NotLoaded,
        };
    }

    public bool IsFinished() => closedFlag;

    public bool HasReward() => rewardFlag;

    public string GetError(AdType type) => type == AdType.Reward ? rewardedError : interstitialError;

    public void Purge()
    {
        if (started) UnregisterRewardedHandlers();
        startListener = null;
    }

    /// <summary>The ad source's price of the ready rewarded video; -1 when none is ready or its status cannot be read.</summary>
    public int GetFirstAdPrice()
    {
        try
        {
            var status = JsonSerializer.Deserialize<AdStatusRecord>(sdk.RewardedVideo.CheckStatus(RewardedPlacementId));
            if (status is not { isReady: true } || string.IsNullOrEmpty(status.adInfo)) return -1;
            var ad = JsonSerializer.Deserialize<AdInfoRecord>(status.adInfo);
            return ad == null ? -1 : (int)ad.adsource_price;
        }
        catch (JsonException e)
        {
            Log.Warning("Ad status unreadable: " + e.Message);
            return -1;
        }
    }

    public void CheckGDPR() => sdk.GetUserLocation(OnUserLocation);

    void OnUserLocation(AdUserLocation location)
    {
        Log.Info("Developer callback didGetUserLocation(): " + ((int)location).ToString(CultureInfo.InvariantCulture));
        if (location == AdUserLocation.InEuropeanUnion && sdk.ConsentLevel == AdConsentLevel.Unknown) sdk.ShowConsentForm();
    }

    void OnStarted()
    {
        started = true;
        RegisterRewardedHandlers();
        PreloadAd();
        Log.Info("Developer Develop callback SDK initSuccess");
    }

    /// <summary>The status record of a placement.</summary>
    sealed record AdStatusRecord(bool isReady, string? adInfo);

    /// <summary>The record of a loaded advertisement.</summary>
    sealed record AdInfoRecord(string? adsource_id, double adsource_price);

    /// <summary>Refers back to its provider, which keeps it while the service may still answer.</summary>
    sealed class StartListener(AdProviderAdnexis provider) : IAdStartListener
    {
        public void OnStartSuccess() => provider.OnStarted();

        public void OnStartFail(string message) => Log.Error("Developer callback SDK initFail:" + message);
    }
}
