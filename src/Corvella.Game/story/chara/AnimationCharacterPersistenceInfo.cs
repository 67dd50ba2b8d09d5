namespace Corvella.Game.Story.Chara;

/// <summary>What a character shows and where: speaker, picture, face, anchor, and whether it stands on the stage.</summary>
public sealed class AnimationCharacterPersistenceInfo
{
    public const string DefaultPosition = "C";

    public string? Who;
    public string? Tachie;
    public string? Face;
    public string Position = DefaultPosition;
    public bool Active;
    public bool Scaled;
    public bool Filped;

    public AnimationCharacterPersistenceInfo() { }

    public AnimationCharacterPersistenceInfo(string? who, string? tachie, string? face, string position, bool active)
    {
        Who = who;
        Tachie = tachie;
        Face = face;
        Position = position;
        Active = active;
    }
}
