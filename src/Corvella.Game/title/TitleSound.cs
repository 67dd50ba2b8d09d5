using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Title;

/// <summary>The interface sounds of the title's pages, played like every panel's on the interface channel.</summary>
static class TitleSound
{
    public const string OpenBook = "openbook2";
    public const string CloseBook = "openbook1";
    public const string Locked = "click1";
    public const string Chosen = "click2";
    public const string Stamina = "di1";
    public const string Tab = "click4";
    public const string Unlock = "unlockstory";
    public const string Revealed = "puzzlesuccess2";

    public static void Play(string key) => PanelSound.Play(key);
}
