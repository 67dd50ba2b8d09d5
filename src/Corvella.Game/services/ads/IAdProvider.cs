namespace Corvella.Game.Services.Ads;

/// <summary>
/// An advertising provider. Only start-up, preloading and the consent check are reached: every offer in the game
/// grants at once, so the display side exists for a provider that would show something.
/// </summary>
public interface IAdProvider
{
    void InitAdSDK();

    void PreloadAd();

    void LoadRwardAd(bool force);

    void LoadInterstitial(bool force);

    void ShowAd(AdType type);

    AdStateType CheckAdReady(AdType type);

    bool IsFinished();

    bool HasReward();

    string GetError(AdType type);

    void Purge();

    /// <summary>The price of the loaded rewarded video, or -1 when none is ready.</summary>
    int GetFirstAdPrice();

    void CheckGDPR();
}
