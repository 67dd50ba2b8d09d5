namespace Corvella.Game.Data;

/// <summary>Where the player record is kept: its folder and the two files that take turns.</summary>
public sealed record SavePaths(string Folder, string Main, string Extra)
{
    public static SavePaths Default { get; } = new("Saves", "Saves/global.sav", "Saves/global_ex.sav");

    /// <summary>The other file of the two.</summary>
    public string Other(string path) => path == Main ? Extra : Main;
}
