namespace Corvella.Game.Services.Ads;

/// <summary>What the player agreed to in the consent form.</summary>
public enum AdConsentLevel
{
    Unknown = 0,
    Personalized = 1,
    NonPersonalized = 2,
}
