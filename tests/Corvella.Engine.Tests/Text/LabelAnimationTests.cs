/*
 * Checks that a label asks for new frames only while an animated letter is really on screen, so
 * that a still game can go idle. Each test starts and ends with a reset runtime, because the
 * redraw and busy flags are global.
 */
using Corvella.Engine.Scene;
using Corvella.Engine.Text;

namespace Corvella.Engine.Tests.Text;

/// <summary>Uses the live runtime, so it must not run alongside other tests that do.</summary>
[Collection("Runtime")]
public class LabelAnimationTests : IDisposable
{
    public LabelAnimationTests() => Runtime.Reset();

    public void Dispose() => Runtime.Reset();

    static Label LiveLabel(string text)
    {
        var node = new Node("label");
        var label = node.AddComponent<Label>();
        label.Text = text;
        Runtime.SceneGraph.AddRoot(node);
        return label;
    }

    /// <summary>Steps once and says whether the label asked for a new picture.</summary>
    static bool RedrawsAfterStep()
    {
        // Clears the earlier request, so that a true answer can only come from this step.
        Runtime.MarkDrawn();
        Runtime.Step(1 / 60.0);
        return Runtime.NeedsRedraw;
    }

    [Fact]
    public void Redraws_every_frame_only_while_an_animated_letter_is_shown()
    {
        var label = LiveLabel("静静<bounce>跳</bounce>");
        // The animated letter is the third, so showing two hides it and showing three starts the
        // movement.
        label.MaxVisibleCharacters = 2;
        Assert.False(RedrawsAfterStep());

        label.MaxVisibleCharacters = 3;
        Assert.True(RedrawsAfterStep());
        Assert.True(RedrawsAfterStep());

        label.Node.SetActive(false);
        Runtime.Step(1 / 60.0);
        Assert.False(RedrawsAfterStep());

        label.Node.SetActive(true);
        Assert.True(RedrawsAfterStep());

        label.Text = "静";
        Runtime.Step(1 / 60.0);
        Assert.False(RedrawsAfterStep());
        Assert.False(Runtime.IsBusy);
    }

    [Fact]
    public void A_still_label_leaves_the_game_idle()
    {
        // The tagged letter is in the text but not shown, so it must not keep the runtime busy.
        LiveLabel("<rainb>彩</rainb>").MaxVisibleCharacters = 0;
        LiveLabel("静止的字");
        Runtime.Step(1 / 60.0);
        Assert.False(Runtime.IsBusy);
    }
}
