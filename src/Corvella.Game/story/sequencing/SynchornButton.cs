using System.Collections;
using Corvella.Engine.Controls;
using Corvella.Engine.Routines;
using Corvella.Engine.Scene;

namespace Corvella.Game.Story.Sequencing;

/// <summary>A button a routine can wait on: shown while waited for, hidden again once pressed.</summary>
public sealed class SynchornButton : Component
{
    /// <summary>Set by a press (tap or submit); cleared when a wait begins.</summary>
    public bool clickFlag;

    /// <summary>The button whose presses count; the node's own when not set.</summary>
    public Button? button;

    protected override void OnCreate()
    {
        button ??= GetComponent<Button>();
        // The button's own click covers the tap and the submit alike, and only fires while it may be used.
        button?.OnClick.AddListener(() => clickFlag = true);
    }

    /// <summary>Shows the button and ends once it has been pressed, hiding it again; an earlier press does not count.</summary>
    public IEnumerator WaitForClick()
    {
        clickFlag = false;
        Node.SetActive(true);
        yield return Wait.Until(() => clickFlag);
        Node.SetActive(false);
    }
}
