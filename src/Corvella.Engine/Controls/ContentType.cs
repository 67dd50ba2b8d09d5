namespace Corvella.Engine.Controls;

/// <summary>Which characters a text field accepts.</summary>
public enum ContentType
{
    /// <summary>Anything printable on one line.</summary>
    Standard,

    /// <summary>Digits, with one minus sign in front.</summary>
    IntegerNumber,

    /// <summary>The letters A to Z in either case and the digits.</summary>
    Alphanumeric,
}
