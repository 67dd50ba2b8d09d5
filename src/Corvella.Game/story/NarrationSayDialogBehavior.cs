using System.Numerics;
using Corvella.Engine.Controls;
using Corvella.Engine.Routines;
using Corvella.Engine.Scene;
using Corvella.Engine.Text;
using Corvella.Engine.Tweening;
using Corvella.Game.Core;

namespace Corvella.Game.Story;

/// <summary>
/// The stage's narration bar: a portrait, one line of remark or question typed with beeps and never waiting for a
/// click, and the judge button beside a shorter line.
/// </summary>
public sealed class NarrationSayDialogBehavior : SayDialogBaseBehavior
{
    public const string NarrationLayer = "NarrationUI";
    public const string PortraitPath = "Bar/Portrait";
    public const string JudgePath = "Bar/Judge";
    const string JudgeTextPath = "Text";

    /// <summary>The text's room beside the portrait alone, and beside the judge button.</summary>
    public static readonly Vector2 MangaTextSize = new(510, 92);
    public static readonly Vector2 TruthTextSize = new(288, 92);

    /// <summary>A new portrait pops in from this scale over <see cref="PortraitPopSeconds"/>.</summary>
    const float PortraitPopScale = 0.9f;
    const float PortraitPopSeconds = 0.2f;

    /// <summary>The drawing whose elements, by id, are the portraits.</summary>
    public string atlas = "UI/Narration/portraits";

    public Image? portraitImg;
    public Node? portraitRect;
    public Button? judgeBtn;

    /// <summary>The key of the portrait shown; none when hidden.</summary>
    public string? portrait;

    /// <summary>The running line; none between lines.</summary>
    public Routine? narrationSayCor;

    public override void Init()
    {
        base.Init();
        portraitRect = Node.Find(PortraitPath);
        portraitImg = portraitRect?.GetComponent<Image>();
        judgeBtn = Node.Find(JudgePath)?.GetComponent<Button>();
        if (judgeBtn?.Node.Find(JudgeTextPath)?.GetComponent<Label>() is { } judgeText) judgeText.Text = judgeText.Text.Translate();
        portrait = null;
        // Unlike the other boxes the bar stays on screen between lines.
        Node.SetActive(true);
        windowLayerTag = NarrationLayer;
    }

    public void SetPortrait(string? key)
    {
        if (portraitImg == null || portraitRect == null) return;
        if (string.IsNullOrEmpty(key))
        {
            portraitRect.SetActive(false);
            portrait = null;
            return;
        }
        portraitRect.SetActive(true);
        portraitImg.Sprite = Utils.GetSpriteFromAtlasHeXie(atlas, key);
        if (key != portrait)
        {
            portraitRect.KillTweens();
            portraitRect.Scale = new Vector2(PortraitPopScale);
            portraitRect.TweenScale(1, PortraitPopSeconds);
        }
        portrait = key;
    }

    /// <summary>Stops the running line where it is; the next one starts afresh.</summary>
    public void StopNarration()
    {
        if (narrationSayCor == null) return;
        narrationSayCor.Stop();
        narrationSayCor = null;
        writter.ForceSkip();
    }

    /// <summary>A remark across the bar beside the portrait.</summary>
    public void SayNarrationManga(string? portrait, string text, string? beepKey)
    {
        StopNarration();
        SetPortrait(portrait);
        writter.Node.SizeDelta = MangaTextSize;
        BeepKey = beepKey;
        StartLine(text);
    }

    /// <summary>A line that leaves room for the judge button, whose shine starts again.</summary>
    public void SayNarrationTruth(string? portrait, string text, string? beepKey)
    {
        writter.Node.SizeDelta = TruthTextSize;
        StopNarration();
        SetPortrait(portrait);
        BeepKey = beepKey;
        StartLine(text);
        judgeBtn?.GetComponent<ButtonShine>()?.Play();
    }

    // The line runs on the bar itself, which must be shown for it to run at all.
    void StartLine(string text)
    {
        Node.SetActive(true);
        SetPanelShown(true);
        narrationSayCor = StartRoutine(Say(text, null, false));
    }

    /// <summary>Hides the judge button and empties the text.</summary>
    public void Clear()
    {
        judgeBtn?.Node.SetActive(false);
        writter.Clear();
        SetPanelShown(false);
    }

    // An empty bar shows no paper: it appears with its first remark.
    void SetPanelShown(bool shown)
    {
        if (Node.Find("Bar")?.GetComponent<Engine.Controls.Image>() is { } panel) panel.Enabled = shown;
    }
}
