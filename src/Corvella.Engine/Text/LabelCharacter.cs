namespace Corvella.Engine.Text;

/// <summary>One revealed unit of a label: a letter, or an inline picture (then <see cref="Text"/> is empty).</summary>
public readonly record struct LabelCharacter(string Text, int Sprite)
{
    public bool IsSprite => Sprite >= 0;

    public bool IsWhiteSpace => !IsSprite && Text.Length > 0 && char.IsWhiteSpace(Text, 0);
}
