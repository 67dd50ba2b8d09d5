/*
 * Turns a button press into something a routine can wait for: the click listener sets a flag,
 * which the wait polls once a frame.
 */
using Corvella.Engine.Animation;
using Corvella.Engine.Controls;
using Corvella.Engine.Scene;

namespace Corvella.Game.Story.Sequencing;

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
        // Drops an earlier press, which would otherwise end the wait at once.
        isInteracted = false;
        while (!isInteracted) yield return null;
        btn?.Node.SetActive(false);
    }
}
