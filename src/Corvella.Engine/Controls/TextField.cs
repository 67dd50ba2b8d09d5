using Corvella.Engine.Input;
using Corvella.Engine.Scene;

namespace Corvella.Engine.Controls;

/// <summary>
/// One line of text entry. Pressing it gives it the text focus: typed and input-method text goes in at the caret,
/// the composition in progress is shown underlined there, and Enter submits and ends the edit.
/// </summary>
public sealed partial class TextField : Selectable, ITextInputReceiver
{
    string text = "";
    int characterLimit;
    ContentType contentType;
    Node? textNode, placeholderNode;
    TextCaret? caret;

    /// <summary>The field being edited, if any.</summary>
    public static TextField? Focused => Runtime.Input.TextFocus as TextField;

    /// <summary>Raised with the field that takes the focus, or null when editing ends; the host starts or stops OS text input.</summary>
    public static event Action<TextField?>? FocusChanged;

    public string Text { get => text; set => SetText(value, notify: true); }

    /// <summary>Most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit { get => characterLimit; set { characterLimit = Math.Max(0, value); SetText(text, notify: true); } }

    public ContentType ContentType { get => contentType; set { contentType = value; SetText(text, notify: true); } }

    /// <summary>The node whose text display shows the field's text.</summary>
    public Node? TextNode { get => textNode; set { textNode = value; Refresh(); } }

    /// <summary>Shown while the field is empty.</summary>
    public Node? PlaceholderNode { get => placeholderNode; set { placeholderNode = value; Refresh(); } }

    /// <summary>Font size the caret measures text with when the display cannot place it itself.</summary>
    public float FontSize { get; set; } = 32;

    public UiEvent<string> OnValueChanged { get; } = new();

    public UiEvent<string> OnEndEdit { get; } = new();

    public UiEvent<string> OnSubmit { get; } = new();

    /// <summary>Index in <see cref="Text"/> where typing goes in.</summary>
    public int CaretPosition { get; private set; }

    /// <summary>The input method's text in progress, not yet part of <see cref="Text"/>.</summary>
    public string Composition { get; private set; } = "";

    /// <summary>Where the input method's own cursor sits in <see cref="Composition"/>.</summary>
    public int CompositionCursor { get; private set; }

    public bool IsFocused => ReferenceEquals(Focused, this);

    /// <summary>What the display shows: the text with the composition in progress at the caret.</summary>
    public string DisplayedText => Composition.Length == 0 ? text : text.Insert(CaretPosition, Composition);

    void SetText(string value, bool notify)
    {
        var (filtered, _) = TextEditing.Insert("", 0, value ?? "", contentType, characterLimit);
        var changed = filtered != text;
        text = filtered;
        CaretPosition = Math.Clamp(CaretPosition, 0, text.Length);
        Refresh();
        if (changed && notify) OnValueChanged.Invoke(text);
    }

    /// <summary>Takes the text focus, with the caret at the end.</summary>
    public void ActivateField()
    {
        if (IsFocused || !IsInteractable() || !IsActiveAndEnabled) return;
        var previous = Focused;
        previous?.DeactivateField();
        Runtime.Input.SetTextFocus(this);
        CaretPosition = text.Length;
        Composition = "";
        Refresh();
        FocusChanged?.Invoke(this);
    }

    /// <summary>Ends editing: the composition in progress is dropped and the end-of-edit listeners run.</summary>
    public void DeactivateField()
    {
        if (!IsFocused) return;
        Runtime.Input.SetTextFocus(null);
        Composition = "";
        Refresh();
        FocusChanged?.Invoke(null);
        OnEndEdit.Invoke(text);
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        ActivateField();
    }

    public override void OnSelect()
    {
        base.OnSelect();
        ActivateField();
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        DeactivateField();
    }

    protected override void OnDisable()
    {
        DeactivateField();
        base.OnDisable();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    void Refresh()
    {
        if (!HasNode) return;
        if (textNode?.GetComponent<ITextDisplay>() is { } display) display.Text = DisplayedText;
        placeholderNode?.SetActive(DisplayedText.Length == 0);
        UpdateCaret();
    }
}
