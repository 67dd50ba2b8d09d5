namespace Corvella.Game.Services.Ads;

/// <summary>How far a provider has got with loading an advertisement.</summary>
public enum AdStateType
{
    Loaded = 0,
    Loading = 1,
    NotLoaded = 2,
}
