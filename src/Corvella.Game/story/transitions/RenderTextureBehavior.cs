using System.Collections;
using Corvella.Engine;
using Corvella.Engine.Rendering;
using Corvella.Engine.Rendering.Effects;
using Corvella.Engine.Routines;
using Corvella.Engine.Scene;
using Corvella.Game.Core;
using SkiaSharp;

namespace Corvella.Game.Story.Transitions;

/// <summary>
/// The scene's frozen picture of the screen: taken before a scripted change (new background, new characters) and
/// then dissolved away to the live scene by a cross-fade, a fade through a colour, or a wipe shaped by a rule.
/// </summary>
public sealed partial class RenderTextureBehavior : Component
{
    public const string RuleMaterialPath = "Shaders/TransMaterial";
    public const string ColorMaterialPath = "Shaders/PureColorMaterial";
    public const string RuleFolder = "Rule/";
    public const string ProgressValue = "_Progress";
    public const string MaskColorValue = "_MaskColor";
    public const string MaskTexture = "_Mask";
    public const string DelayValue = "_Delay";
    public const string AlphaThresholdValue = "_AlphaThreshold";

    /// <summary>The one snapshot image of the current scene; the last one created wins.</summary>
    public static RenderTextureBehavior? Instance { get; private set; }

    /// <summary>The picture: kept and reused while the image keeps its size.</summary>
    public ScreenSnapshot? rtex;

    /// <summary>Shows the picture over the screen.</summary>
    public RawImage rttRawImage = null!;

    /// <summary>True while <see cref="RunTrans"/> animates.</summary>
    public bool transiting;

    Material? ruleMaterial;
    Material? colorMaterial;

    /// <summary>The rule the wipe material samples; a copy of our own, so no cache can free it under the shader.</summary>
    SKImage? maskPicture;

    internal static void ResetStatics() => Instance = null;

    protected override void OnCreate()
    {
        rttRawImage = GetComponent<RawImage>() ?? Node.AddComponent<RawImage>();
        rttRawImage.Enabled = false;
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        rtex?.Dispose();
        rtex = null;
        maskPicture?.Dispose();
        maskPicture = null;
    }

    /// <summary>Freezes the screen as it is now and lays the picture over it.</summary>
    public void SnapShot()
    {
        Node.SetActive(true);
        var scale = Screen.PixelScale;
        var w = (int)(Node.Size.X * scale);
        var h = (int)(Node.Size.Y * scale);
        if (w <= 0 || h <= 0) return;
        // The image must not be in its own picture.
        rttRawImage.Enabled = false;
        rtex ??= new ScreenSnapshot();
        rttRawImage.Picture = rtex.Capture(w, h);
        rttRawImage.Enabled = true;
    }

    /// <summary>Runs the named transition from the picture to the live scene, then takes the picture away.</summary>
    public IEnumerator RunTrans(string transtype, float duration, string rule, string color, float delay, float alphaThreshold)
    {
        var skipped = TmpData.Instance?.Skip == true || transtype == "normal" || duration <= 0;
        if (!skipped)
        {
            var c = TransitionColor.Parse(color);
            transiting = true;
            var t = transtype.ToLowerInvariant();
            rttRawImage.Material = t == "universal" ? RuleMaterial : ColorMaterial;
            if (t is "crossfade" or "reversed_crossfade") rttRawImage.Material = null;
            Log.Info($"{transtype} {rule} {color} {delay}");
            var routine = t switch
            {
                "blackfade" => PureColor(duration, TransitionColor.Black),
                "whitefade" => PureColor(duration, TransitionColor.White),
                "crossfade" => CrossFade(duration),
                "reversed_crossfade" => ReversedCrossFade(duration),
                "universal" => Universal(duration, rule, c, delay, alphaThreshold),
                "colorfade" => PureColor(duration, c),
                _ => null,
            };
            if (routine != null) yield return StartRoutine(routine);
        }
        rttRawImage.Enabled = false;
        rttRawImage.Picture = null;
        transiting = false;
    }

    /// <summary>Releases a picture; nothing in the game calls it.</summary>
    public static void RTTDestroy(ScreenSnapshot? texture) => texture?.Release();

    /// <summary>Kept for scene wiring; does nothing.</summary>
    public void Recover()
    {
    }

    public static SKColor hex2rgb(string hex) => TransitionColor.hex2rgb(hex);

    // Each kind keeps one material, so a wipe that names no rule reuses the one the last wipe set.
    Material? RuleMaterial => ruleMaterial ??= Runtime.Resources.Material(RuleMaterialPath);

    Material? ColorMaterial => colorMaterial ??= Runtime.Resources.Material(ColorMaterialPath);
}
