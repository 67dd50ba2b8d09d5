namespace Corvella.Game.Ui;

/// <summary>A window that a key press can close: it answers whether it took the press and should leave the stack.</summary>
public interface IShortCutHandler
{
    bool OnShortCutClicked();
}
