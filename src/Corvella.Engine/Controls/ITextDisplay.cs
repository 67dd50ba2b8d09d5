namespace Corvella.Engine.Controls;

/// <summary>Something that shows a line of text; a text field writes what it holds through it.</summary>
public interface ITextDisplay
{
    string Text { get; set; }
}

/// <summary>A text display that knows where its characters sit, so the caret can be drawn exactly.</summary>
public interface ITextCaretLayout
{
    /// <summary>The x of the boundary before character <paramref name="index"/>, from the display's left edge.</summary>
    float CaretX(int index);

    /// <summary>The height of a line, for the caret's length.</summary>
    float LineHeight { get; }
}
