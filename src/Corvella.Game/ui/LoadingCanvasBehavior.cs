using System.Collections;
using Corvella.Engine;
using Corvella.Engine.Controls;
using Corvella.Engine.Routines;
using Corvella.Engine.Scene;
using Corvella.Engine.Text;
using Corvella.Engine.Tweening;
using Corvella.Game.Core;
using SkiaSharp;

namespace Corvella.Game.Ui;

/// <summary>
/// The persistent canvas that is both the curtain of every scene switch and the loading screen: an animated
/// preparation text, the figure and a tip that a tap advances.
/// </summary>
public sealed class LoadingCanvasBehavior : Component
{
    public const int TipCount = 6;
    const float DotSeconds = 0.5f;

    static readonly string[] Tips =
    [
        "直播，录播 OK\n但请注明游戏名称和下载地址",
        "打开手机声音以获得更好体验",
        "遇到困难请点开帮助\n里面什么都有",
        "稍微调高手机亮度\n有助于发现隐藏物品",
        "听说判定动画出现时\n长按屏幕可以快进。",
        "难道鸦羽姑娘她真的是个天才？",
    ];

    public Node con = null!;
    public Label info = null!;
    public Label hint = null!;
    public Node UIRoot = null!;
    public Image solid = null!;
    public Button btn = null!;
    public int rndIndex;
    public string[] hintStr = new string[TipCount];

    Routine? tweenCor;

    // Each fade takes a number; only the newest may switch the canvas off, so an older fade-in that ends late
    // cannot lift a curtain that a newer fade closed.
    int fadeNumber;

    /// <summary>True from the start of a fade-in until the next fade-out: boxes asked for now belong to the scene.</summary>
    public bool IsOpening { get; private set; }

    protected override void OnCreate()
    {
        btn.OnClick.AddListener(ShowNextTip);
        Runtime.SceneGraph.KeepAcrossScenes(Node);
    }

    /// <summary>Closes the curtain to the colour's red, green and blue (its alpha is ignored).</summary>
    public IEnumerator FadeOut(float dur, SKColor color)
    {
        ++fadeNumber;
        IsOpening = false;
        Node.SetActive(true);
        btn.Interactable = false;
        Node.SetAsLastSibling();
        UIRoot.DestroyChildren();
        con.SetActive(false);
        solid.Color = color.WithAlpha(0);
        yield return FadeCurtain(1, dur);
    }

    /// <summary>Opens the curtain from the colour, alpha included, then switches the canvas off.</summary>
    public IEnumerator FadeIn(float dur, SKColor color)
    {
        var number = ++fadeNumber;
        IsOpening = true;
        Node.SetActive(true);
        Node.SetAsLastSibling();
        UIRoot.DestroyChildren();
        HideLoadingAnimation();
        solid.Color = color;
        yield return FadeCurtain(0, dur);
        if (number == fadeNumber) Node.SetActive(false);
    }

    Tween FadeCurtain(float alpha, float dur)
    {
        Runtime.Tweens.KillTarget(solid, complete: true);
        return Tweens.To(() => solid.Alpha, a => solid.Alpha = a, alpha, dur).SetTarget(solid);
    }

    public void ShowLoadingAnimation()
    {
        con.SetActive(true);
        StopRoutine(tweenCor);
        btn.Interactable = true;
        tweenCor = StartRoutine(AnimateInfo());
        for (var i = 0; i < TipCount; i++) hintStr[i] = Tips[i].Translate();
        rndIndex = GameRandom.Range(0, TipCount);
        hint.Text = hintStr[rndIndex];
    }

    public void HideLoadingAnimation()
    {
        con.SetActive(false);
        StopRoutine(tweenCor);
        tweenCor = null;
    }

    IEnumerator AnimateInfo()
    {
        con.SetActive(true);
        var text = "出演准备中".Translate();
        while (true)
        {
            foreach (var dots in new[] { ".", "..", "..." })
            {
                info.Text = text + dots;
                yield return Wait.Seconds(DotSeconds);
            }
        }
    }

    void ShowNextTip()
    {
        rndIndex = (rndIndex + 1) % TipCount;
        hint.Text = hintStr[rndIndex] ?? Tips[rndIndex].Translate();
    }

    /// <summary>The tip shown now.</summary>
    public string CurrentTip => hint.Text;
}
