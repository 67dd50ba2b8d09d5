/*
 * Checks how a TextField takes focus, edits text at its caret, shows an input method's composition
 * and ends an edit. MakeField wires the field to a Shown component with fixed character widths, so
 * caret places can be worked out by hand, and logs the field's events in order. Characters arrive
 * through Type and editing keys through Tap; these are separate paths, and tapping a letter key
 * enters no text. Most editing needs a click on the field first, because input goes to the focused
 * field.
 */
using Corvella.Engine.Controls;
using Corvella.Engine.Input;
using Corvella.Engine.Scene;
using Corvella.Engine.Tests.Input;
using SkiaSharp;

namespace Corvella.Engine.Tests.Controls;

public sealed class TextFieldTests : UiTest
{
    /// <summary>Shows text in a fixed-width font: 10 units a character, lines 40 high.</summary>
    sealed class Shown : Component, ITextDisplay, ITextCaretLayout
    {
        public string Text { get; set; } = "";

        public float CaretX(int index) => 10 * index;

        public float LineHeight => 40;
    }

    readonly List<string> log = new();
    Shown shown = null!;
    Node placeholder = null!;

    TextField MakeField()
    {
        var root = Root();
        var node = Panel(root, "Name", 100, 100, 400, 60);
        var text = node.AddChild("Text");
        shown = text.AddComponent<Shown>();
        placeholder = node.AddChild("Placeholder");
        var field = node.AddComponent<TextField>();
        field.TextNode = text;
        field.PlaceholderNode = placeholder;
        // One log for the three events lets a test check their order as well as their values.
        field.OnValueChanged.AddListener(v => log.Add($"changed:{v}"));
        field.OnEndEdit.AddListener(v => log.Add($"end:{v}"));
        field.OnSubmit.AddListener(v => log.Add($"submit:{v}"));
        return field;
    }

    static void Type(string text)
    {
        Runtime.Input.TextInput(text);
        Step();
    }

    [Fact]
    public void Pressing_the_field_focuses_it_and_typed_text_goes_in_at_the_caret()
    {
        var field = MakeField();
        var focus = new List<TextField?>();
        void Track(TextField? f) => focus.Add(f);
        // The event is static and outlives this test, so the handler is taken off in the finally
        // block even when an assertion fails.
        TextField.FocusChanged += Track;
        try
        {
            Click(200, 130);
            Assert.Same(field, TextField.Focused);
            // After two steps left the caret stands behind "Mi". The x goes in there and Backspace
            // removes it, Delete takes the n and leaves "Mia", and Home and End place the two
            // brackets.
            Type("Mina");
            Tap(Key.Left);
            Tap(Key.Left);
            Type("x");
            Tap(Key.Backspace);
            Tap(Key.Delete);
            Tap(Key.Home);
            Type("<");
            Tap(Key.End);
            Type(">");
        }
        finally { TextField.FocusChanged -= Track; }

        Assert.Equal("<Mia>", field.Text);
        Assert.Equal("<Mia>", shown.Text);
        Assert.False(placeholder.ActiveSelf);
        // The whole edit raises a single focus change.
        Assert.Equal(new TextField?[] { field }, focus);
    }

    [Fact]
    public void The_composition_shows_at_the_caret_and_only_committed_text_is_kept()
    {
        var field = MakeField();
        Click(200, 130);
        Type("ab");
        Tap(Key.Left);

        // The composition is spliced into the shown text at caret 1, while the field's own text
        // stays "ab".
        Runtime.Input.TextComposition("ねこ", 2);
        Step();
        Assert.Equal(("ab", "aねこb"), (field.Text, shown.Text));
        // Backspace belongs to the input method while it composes.
        Tap(Key.Backspace);
        Assert.Equal("ab", field.Text);

        // The candidate window goes by the caret, which stands at the input method's cursor: after "aねこ".
        // The text node is 100 wide, centred on the 400 x 60 field at (100, 100).
        Assert.Equal(new SKRect(280, 110, 280, 150), field.CaretCanvasRect);

        // The empty composition clears the preview before the committed text arrives, as the two
        // come in as separate events.
        Runtime.Input.TextComposition("", 0);
        Type("猫");
        Assert.Equal(("a猫b", "a猫b", 2), (field.Text, shown.Text, field.CaretPosition));
    }

    [Fact]
    public void Enter_submits_then_ends_the_edit_and_key_actions_wait_while_editing()
    {
        var field = MakeField();
        var actions = Runtime.Input.Actions;
        // Without this the actions would not fire at all, and the count below would prove nothing
        // about editing.
        actions.SetCategoryEnabled(InputActions.PopupCategory, true);
        var cancels = 0;
        actions.Add("UICancel", ActionPhase.JustPressed, () => cancels++);
        // Adding 100 keeps a stray Auto apart from a cancel in the final count.
        actions.Add("Auto", ActionPhase.JustPressed, () => cancels += 100);

        Click(200, 130);
        // Escape ends the edit with "end:" and no submit, and it is used up by the field: UICancel
        // does not count it.
        Tap(Key.Escape);
        Assert.Null(TextField.Focused);
        Click(200, 130);
        Tap(Key.A);
        Type("a");
        Tap(Key.Enter);
        // The field has lost focus by now, so this Escape reaches UICancel and gives the one
        // expected cancel.
        Tap(Key.Escape);

        Assert.Equal(new[] { "end:", "changed:a", "submit:a", "end:a" }, log);
        Assert.Null(TextField.Focused);
        Assert.Equal(1, cancels);
    }

    [Fact]
    public void Pressing_elsewhere_ends_the_edit()
    {
        var field = MakeField();
        Click(200, 130);
        Type("hi");

        // The field covers x 100 to 500 and y 100 to 160, so this press is well outside it.
        Click(600, 1200);

        Assert.False(field.IsFocused);
        Assert.Equal("end:hi", log[^1]);
    }

    /// <summary>
    /// A limit of 0 means none. A minus is kept only at the front, and a line break is dropped. The
    /// limit counts UTF-16 units: "a" and the emoji take 1 + 2 = 3, which leaves no room for "b".
    /// </summary>
    [Theory]
    [InlineData(ContentType.Standard, 0, "a1-b\n2", "a1-b2")]
    [InlineData(ContentType.IntegerNumber, 0, "-12-a3", "-123")]
    [InlineData(ContentType.Alphanumeric, 0, "ab_1 é", "ab1")]
    [InlineData(ContentType.Standard, 3, "abcdef", "abc")]
    [InlineData(ContentType.Standard, 3, "a😀b", "a😀")]
    public void Only_accepted_characters_go_in_up_to_the_limit(ContentType type, int limit, string typed, string expected)
    {
        var field = MakeField();
        field.ContentType = type;
        field.CharacterLimit = limit;
        Click(200, 130);

        Type(typed);

        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void The_caret_and_backspace_step_over_a_character_outside_the_basic_plane()
    {
        var field = MakeField();
        Click(200, 130);
        Type("a😀");
        Tap(Key.Left);
        // The emoji is two UTF-16 units, so one step left goes from 3 to 1 and never stops between
        // its halves.
        Assert.Equal(1, field.CaretPosition);
        Tap(Key.Right);
        Tap(Key.Backspace);

        Assert.Equal("a", field.Text);
    }
}
