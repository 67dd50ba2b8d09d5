using SkiaSharp;

namespace Corvella.Engine.Text;

/// <summary>How one letter is set, as the tags around it say.</summary>
internal readonly record struct TextStyle
{
    /// <summary>Replaces the label's colour (its alpha still fades the letter); null keeps the label's.</summary>
    public SKColor? Color { get; init; }

    /// <summary>An absolute size in canvas units, or null for the label's size.</summary>
    public float? Size { get; init; }

    /// <summary>Percent sizes multiply whatever size is in force.</summary>
    public float SizeFactor { get; init; }

    public bool Bold { get; init; }

    public LabelGradient? Gradient { get; init; }

    public string? Link { get; init; }

    public bool Bounce { get; init; }

    public bool Rainbow { get; init; }

    /// <summary>Multiplies the line advance of the paragraph.</summary>
    public float LineHeight { get; init; }

    /// <summary>The paragraph's own alignment, or null for the label's.</summary>
    public HorizontalAlignment? Align { get; init; }

    public static TextStyle Plain => new() { SizeFactor = 1, LineHeight = 1 };

    public bool IsAnimated => Bounce || Rainbow;

    /// <summary>The letter size for a label whose base size is <paramref name="baseSize"/>, shrunk by <paramref name="shrink"/>.</summary>
    public float ResolveSize(float baseSize, float shrink) => (Size * shrink ?? baseSize) * SizeFactor;
}
