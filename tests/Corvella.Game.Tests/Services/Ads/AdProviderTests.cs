/*
 * Checks the rewarded-ad provider from start-up to readiness, and the consent logic around it. The
 * first test boots the whole game and follows the start through log lines and provider state; the
 * others build a provider on a bare host, or call the local service directly. AnsweringSdk stands
 * in where location and consent must be set by the test. Callback results are read from the host's
 * log, so the log texts are part of what is checked.
 */
using Corvella.Engine.Platform.Headless;
using Corvella.Game.Services.Ads;

namespace Corvella.Game.Tests.Services.Ads;

public class AdProviderTests
{
    [Fact]
    public void At_start_up_the_service_starts_and_the_rewarded_placement_loads()
    {
        // The language tag is fixed because the local service takes the user's location from its
        // region, and the logged location value depends on it.
        using var host = Game.Boot(languageTag: "zh-CN");
        host.ReachTitle();

        var provider = Assert.IsType<AdProviderAdnexis>(Game.Global.GetValidAdProvider());
        Assert.True(Game.Global.aInitFlag);
        Assert.True(provider.started);
        Assert.Contains("Developer callback didGetUserLocation(): 2", host.LogLines);
        Assert.Contains("Developer Develop callback SDK initSuccess", host.LogLines);
        Assert.Contains($"Developer onRewardedVideoAdLoaded:{AdProviderAdnexis.RewardedPlacementId} ecpm:0 rev:0", host.LogLines);
        Assert.Equal(14, AdProviderAdnexis.RewardedPlacementId.Length);
        // Only the rewarded placement is loaded at start; a banner is asked for to show that
        // readiness is kept per ad type.
        Assert.Equal(AdStateType.Loaded, provider.CheckAdReady(AdType.Reward));
        Assert.Equal(AdStateType.NotLoaded, provider.CheckAdReady(AdType.Banner));
        Assert.Equal(0, provider.GetFirstAdPrice());
        // A second start is not made.
        Game.Global.InitAds();
        // Leaves time for a late callback, so a second start would show as a second initSuccess
        // line.
        host.RunFor(0.1);
        Assert.Single(host.LogLines, l => l.Contains("initSuccess", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failed_start_is_logged_and_leaves_the_provider_unstarted()
    {
        // The failed start is logged as an error on purpose, so the host must not fail on it.
        using var host = HeadlessHost.Start(() => { }, new HeadlessOptions { FailOnError = false });
        var sdk = new LocalAdSdk();
        var provider = new AdProviderAdnexis(sdk);
        // AppKey is static and shared with other tests, so the old value is put back in a finally
        // block even if InitAdSDK throws.
        var key = AdProviderAdnexis.AppKey;
        AdProviderAdnexis.AppKey = "";
        try
        {
            provider.InitAdSDK();
        }
        finally
        {
            AdProviderAdnexis.AppKey = key;
        }
        Assert.False(provider.started);
        host.RunFor(0.1);

        Assert.Contains(host.LogLines, l => l.Contains("Developer callback SDK initFail:no application id or key", StringComparison.Ordinal));
        Assert.False(provider.started);
        Assert.Equal(AdStateType.NotLoaded, provider.CheckAdReady(AdType.Reward));
        // An unstarted provider reports -1, which differs from the 0 of a loaded ad without a
        // price.
        Assert.Equal(-1, provider.GetFirstAdPrice());
    }

    /// <summary>
    /// The region is found past a script part, as in zh-Hans-CN, and with an underscore and an
    /// encoding suffix, as in fr_FR.UTF-8. A tag without a region, such as en or zh-Hans, gives
    /// Unknown rather than a guess from the language.
    /// </summary>
    [Theory]
    [InlineData("de-DE", AdUserLocation.InEuropeanUnion)]
    [InlineData("fr_FR.UTF-8", AdUserLocation.InEuropeanUnion)]
    [InlineData("zh-Hans-CN", AdUserLocation.OutsideEuropeanUnion)]
    [InlineData("en-GB", AdUserLocation.OutsideEuropeanUnion)]
    [InlineData("en", AdUserLocation.Unknown)]
    [InlineData("zh-Hans", AdUserLocation.Unknown)]
    public void The_location_comes_from_the_region_of_the_system_language(string tag, AdUserLocation expected) =>
        Assert.Equal(expected, LocalAdSdk.LocationOf(tag));

    /// <summary>
    /// Both conditions must hold; the second and third rows each break one of them.
    /// </summary>
    [Theory]
    [InlineData(AdUserLocation.InEuropeanUnion, AdConsentLevel.Unknown, true)]
    [InlineData(AdUserLocation.InEuropeanUnion, AdConsentLevel.Personalized, false)]
    [InlineData(AdUserLocation.OutsideEuropeanUnion, AdConsentLevel.Unknown, false)]
    public void The_consent_form_is_asked_for_only_in_the_union_while_undecided(AdUserLocation location, AdConsentLevel level, bool asked)
    {
        using var host = HeadlessHost.Start(() => { });
        var sdk = new AnsweringSdk(location, level);
        new AdProviderAdnexis(sdk).CheckGDPR();
        Assert.Equal(asked, sdk.FormShown);
        Assert.Contains($"Developer callback didGetUserLocation(): {(int)location}", host.LogLines);
    }

    /// <summary>A service that answers at once with a set location and consent; it never starts.</summary>
    sealed class AnsweringSdk(AdUserLocation location, AdConsentLevel level) : IAdSdk
    {
        public bool FormShown;

        public AdConsentLevel ConsentLevel => level;

        public IRewardedVideoClient RewardedVideo => new LocalAdSdk();

        /// <summary>
        /// Calls back before returning, so FormShown is settled when CheckGDPR comes back and the
        /// test need not step the host.
        /// </summary>
        public void GetUserLocation(Action<AdUserLocation> onLocation) => onLocation(location);

        public void SetDebugLog(bool on)
        {
        }

        public void ShowConsentForm() => FormShown = true;

        public void Start(string appId, string appKey, IAdStartListener listener)
        {
        }
    }
}
