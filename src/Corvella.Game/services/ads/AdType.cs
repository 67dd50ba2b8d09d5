namespace Corvella.Game.Services.Ads;

/// <summary>The kinds of advertisement a provider knows.</summary>
public enum AdType
{
    Reward = 0,
    Cutin = 1,
    Banner = 2,
}
