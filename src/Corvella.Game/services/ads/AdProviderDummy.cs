/*
 * Answers every provider call with a fixed result and keeps no state, so no call has to come
 * before another. InsertDummyAdProvider puts it at index 0, where GetValidAdProvider finds it.
 */
using Corvella.Engine;

namespace Corvella.Game.Services.Ads;

/// <summary>A provider for testing that is always ready and always rewards.</summary>
public sealed class AdProviderDummy : IAdProvider
{
    public const int DummyPrice = 150;

    public void InitAdSDK()
    {
    }

    public void PreloadAd()
    {
    }

    public void LoadRwardAd(bool force)
    {
    }

    public void LoadInterstitial(bool force)
    {
    }

    public void ShowAd(AdType type)
    {
    }

    public AdStateType CheckAdReady(AdType type) => AdStateType.Loaded;

    /// <summary>
    /// True even before ShowAd, so polling for the end never waits.
    /// </summary>
    public bool IsFinished() => true;

    public bool HasReward()
    {
        Log.Info("HasReward!!!!!!!!!!!!!!!!!!");
        return true;
    }

    public string GetError(AdType type) => "";

    public void Purge()
    {
    }

    public int GetFirstAdPrice() => DummyPrice;

    public void CheckGDPR()
    {
    }
}
