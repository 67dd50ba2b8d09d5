using System.Collections;
using System.Numerics;
using Corvella.Engine.Routines;
using Corvella.Engine.Tweening;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Services;

namespace Corvella.Game.Stage;

/// <summary>What a hotspot's tap starts: taking its item, or the hidden find with its celebration.</summary>
public sealed partial class WidgetBehavior
{
    public const string FoundText = "发现隐藏!";
    public const string FoundSound = "puzzlefound";
    public const float FoundTextHoldSeconds = 1;
    public const float FoundTextFadeSeconds = 0.4f;
    const float GlowSeconds = 0.45f;
    const float GlowFromScale = 0.7f;
    const float GlowToScale = 1.25f;

    /// <summary>Takes the hotspot's item: the item-found dialog, then the item bar.</summary>
    public IEnumerator invGetCor(string item)
    {
        InvGot = true;
        var c = controller!;
        // The middle too: Judge or Replay pressed now would cut this routine short and leave the bars locked.
        Lock(c, true, top: false);
        var dialog = c.InvGetDialogBh;
        if (dialog != null)
        {
            dialog.ShowDialog(item);
            yield return dialog.WaitForInteract();
        }
        c.InvBarBh?.AddInventory(item);
        Lock(c, false, top: false);
    }

    /// <summary>The hidden thing is found: a typed cheer, then the celebration dialog that records it.</summary>
    public IEnumerator puzzleFound()
    {
        isHidden = false;
        var c = controller!;
        Lock(c, true, top: true);
        c.EnableFreeScroll(false);

        if (clickAnim != null)
        {
            clickAnim.Node.SetActive(true);
            var label = clickAnim.Label;
            label.Alpha = 1;
            clickAnim.ShowText(FoundText.Translate());
            AudioManager.Instance?.PlaySE(FoundSound, AudioManager.SE_CHANNEL_UI);
            yield return Wait.While(() => clickAnim.IsShowingText);
            yield return Wait.Seconds(FoundTextHoldSeconds);
            yield return Tweens.To(() => label.Alpha, v => label.Alpha = v, 0, FoundTextFadeSeconds).SetTarget(label);
            clickAnim.Clear();
        }
        else AudioManager.Instance?.PlaySE(FoundSound, AudioManager.SE_CHANNEL_UI);

        yield return c.ShowPuzzleDialog(c.StageRow?.hiddentype == HiddenType.Figma);
        Lock(c, false, top: true);
        // During the tutorial the guide owns the scroller; turning it on here would let one swipe lock the stage.
        if (!c.FirstGuideOn) c.EnableFreeScroll(true);
    }

    static void Lock(MangaSceneController c, bool locked, bool top)
    {
        if (top) c.TopCg.Interactable = !locked;
        c.StageCg.Interactable = !locked;
        c.BottomCg.Interactable = !locked;
        c.MiddleDummyCg.Interactable = !locked && !c.JudgeHeldByStory;
    }

    /// <summary>A soft ring flashes over the hotspot at each tap.</summary>
    void Glow()
    {
        if (glow == null) return;
        glow.KillTweens();
        var cg = glow.GetComponent<Engine.Scene.CanvasGroup>();
        glow.SetActive(true);
        glow.Scale = new Vector2(GlowFromScale);
        glow.TweenScale(GlowToScale, GlowSeconds).SetEase(Ease.OutCubic).OnComplete(() => glow.SetActive(false));
        if (cg == null) return;
        cg.Alpha = 1;
        Tweens.To(() => cg.Alpha, v => cg.Alpha = v, 0, GlowSeconds).SetEase(Ease.InQuad).SetTarget(glow);
    }
}
