namespace Corvella.Game.Services.Ads;

/// <summary>The resource a bonus offer grants; every offer in the game grants stamina.</summary>
public enum ResTokenType
{
    Sta = 0,
    Piece = 1,
    BlueToken = 2,
    YellowToken = 3,
}
