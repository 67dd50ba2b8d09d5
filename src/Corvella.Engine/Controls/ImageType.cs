namespace Corvella.Engine.Controls;

/// <summary>How an image fills its rectangle.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine slices: the corners keep their size, the edges and centre stretch.</summary>
    Sliced,

    /// <summary>Only a fraction of the sprite is shown, as a bar or a clock hand sweep.</summary>
    Filled,
}

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>Where a fill starts. Horizontal: Left, Right. Vertical: Bottom, Top. Radial: Bottom, Right, Top, Left.</summary>
public static class FillOrigin
{
    public const int Left = 0, Right = 1;
    public const int Bottom = 0, Top = 1;
    public const int RadialBottom = 0, RadialRight = 1, RadialTop = 2, RadialLeft = 3;
}
