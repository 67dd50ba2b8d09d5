/*
 * Runs one figure's page, from locked silhouette to revealed figure. FigmaPageBehavior names the
 * node after the figure, sets Vfx, then calls Init and UpdatePage in that order. UpdatePage draws
 * the owned or locked state from the player record and FigmaRules. A paid tap goes through
 * onUnlockBtnStaClicked, which records the purchase and starts showFigmaCor to play the reveal.
 * The track field is shared by the reveal and Replay.
 */
using System.Collections;
using System.Globalization;
using Corvella.Engine.Animation;
using Corvella.Engine.Animation.Particles;
using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Engine.Text;
using Corvella.Engine.Tweening;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Services.Ads;
using SkiaSharp;

namespace Corvella.Game.Title;

/// <summary>One figure's page: a black silhouette until it is paid for, then the figure with its description.</summary>
public sealed class FigmaSubPageBehavior : Component
{
    public const string AppearAnimation = "Appear";
    public const float DescFadeSeconds = 0.5f;
    public const string UnlockPrompt = "体力不足，先补充一些体力吧！";

    public string key = "";
    public Button? btn;
    public Label? btnDesc;
    public Label? desc;
    public ParticleEffect? Vfx;
    public SkeletonGraphic? anim;
    public Button? animBtn;
    public SkeletonTrack? track;

    /// <summary>
    /// Meant to run once per page copy, since it adds click listeners; the tab makes fresh copies
    /// when it rebuilds, so they do not pile up. The key comes from the node's name, which must
    /// already be the figure's id.
    /// </summary>
    public void Init()
    {
        track = null;
        btn = Node.Find("Unlock/")?.GetComponent<Button>();
        btnDesc = Node.Find("Unlock/BtnDesc/")?.GetComponent<Label>();
        desc = Node.Find("Desc/")?.GetComponent<Label>();
        anim = Node.Find("Figma/")?.GetComponent<SkeletonGraphic>();
        animBtn = Node.Find("Figma/")?.GetComponent<Button>();
        key = Node.Name;
        btn?.OnClick.AddListener(onUnlockBtnStaClicked);
        animBtn?.OnClick.AddListener(Replay);
    }

    void Replay()
    {
        TitleSound.Play(TitleSound.Chosen);
        // A tap during a running animation only plays the sound; the animation restarts once the
        // last one is complete or none has been started.
        if (anim != null && (track == null || track.IsComplete)) track = anim.SetAnimation(0, AppearAnimation, false);
    }

    public void UpdatePage()
    {
        if (GlobalData.Instance is not { } record) return;
        anim?.ClearTracks();
        if (FigmaRules.IsOwned(record, key))
        {
            btn?.Node.SetActive(false);
            desc?.Node.SetActive(true);
            Tint(SKColors.White);
            if (animBtn != null) animBtn.Interactable = true;
            return;
        }
        btn?.Node.SetActive(true);
        desc?.Node.SetActive(false);
        Tint(SKColors.Black);
        if (animBtn != null) animBtn.Interactable = false;
        // A key without a table entry keeps the locked look, and the button's label and tap state
        // stay as the prefab has them.
        if (!GlobalDB.FigmaCost.TryGetValue(key, out var unlock)) return;
        var button = FigmaRules.Button(record, unlock);
        if (btnDesc != null)
        {
            var text = button.Text.Translate();
            // Labels without a value skip formatting. With a cost of 50, PriceText becomes
            // "<sprite=0>×50".
            btnDesc.Text = button.Value == null ? text : string.Format(CultureInfo.InvariantCulture, text, button.Value);
        }
        if (btn != null) btn.Interactable = button.Interactable;
    }

    /// <summary>Pays the figure's stamina price and reveals it; short of stamina, the bonus offer tops it up instead.</summary>
    public void onUnlockBtnStaClicked()
    {
        // Only ownership and price are checked from here on; the unlock condition acts through the
        // button's Interactable, set in UpdatePage.
        if (GlobalData.Instance is not { } record || !GlobalDB.FigmaCost.TryGetValue(key, out var unlock)) return;
        // Paid already: a second tap before the reveal hides the button must not pay again.
        if (FigmaRules.IsOwned(record, key)) return;
        // Stamina equal to the cost is enough: 50 against a cost of 50 pays and leaves 0.
        if (record.Sta < unlock.Cost)
        {
            TitleSound.Play(TitleSound.Stamina);
            GlobalBehavior.Instance?.StartRoutine(Utils.ShowResAddAdDialog(ResTokenType.Sta, Utils.StandardBonus, UnlockPrompt.Translate(), true));
            return;
        }
        TitleSound.Play(TitleSound.Unlock);
        record.Sta -= unlock.Cost;
        // Ownership is set and saved before the reveal starts, so an interrupted animation loses
        // nothing: the next UpdatePage draws the figure as owned.
        record.FigmaState[key] = true;
        record.Save();
        StartRoutine(showFigmaCor());
    }

    public IEnumerator showFigmaCor()
    {
        desc?.Node.SetActive(false);
        // Without a skeleton the track is null, the wait below ends at once, and the sound and
        // effect follow immediately.
        track = anim?.SetAnimation(0, AppearAnimation, false);
        Tint(SKColors.White);
        btn?.Node.SetActive(false);
        while (track is { IsComplete: false }) yield return null;
        TitleSound.Play(TitleSound.Revealed);
        Vfx?.Play();
        // Tapping the figure is enabled only now, so Replay cannot take over the shared track
        // while the reveal waits on it.
        if (animBtn != null) animBtn.Interactable = true;
        if (desc == null) yield break;
        desc.Node.SetActive(true);
        // Starts transparent in the same step that activates it, so the text does not flash at
        // full opacity before the fade.
        desc.Alpha = 0;
        var label = desc;
        Tweens.To(() => label.Alpha, a => label.Alpha = a, 1, DescFadeSeconds).SetTarget(label);
    }

    void Tint(SKColor color)
    {
        if (anim != null) anim.Color = color;
    }
}
