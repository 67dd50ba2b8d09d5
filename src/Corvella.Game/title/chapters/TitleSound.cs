using Corvella.Game.Services;

namespace Corvella.Game.Title;

/// <summary>The interface sounds of the title's pages, all on the interface channel.</summary>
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

    public static void Play(string key) => AudioManager.Instance?.PlaySE(key, AudioManager.SE_CHANNEL_UI);
}
