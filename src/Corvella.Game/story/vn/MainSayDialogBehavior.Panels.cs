using System.Collections;
using Corvella.Engine;
using Corvella.Engine.Routines;
using Corvella.Engine.Scene;
using Corvella.Engine.Tweening;

namespace Corvella.Game.Story.Vn;

/// <summary>Bringing the whole box and its story panel in and out, and giving way to the history that covers it.</summary>
public sealed partial class MainSayDialogBehavior
{
    /// <summary>The whole box always fades over this long; a caller's duration only chooses fade or cut.</summary>
    public const float BoxFadeSeconds = 0.35f;

    /// <summary>True while another dialogue-layer panel covers the box; its keys are off meanwhile.</summary>
    public bool IsCovered { get; private set; }

    public IEnumerator ShowDialog(float dur)
    {
        if (Node.ActiveSelf) yield break;
        Show();
        if (dur == 0)
        {
            canvasgroup.Alpha = 1;
            yield break;
        }
        canvasgroup.Alpha = 0;
        yield return Fade(canvasgroup, 1, BoxFadeSeconds);
    }

    public IEnumerator HideDialog(float dur)
    {
        HidePortrait();
        if (!Node.ActiveSelf) yield break;
        if (dur != 0)
        {
            canvasgroup.Alpha = 1;
            yield return Fade(canvasgroup, 0, BoxFadeSeconds);
        }
        else canvasgroup.Alpha = 0;
        writter.Clear();
        Close();
    }

    public IEnumerator ShowSayPanel(float dur)
    {
        storyCg.Node.SetActive(true);
        clickArea?.Node.SetActive(true);
        if (storyCg.Alpha != 1) yield return Fade(storyCg, 1, dur);
    }

    public IEnumerator HideSayPanel(float dur)
    {
        yield return Fade(storyCg, 0, dur);
        storyCg.Node.SetActive(false);
        clickArea?.Node.SetActive(false);
        writter.Clear();
    }

    /// <summary>
    /// Covered by the history: the box turns see-through and deaf while its line goes on. Its keys are taken away
    /// too, so that "Next" pressed while reading the history does not move the hidden line on.
    /// </summary>
    public override void OnCoverdHide()
    {
        canvasgroup.Interactable = false;
        canvasgroup.BlocksRaycasts = false;
        canvasgroup.Alpha = 0;
        if (!IsCovered) UnregisterInput();
        IsCovered = true;
    }

    public override void OnCoverdResume()
    {
        var wasCovered = IsCovered;
        IsCovered = false;
        Node.SetActive(true);
        canvasgroup.Interactable = true;
        canvasgroup.BlocksRaycasts = true;
        if (wasCovered && IsActiveAndEnabled) RegisterInput();
        Runtime.Tweens.KillTarget(canvasgroup, false);
        canvasgroup.Alpha = 0;
        FadeTween(canvasgroup, 1, BoxFadeSeconds);
    }

    static IWait Fade(CanvasGroup group, float to, float seconds)
    {
        var tween = FadeTween(group, to, seconds);
        return Wait.Until(() => !tween.IsActive);
    }

    static Tween FadeTween(CanvasGroup group, float to, float seconds) =>
        Tweens.To(() => group.Alpha, a => group.Alpha = a, to, seconds).SetTarget(group);
}
