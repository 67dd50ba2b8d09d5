using System.Collections;
using System.Numerics;
using Corvella.Engine.Scene;
using Corvella.Engine.Tweening;
using Corvella.Game.Story;

namespace Corvella.Game.Stage;

/// <summary>A speech bubble on a manga page: it pops in, types its line, waits for a tap, and shrinks away.</summary>
public sealed class MangaSayDialogBehavior : SayDialogBaseBehavior
{
    public const string BgPath = "Bg";
    public const float ShowSeconds = 0.3f;
    const float PopFromScale = 0.6f;
    const float HideToScale = 0.3f;

    public CanvasGroup storyCg = null!;

    /// <summary>The drawn bubble, which scales while the whole bubble fades.</summary>
    public Node storyPanelTrans = null!;

    public override void Init()
    {
        base.Init();
        storyCg = GetComponent<CanvasGroup>() ?? Node.AddComponent<CanvasGroup>();
        storyPanelTrans = Node.Find(BgPath) ?? throw new InvalidOperationException($"{Node.Path}: a speech bubble needs its {BgPath}");
    }

    public override IEnumerator Say(string text, string? voice, bool wait)
    {
        ShowPanel(ShowSeconds);
        yield return base.Say(text, voice, wait);
    }

    public void ShowPanel(float dur)
    {
        Node.SetActive(true);
        KillFades();
        storyCg.Alpha = 0;
        Tweens.To(() => storyCg.Alpha, v => storyCg.Alpha = v, 1, dur).SetTarget(storyCg);
        storyPanelTrans.Scale = new Vector2(PopFromScale);
        storyPanelTrans.TweenScale(1, dur).SetEase(Ease.OutBack);
    }

    public IEnumerator HidePanel(float dur)
    {
        KillFades();
        storyCg.Alpha = 1;
        Tweens.To(() => storyCg.Alpha, v => storyCg.Alpha = v, 0, dur).SetTarget(storyCg);
        yield return storyPanelTrans.TweenScale(HideToScale, dur).SetEase(Ease.OutBack).OnComplete(() => Node.SetActive(false));
    }

    /// <summary>Fades the bubble out where it stands; it stays shown, at no opacity.</summary>
    public IEnumerator doHideDialogBubble(float dur)
    {
        KillFades();
        storyCg.Alpha = 1;
        Tweens.To(() => storyCg.Alpha, v => storyCg.Alpha = v, 0, dur).SetTarget(storyCg);
        storyPanelTrans.Scale = Vector2.One;
        yield return storyPanelTrans.TweenScale(PopFromScale, dur).SetEase(Ease.OutBack);
    }

    // A new movement replaces the one under way rather than fighting it.
    void KillFades()
    {
        Engine.Runtime.Tweens.KillTarget(storyCg, complete: false);
        storyPanelTrans.KillTweens();
    }
}
