namespace Corvella.Game.Data;

/// <summary>A stage's progress in the player record.</summary>
public sealed class StageClearData
{
    public bool Clear;

    /// <summary>The stage's story has been seen.</summary>
    public bool DialogViewd;

    /// <summary>The stage's hidden thing has been found.</summary>
    public bool HiddenGot;

    /// <summary>Endings reached, by ending key.</summary>
    public Dictionary<string, bool> Achievement = new();
}
