namespace Corvella.Engine.Input;

/// <summary>Takes every key and all typed text while it holds the text focus; key actions wait meanwhile.</summary>
public interface ITextInputReceiver
{
    /// <summary>A key went down (repeats included).</summary>
    void OnKey(Key key);

    /// <summary>Committed text from the keyboard or the input method.</summary>
    void OnText(string text);

    /// <summary>The input method's text in progress; empty when it ends.</summary>
    void OnComposition(string text, int cursor);
}
