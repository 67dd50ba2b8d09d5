/*
 * Turns the rewarded-video client's events into fields that callers poll. OnStarted registers the
 * handlers before it preloads, so the first load result finds them attached, and Purge detaches
 * them only after a successful start. ShowAd clears closedFlag and rewardFlag before a rewarded
 * show; IsFinished and HasReward then read what the handlers set.
 */
using System.Globalization;
using Corvella.Engine;

namespace Corvella.Game.Services.Ads;

/// <summary>The six rewarded-video handlers; only the load events are reached, since nothing is ever shown.</summary>
public sealed partial class AdProviderAdnexis
{
    void RegisterRewardedHandlers()
    {
        var client = sdk.RewardedVideo;
        client.Loaded += OnRewardedLoaded;
        client.Rewarded += OnRewarded;
        client.Closed += OnRewardedClosed;
        client.PlayFailed += OnRewardedPlayFailed;
        client.LoadFailed += OnRewardedLoadFailed;
        client.PlayStarted += OnRewardedPlayStarted;
    }

    void UnregisterRewardedHandlers()
    {
        // Must mirror the registration: a handler left attached would let the client keep this
        // provider alive and go on changing its fields.
        var client = sdk.RewardedVideo;
        client.Loaded -= OnRewardedLoaded;
        client.Rewarded -= OnRewarded;
        client.Closed -= OnRewardedClosed;
        client.PlayFailed -= OnRewardedPlayFailed;
        client.LoadFailed -= OnRewardedLoadFailed;
        client.PlayStarted -= OnRewardedPlayStarted;
    }

    void OnRewardedLoaded(string placementId, AdCallbackInfo info)
    {
        // Only the details are kept; CheckAdReady asks the client itself for readiness.
        lastLoaded = info;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Developer onRewardedVideoAdLoaded:{0} ecpm:{1} rev:{2}",
            placementId, info.AdsourcePrice, info.PublisherRevenue));
    }

    void OnRewardedLoadFailed(string placementId, string code, string message)
    {
        Log.Info($"Developer onRewardedVideoAdLoadFail:id:{placementId},code:{code},message:{message}");
        lastLoaded = null;
        rewardedState = AdStateType.NotLoaded;
        rewardedError = code;
    }

    void OnRewarded(string placementId, AdCallbackInfo info) => rewardFlag = true;

    void OnRewardedClosed(string placementId, AdCallbackInfo info) => closedFlag = true;

    void OnRewardedPlayFailed(string placementId, string code, string message)
    {
        rewardedError = code;
        // A failed play also ends the show: IsFinished turns true while rewardFlag stays false
        // from ShowAd.
        closedFlag = true;
    }

    void OnRewardedPlayStarted(string placementId, AdCallbackInfo info) => playStartTicks = Runtime.Platform.Clock.UtcNow.Ticks;
}
