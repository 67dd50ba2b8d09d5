/*
 * Plays the logo's entrance, then hands control to the player through the press-start button.
 * preparePressStart runs when the title is entered and enables the button as its last stage; the
 * click starts pressStartCor, which clears the screen, checks the network time and starts the
 * greeting. The interface parts may be null, and each animation is skipped when its part is
 * missing. The two routines share the logo's dissolve value and the prompt's alpha, so each sets
 * its starting value before animating.
 */
using System.Collections;
using System.Numerics;
using Corvella.Engine.Routines;
using Corvella.Engine.Tweening;
using Corvella.Game.Core;
using Corvella.Game.Services;
using SkiaSharp;

namespace Corvella.Game.Title;

/// <summary>The press-start screen: the logo rises, shines and waits; the press dissolves it and moves on.</summary>
public sealed partial class TitleSceneController
{
    public const string FadeAmount = "_FadeAmount";
    public const string ShineLocation = "_ShineLocation";
    public const string ShineGlow = "_ShineGlow";

    /// <summary>The dissolve value at which the whole logo shows.</summary>
    public const float LogoShown = -0.1f;
    public const float LogoRise = 100;
    public const string TitleSound = "Title";
    public const string PressStartSound = "pressstart3";

    IEnumerator preparePressStart()
    {
        // Hidden until the logo has finished, so that no press can start the exit while the
        // entrance still runs.
        pressStartBtn?.Node.SetActive(false);
        SetDepthOfField(true);
        if (versionText != null)
        {
            // pressStartCor switches this parent off, so it is switched on again here along with
            // the label.
            versionText.Node.Parent?.SetActive(true);
            versionText.Node.SetActive(true);
            versionText.Text = Utils.GetVersionString();
        }

        if (logoImg != null)
        {
            var material = logoImg.Material;
            logoImg.SetNativeSize();
            material?.SetFloat(FadeAmount, LogoShown);
            logoImg.Node.SetActive(true);
            // White at no alpha: the art keeps its own colours and only fades in.
            logoImg.Color = new SKColor(255, 255, 255, 0);
            // Not waited for: the one-second fade runs alongside the one-second rise below.
            TitleTweens.Fade(logoImg, 1, 1);
            AudioManager.Instance?.PlaySE(TitleSound, AudioManager.SE_CHANNEL_UI);

            var node = logoImg.Node;
            var place = node.AnchoredPosition;
            // The placed position is the end and the start lies LogoRise below it: a logo placed
            // at y 40 moves from -60 to 40.
            var rise = node.TweenAnchoredPosition(place, 1).From(place - new Vector2(0, LogoRise));
            rise.SetEase(Ease.OutBack);
            yield return rise;

            if (material != null)
            {
                // The glow is on only while the shine travels from 0 to 1, and is put out
                // afterwards.
                material.SetFloat(ShineLocation, 0);
                material.SetFloat(ShineGlow, 1);
                yield return TitleTweens.MaterialFloat(material, ShineLocation, 1, 1, logoImg);
                material.SetFloat(ShineGlow, 0);
            }
        }

        if (pressStartBtn != null)
        {
            pressStartBtn.Node.SetActive(true);
            pressStartBtn.Interactable = true;
        }
        if (pressStartTextText != null)
        {
            pressStartTextText.Alpha = 0;
            // Loops without end, so it must not be yielded; pressStartCor kills it.
            TitleTweens.Fade(pressStartTextText, 1, 1).SetLoops(-1, LoopType.Yoyo);
        }
    }

    /// <summary>The press-start screen is ready and waits for the press.</summary>
    public bool IsWaitingForPress => pressStartBtn is { IsDestroyed: false } b && b.Node.ActiveInHierarchy && b.Interactable;

    public void onPressStartBtnClicked() => StartRoutine(pressStartCor());

    IEnumerator pressStartCor()
    {
        // Comes first, so that a second click cannot start this routine again during the blinks.
        if (pressStartBtn != null) pressStartBtn.Interactable = false;
        if (pressStartTextText != null)
        {
            // The endless pulse has to go before the blinks, or two tweens would write the same
            // alpha; setting it to 1 makes the blinks start from full.
            Engine.Runtime.Tweens.KillTarget(pressStartTextText, complete: true);
            pressStartTextText.Alpha = 1;
        }
        AudioManager.Instance?.PlaySE(PressStartSound, AudioManager.SE_CHANNEL_UI);
        if (pressStartTextText != null)
        {
            // Five quick blinks of the prompt before it goes.
            var flash = TitleTweens.Fade(pressStartTextText, 0, 0.2f);
            // Five passes of 0.2 seconds take one second, and the odd count ends on alpha 0, so
            // the prompt is gone at the end.
            flash.SetEase(Ease.Linear).SetLoops(5, LoopType.Yoyo);
            yield return flash;
        }

        pressStartBtn?.Node.SetActive(false);
        var material = logoImg?.Material;
        material?.SetFloat(FadeAmount, LogoShown);
        if (titleDescCg != null) TitleTweens.Fade(titleDescCg, 0, 1);
        if (material != null && logoImg != null)
            yield return TitleTweens.MaterialFloat(material, FadeAmount, 1, 1, logoImg).SetEase(Ease.OutSine);

        logoImg?.Node.SetActive(false);
        SetDepthOfField(false);
        versionText?.Node.Parent?.SetActive(false);
        yield return Wait.Seconds(1);

        // Must finish before the greeting, whose daily reset compares the stored stamp with the
        // last network time.
        yield return syncTime();
        // Started as its own routine, so this one ends here instead of staying open under the menu
        // loop.
        StartRoutine(handleGreeting());
    }
}
