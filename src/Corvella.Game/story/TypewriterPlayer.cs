using Corvella.Engine;
using Corvella.Engine.Scene;
using Corvella.Engine.Text;

namespace Corvella.Game.Story;

/// <summary>
/// Reveals the label beside it letter by letter: a wait after each ordinary letter, longer ones after punctuation
/// that pauses the voice. Several letters may appear in one step when the waits are shorter than the step.
/// </summary>
public sealed class TypewriterPlayer : Component
{
    /// <summary>Letters after which a reader draws a short breath.</summary>
    const string MiddlePauseLetters = "，、；：,;:";

    /// <summary>Letters that end a sentence.</summary>
    const string LongPauseLetters = "。！？…!?.";

    /// <summary>Seconds after an ordinary letter.</summary>
    public float waitForNormalChars = 0.05f;

    /// <summary>Seconds after a comma-like letter.</summary>
    public float waitMiddle = 0.2f;

    /// <summary>Seconds after a letter that ends a sentence.</summary>
    public float waitLong = 0.4f;

    Label? label;
    bool typing;
    double untilNext;

    /// <summary>Raised with a character's index as it becomes visible.</summary>
    public event Action<int>? onCharacterVisible;

    /// <summary>Raised when a text starts to be revealed.</summary>
    public event Action? onTypewriterStart;

    /// <summary>The label beside it; looked up on first use, since the components beside it may be created after it.</summary>
    public Label Label => label ??= GetComponent<Label>()
        ?? throw new InvalidOperationException($"{Node.Path}: a typewriter needs a Label beside it");

    /// <summary>True while letters are still to come.</summary>
    public bool IsShowingText => typing;

    /// <summary>Sets the text hidden and starts revealing it from its first letter, which appears at once.</summary>
    public void ShowText(string text)
    {
        Label.Text = text;
        Label.MaxVisibleCharacters = 0;
        typing = true;
        untilNext = 0;
        onTypewriterStart?.Invoke();
        RevealDue();
    }

    /// <summary>Shows the rest of the text at once; the letters it reveals are not reported.</summary>
    public void SkipTypewriter() => Finish();

    /// <summary>Shows nothing and stops revealing.</summary>
    public void Clear()
    {
        typing = false;
        Label.Text = "";
        Label.MaxVisibleCharacters = -1;
    }

    protected override void OnUpdate()
    {
        if (!typing) return;
        untilNext -= Time.DeltaTime;
        RevealDue();
    }

    void RevealDue()
    {
        var count = Label.CharacterCount;
        while (typing && untilNext <= 1e-6)
        {
            var shown = Label.MaxVisibleCharacters;
            if (shown >= count)
            {
                Finish();
                return;
            }
            Label.MaxVisibleCharacters = shown + 1;
            untilNext += WaitAfter(Label.GetCharacter(shown));
            onCharacterVisible?.Invoke(shown);
            if (shown + 1 >= count) Finish();
        }
    }

    void Finish()
    {
        typing = false;
        Label.MaxVisibleCharacters = -1;
    }

    float WaitAfter(LabelCharacter c)
    {
        if (c.IsSprite || c.Text.Length == 0) return waitForNormalChars;
        if (LongPauseLetters.Contains(c.Text[0])) return waitLong;
        if (MiddlePauseLetters.Contains(c.Text[0])) return waitMiddle;
        return waitForNormalChars;
    }
}
