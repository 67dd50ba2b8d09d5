namespace Corvella.Game.Services.Ads;

/// <summary>Where the service places the player, which decides whether consent must be asked.</summary>
public enum AdUserLocation
{
    Unknown = 0,
    InEuropeanUnion = 1,
    OutsideEuropeanUnion = 2,
}
