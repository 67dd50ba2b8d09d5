using Corvella.Engine;
using Corvella.Engine.Controls;
using Corvella.Engine.Rendering.Effects;
using Corvella.Engine.Scene;
using SkiaSharp;

namespace Corvella.Game.Ui.Effects;

/// <summary>
/// The effects developer scene's glue: buttons that unroll and roll up the clue strip, and a picture passed once
/// through the camera's blur composite beside the sharp original.
/// </summary>
public sealed class EffectsDemoBehavior : Component
{
    public const string CluePiece = "feather";

    public BattleCludImageBehavior? strip;
    public Button? unrollButton, rollButton, removeButton;
    public Bokehsvd? blur;
    public RawImage? blurred;

    /// <summary>The art the blur demo passes through the composite.</summary>
    public string blurSource = "Stages/s1/P1";

    SKImage? picture;

    protected override void OnStart()
    {
        unrollButton?.OnClick.AddListener(() => strip?.Show(CluePiece, true));
        rollButton?.OnClick.AddListener(() => strip?.Hide(false));
        removeButton?.OnClick.AddListener(() => strip?.Hide(true));
        strip?.Show(CluePiece, true);
        ShowBlur();
    }

    void ShowBlur()
    {
        if (blur == null || blurred == null || !Runtime.Resources.SpriteExists(blurSource)) return;
        if (Runtime.Resources.Sprite(blurSource) is not { } sprite) return;
        // The raster belongs to the sprite, which draws with it again wherever the page is shown.
        var sharp = sprite.Rasterise(0.5f);
        using var surface = SKSurface.Create(new SKImageInfo(sharp.Width, sharp.Height));
        blur.OnRenderImage(sharp, surface.Canvas);
        picture = surface.Snapshot();
        blurred.Picture = picture;
    }

    protected override void OnDestroy()
    {
        if (blurred != null) blurred.Picture = null;
        picture?.Dispose();
        picture = null;
    }
}
