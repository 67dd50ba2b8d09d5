namespace Corvella.Game.Core;

/// <summary>How far along the release this build is; from beta on, the options hide the debug button.</summary>
public enum ReleaseFlag
{
    Develop = 0,
    Alpha = 1,
    Beta = 2,
    Release = 3,
}
