namespace Corvella.Game.Ui.Panels;

/// <summary>A dialog's answer; UNKNOW until the player has given one.</summary>
public enum ButtonType
{
    YES = 1,
    NO = 2,
    CANCEL = 3,
    CLOSE = 4,
    USER_1 = 5,
    USER_2 = 6,
    USER_3 = 7,
    UNKNOW = 16,
}
