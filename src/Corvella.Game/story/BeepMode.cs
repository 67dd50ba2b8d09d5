namespace Corvella.Game.Story;

/// <summary>How the typewriter picks the clip of its next beep.</summary>
public enum BeepMode
{
    /// <summary>Always the one named clip.</summary>
    ByName = 0,

    /// <summary>The clips in order, wrapping to the first.</summary>
    BySeq = 1,

    /// <summary>The clips, the next one drawn at random.</summary>
    ByRandSeq = 2,
}
