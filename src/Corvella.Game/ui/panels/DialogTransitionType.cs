namespace Corvella.Game.Ui.Panels;

/// <summary>How a modal dialog animates in and out.</summary>
public enum DialogTransitionType
{
    NONE = 0,
    FADE = 1,
    SCALE = 2,
    FULLFADE = 3,
    SLIDE = 4,
}
