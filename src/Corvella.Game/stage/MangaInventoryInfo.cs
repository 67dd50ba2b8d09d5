namespace Corvella.Game.Stage;

/// <summary>An item of a stage and whether it was found; the item bar keeps this state in its icons instead.</summary>
public sealed class MangaInventoryInfo
{
    public string id = "";
    public bool got;
}
