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
