namespace Corvella.Engine.Text;

internal enum TextElementKind
{
    Letter,
    Sprite,
    Break,
}

/// <summary>One parsed unit of text: a letter (a whole code point), an inline picture, or a line break.</summary>
internal readonly record struct TextElement(TextElementKind Kind, int Value, TextStyle Style, int CharacterIndex)
{
    public bool IsBreak => Kind == TextElementKind.Break;

    public bool IsSprite => Kind == TextElementKind.Sprite;

    public bool IsSpace => Kind == TextElementKind.Letter && (Value == ' ' || Value == '\t' || Value == 0x3000);

    public string Letter => Kind == TextElementKind.Letter ? char.ConvertFromUtf32(Value) : "";
}

/// <summary>Text after its tags were read: what to set, letter by letter.</summary>
internal sealed class ParsedText(IReadOnlyList<TextElement> elements, int firstAnimated)
{
    /// <summary>The element of each character index, since line breaks are elements without one.</summary>
    readonly int[] elementOfCharacter = Enumerable.Range(0, elements.Count).Where(i => !elements[i].IsBreak).ToArray();

    public IReadOnlyList<TextElement> Elements { get; } = elements;

    /// <summary>Letters and pictures; line breaks are not counted.</summary>
    public int CharacterCount => elementOfCharacter.Length;

    public TextElement Character(int index) => Elements[elementOfCharacter[index]];

    /// <summary>The character index of the first bouncing or colour-cycling letter, or -1.</summary>
    public int FirstAnimated { get; } = firstAnimated;
}
