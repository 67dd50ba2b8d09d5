namespace Corvella.Game.Services;

/// <summary>Which folder a sound key is read from.</summary>
public enum AudioType
{
    SE = 0,
    BGM = 1,
    Voice = 2,
}
