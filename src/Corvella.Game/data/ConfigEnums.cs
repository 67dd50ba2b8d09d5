namespace Corvella.Game.Data;

/// <summary>Which of a stage's three endings: the truth or one of the two hidden ones.</summary>
public enum EndingCatagory
{
    Truth = 0,
    Ext1 = 1,
    Ext2 = 2,
}

/// <summary>What a stage's hidden thing gives: a collection figure or a golden key.</summary>
public enum HiddenType
{
    Figma = 0,
    Piece = 1,
}
