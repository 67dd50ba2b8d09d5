namespace Corvella.Engine.Text;

/// <summary>Where a label's text block sits in its rectangle.</summary>
public enum TextAlignment
{
    TopLeft,
    TopCenter,
    TopRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}

/// <summary>Horizontal placement of one line.</summary>
public enum HorizontalAlignment
{
    Left,
    Center,
    Right,
}

static class TextAlignmentParts
{
    public static HorizontalAlignment Horizontal(this TextAlignment a) => (HorizontalAlignment)((int)a % 3);

    /// <summary>0 for top, 0.5 for middle, 1 for bottom: the share of the spare height above the text.</summary>
    public static float VerticalShare(this TextAlignment a) => (int)a / 3 * 0.5f;

    public static float HorizontalShare(this HorizontalAlignment a) => (int)a * 0.5f;
}
