using System.Collections;
using Corvella.Game.Services.Ads;

namespace Corvella.Game.Core;

/// <summary>The advertising providers and the reward flow; every reward is granted at once, nothing is shown.</summary>
public sealed partial class GlobalBehavior
{
    public readonly List<IAdProvider> adProviders = [new AdProviderAdnexis()];

    /// <summary>Set once the providers were asked to start.</summary>
    public bool aInitFlag;

    /// <summary>Starts every provider, once per run.</summary>
    public void InitAds()
    {
        if (aInitFlag) return;
        aInitFlag = true;
        foreach (var provider in adProviders) provider.InitAdSDK();
    }

    public IAdProvider? GetValidAdProvider() => adProviders.Count > 0 ? adProviders[0] : null;

    /// <summary>Puts the always-ready test provider first.</summary>
    public void InsertDummyAdProvider() => adProviders.Insert(0, new AdProviderDummy());

    public bool CheckAdReady(int index, AdType type) =>
        index >= 0 && index < adProviders.Count && adProviders[index].CheckAdReady(type) == AdStateType.Loaded;

    /// <summary>The reward flow: reports success in the run-time state in its first step; the provider is not asked.</summary>
    public IEnumerator ShowRewardAdCorouting(int index)
    {
        TmpData.Instance!.CurrentReturn = true;
        yield break;
    }

    /// <summary>Starts the reward flow without waiting for it.</summary>
    public void ShowRewardAd(int index) => StartRoutine(ShowRewardAdCorouting(index));

    /// <summary>No cut-in advertisement is ever due.</summary>
    public bool CheckCutinAd() => false;

    public IEnumerator ShowCutinAdCorouting()
    {
        TmpData.Instance!.CurrentReturn = true;
        yield break;
    }

    public int GetAdPrice() => 1;

    public IEnumerator TryGacya()
    {
        yield return null;
    }
}
