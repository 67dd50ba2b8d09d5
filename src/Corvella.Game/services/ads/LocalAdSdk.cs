using System.Collections;
using System.Text.Json;
using Corvella.Engine;

namespace Corvella.Game.Services.Ads;

/// <summary>
/// The advertising service of this game: it lives on the device, touches no network and shows nothing. It starts,
/// answers the location question from the system's region, and reports placements as loaded at no price, so the
/// provider's flows run their whole course while every offer simply grants its reward.
/// </summary>
public sealed class LocalAdSdk : IAdSdk, IRewardedVideoClient
{
    public const string LocalSource = "local";

    // Member states, by the region part of a language tag.
    static readonly HashSet<string> EuropeanUnionRegions = new(StringComparer.OrdinalIgnoreCase)
    {
        "AT", "BE", "BG", "HR", "CY", "CZ", "DK", "EE", "FI", "FR", "DE", "GR", "HU", "IE", "IT", "LV", "LT", "LU",
        "MT", "NL", "PL", "PT", "RO", "SK", "SI", "ES", "SE",
    };

    readonly HashSet<string> loaded = new();
    bool debugLog;

    public event Action<string, AdCallbackInfo>? Loaded;

    public event Action<string, string, string>? LoadFailed;

    public event Action<string, AdCallbackInfo>? Rewarded;

    public event Action<string, AdCallbackInfo>? Closed;

    public event Action<string, string, string>? PlayFailed;

    public event Action<string, AdCallbackInfo>? PlayStarted;

    /// <summary>Nothing leaves the device, so there is nothing to consent to.</summary>
    public AdConsentLevel ConsentLevel => AdConsentLevel.NonPersonalized;

    public IRewardedVideoClient RewardedVideo => this;

    public void SetDebugLog(bool on) => debugLog = on;

    public void Start(string appId, string appKey, IAdStartListener listener)
    {
        var problem = string.IsNullOrEmpty(appId) || string.IsNullOrEmpty(appKey) ? "no application id or key in the settings" : null;
        Later(() =>
        {
            if (problem == null) listener.OnStartSuccess();
            else listener.OnStartFail(problem);
        });
    }

    public void GetUserLocation(Action<AdUserLocation> onLocation)
    {
        var location = LocationOf(Runtime.Platform.LanguageTag);
        Later(() => onLocation(location));
    }

    /// <summary>The system's region is the only hint of the player's country that the device gives without asking.</summary>
    public static AdUserLocation LocationOf(string languageTag)
    {
        // "de-DE", "zh-Hans-CN": the region is the two-letter part after the language (and its script).
        var region = languageTag.Split('.', '@')[0].Split('-', '_').Skip(1).FirstOrDefault(p => p.Length == 2 && p.All(char.IsAsciiLetter));
        if (region == null) return AdUserLocation.Unknown;
        return EuropeanUnionRegions.Contains(region) ? AdUserLocation.InEuropeanUnion : AdUserLocation.OutsideEuropeanUnion;
    }

    public void ShowConsentForm() => Trace("consent form asked for; nothing is collected, so nothing is asked");

    public void AddPlacement(string placementId)
    {
        if (string.IsNullOrEmpty(placementId))
        {
            Later(() => LoadFailed?.Invoke(placementId, "-1", "empty placement id"));
            return;
        }
        Later(() =>
        {
            loaded.Add(placementId);
            Loaded?.Invoke(placementId, Info(placementId));
        });
    }

    public bool IsReady(string placementId) => loaded.Contains(placementId);

    /// <summary>Plays nothing: the start, the reward and the close are reported one after another.</summary>
    public void Show(string placementId)
    {
        if (!loaded.Contains(placementId))
        {
            Later(() => PlayFailed?.Invoke(placementId, "-2", "nothing loaded"));
            return;
        }
        var info = Info(placementId);
        Later(() =>
        {
            PlayStarted?.Invoke(placementId, info);
            Rewarded?.Invoke(placementId, info);
            Closed?.Invoke(placementId, info);
        });
    }

    public string CheckStatus(string placementId)
    {
        var ready = loaded.Contains(placementId);
        var adInfo = ready
            ? JsonSerializer.Serialize(new Dictionary<string, object> { ["adsource_id"] = LocalSource, ["adsource_price"] = 0.0 })
            : "";
        return JsonSerializer.Serialize(new Dictionary<string, object> { ["isReady"] = ready, ["adInfo"] = adInfo });
    }

    static AdCallbackInfo Info(string placementId) => new(placementId, LocalSource, 0, 0);

    void Trace(string message)
    {
        if (debugLog) Log.Info("LocalAdSdk: " + message);
    }

    // Answers come on a later step, as a service's callbacks would.
    static void Later(Action answer) => Runtime.StartRoutine(NextStep(answer));

    static IEnumerator NextStep(Action answer)
    {
        yield return null;
        answer();
    }
}
