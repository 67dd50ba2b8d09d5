namespace Corvella.Game.Story.Chara;

/// <summary>Which way a character's picture looks.</summary>
public enum FacingDirection { None = 0, Left = 1, Right = 2 }
