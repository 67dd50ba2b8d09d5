using System.Collections;
using System.Numerics;
using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Engine.Tweening;
using Corvella.Game.Core;
using Corvella.Game.Story.Transitions;
using SkiaSharp;

namespace Corvella.Game.Story.Vn;

/// <summary>
/// The scenery developer scene's glue: A-Yu on the stage in front of the lantern street, and buttons that change
/// the background, pan and zoom it, tone it in sepia, flash the colour layer, shake the screen and close the shutters.
/// </summary>
public sealed class SceneryDemoBehavior : Component
{
    public const string Street = "/Street";
    public const string Rooftop = "/Rooftop";
    public const string NightPicture = "Title/night";
    public const float ZoomScale = 1.4f;

    /// <summary>Zoomed, the street's pavement stays under A-Yu's feet.</summary>
    public static readonly Vector2 ZoomTarget = new(0, 60);
    public const float ZoomSeconds = 1.2f;

    /// <summary>A warm white flash: quick in, a breath held, quick out.</summary>
    public static readonly SKColor FlashColor = new(0xff, 0xf3, 0xc9, 0xff);
    public const float FlashTweenSeconds = 0.2f, FlashHoldSeconds = 0.3f;

    public StageBehavior? stage;

    /// <summary>Who stands in front of the scenery, in which picture and with which face.</summary>
    public string who = "", tachie = "", face = "";
    public Button? streetButton, rooftopButton, pictureButton, blackButton, zoomButton, sepiaButton, flashButton;
    public Button? shakeButton, shutterButton;

    public const float ShakeSeconds = 0.6f, ShutterSeconds = 0.5f;

    bool zoomed, sepia;

    protected override void OnStart()
    {
        if (stage == null) return;
        var vn = stage;
        vn.SetBG(Street, Vector2.Zero);
        if (who.Length > 0) vn.Show(who, tachie, face, StageBehavior.CenterAnchor, StageBehavior.CenterAnchor, 0, 0);
        streetButton?.OnClick.AddListener(() => vn.SetBG(Street, Vector2.Zero));
        rooftopButton?.OnClick.AddListener(() => vn.SetBG(Rooftop, Vector2.Zero));
        pictureButton?.OnClick.AddListener(() => vn.SetBG(NightPicture, Vector2.Zero));
        blackButton?.OnClick.AddListener(() => vn.SetBG(BackgroundBehavior.BlackKey, Vector2.Zero));
        zoomButton?.OnClick.AddListener(() =>
        {
            zoomed = !zoomed;
            var to = zoomed ? ZoomTarget : Vector2.Zero;
            vn.BGZoom(to.X, to.Y, zoomed ? ZoomScale : 1, ZoomSeconds, Ease.InOutSine);
        });
        sepiaButton?.OnClick.AddListener(() =>
        {
            sepia = !sepia;
            vn.SetSepiaMode(sepia);
        });
        flashButton?.OnClick.AddListener(() => vn.StartRoutine(vn.ColorFlash(FlashColor.WithAlpha(0), FlashColor, FlashTweenSeconds, FlashHoldSeconds)));
        shakeButton?.OnClick.AddListener(() => Utils.ShakeScreen(ShakeSeconds));
        shutterButton?.OnClick.AddListener(() =>
        {
            if (Utils.LoadFadeObj(1) is { } shutter) StartRoutine(CloseAndOpen(shutter));
        });
    }

    static IEnumerator CloseAndOpen(ScreenTransitionBehavior shutter)
    {
        yield return shutter.FadeIn(ShutterSeconds, null);
        yield return shutter.FadeOut(ShutterSeconds, null);
        Node.Destroy(shutter.Node);
    }
}
