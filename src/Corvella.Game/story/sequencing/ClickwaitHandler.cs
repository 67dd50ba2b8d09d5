using Corvella.Engine.Animation;
using Corvella.Engine.Controls;
using Corvella.Engine.Scene;

namespace Corvella.Game.Story.Sequencing;

/// <summary>A timeline's signal pauses it here until the player taps the click-wait button.</summary>
public sealed class ClickwaitHandler : Component
{
    public Button? clickwaitButton;

    /// <summary>Pauses the player and shows the button; the first tap hides it and resumes the player.</summary>
    public void Clickwait(TimelinePlayer director)
    {
        if (clickwaitButton == null) return;
        var button = clickwaitButton;
        button.Node.SetActive(true);
        button.Interactable = true;
        director.Pause();
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() =>
        {
            // Off at once, so a second quick tap resumes nothing.
            button.Interactable = false;
            director.Resume();
            button.Node.SetActive(false);
        });
    }
}

/// <summary>A plain button a routine can wait on while a timeline shows it.</summary>
public sealed class SyncButtonForTimelineBehavior : Component
{
    public Button? btn;
    public bool isInteracted;
    public TimelinePlayer? director;

    protected override void OnCreate()
    {
        if (btn == null) return;
        btn.Node.SetActive(true);
        btn.OnClick.AddListener(() => isInteracted = true);
    }

    public System.Collections.IEnumerator WaitForInteracter()
    {
        btn?.Node.SetActive(true);
        isInteracted = false;
        while (!isInteracted) yield return null;
        btn?.Node.SetActive(false);
    }
}
