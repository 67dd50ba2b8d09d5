namespace Corvella.Game.Core;

/// <summary>The languages of the game; the names are also suffixes of localised resource names.</summary>
public enum LanguageSupported
{
    ZHCN = 0,
    ZHTW = 1,
    JP = 2,
    EN = 3,
    NotSet = 4,
    SP = 5,
}
