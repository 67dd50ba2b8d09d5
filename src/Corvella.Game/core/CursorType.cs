namespace Corvella.Game.Core;

/// <summary>The pointer's look: a magnifier over something to investigate or already investigated; the other kinds show the system pointer.</summary>
public enum CursorType
{
    None = 0,
    Investigatable = 1,
    Investigated = 2,
    ClickMe = 3,
}
