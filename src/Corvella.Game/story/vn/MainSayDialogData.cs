namespace Corvella.Game.Story.Vn;

/// <summary>The portrait the main box shows now: speaker, picture and face; all empty when none.</summary>
public sealed class MainSayDialogData
{
    public string? ActivePortraitName;
    public string? ActivePortraitTachie;
    public string? ActivePortraitFace;

    public void Clear()
    {
        ActivePortraitName = null;
        ActivePortraitTachie = null;
        ActivePortraitFace = null;
    }
}
