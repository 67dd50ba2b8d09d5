using SkiaSharp;

namespace Corvella.Engine.Rendering.Effects;

/// <summary>Exposure, contrast, saturation and a colour filter over what the camera sees.</summary>
public sealed class ColorGrading : VolumeOverride
{
    float exposure;
    float contrast;
    float saturation;
    SKColor filter = SKColors.White;

    /// <summary>In stops: +1 doubles every colour.</summary>
    public float Exposure { get => exposure; set => exposure = Changed(value); }

    /// <summary>-100 flattens to mid grey, 0 leaves the picture, +100 doubles the spread around mid grey.</summary>
    public float Contrast { get => contrast; set => contrast = Changed(Math.Clamp(value, -100, 100)); }

    /// <summary>-100 is grey, 0 leaves the picture, +100 doubles the colourfulness.</summary>
    public float Saturation { get => saturation; set => saturation = Changed(Math.Clamp(value, -100, 100)); }

    /// <summary>Multiplies every colour; white leaves the picture.</summary>
    public SKColor Filter { get => filter; set { filter = value; Runtime.Invalidate(); } }

    protected override bool HasEffect => exposure != 0 || contrast != 0 || saturation != 0 || filter != SKColors.White;

    /// <summary>The 4 x 5 colour matrix of these values, for colours with straight (not premultiplied) alpha.</summary>
    public static float[] Matrix(float exposure, float contrast, float saturation, SKColor filter)
    {
        var gain = MathF.Pow(2, exposure);
        var c = 1 + contrast / 100;
        var s = 1 + saturation / 100;
        // Rec. 709 luma weights, so that greying keeps the perceived brightness.
        const float lr = 0.2126f, lg = 0.7152f, lb = 0.0722f;
        float[] tint = [filter.Red / 255f, filter.Green / 255f, filter.Blue / 255f];
        var m = new float[20];
        for (var row = 0; row < 3; row++)
        {
            var scale = gain * c * tint[row];
            m[row * 5 + 0] = ((1 - s) * lr + (row == 0 ? s : 0)) * scale;
            m[row * 5 + 1] = ((1 - s) * lg + (row == 1 ? s : 0)) * scale;
            m[row * 5 + 2] = ((1 - s) * lb + (row == 2 ? s : 0)) * scale;
            // Contrast turns about mid grey.
            m[row * 5 + 4] = 0.5f * (1 - c) * tint[row];
        }
        m[18] = 1;
        return m;
    }

    /// <summary>The filter of the current values, made again only when one of them has changed.</summary>
    internal SKColorFilter ToFilter()
    {
        var key = (exposure, contrast, saturation, filter);
        if (made != null && madeFor == key) return made;
        made?.Dispose();
        made = SKColorFilter.CreateColorMatrix(Matrix(exposure, contrast, saturation, filter));
        madeFor = key;
        return made;
    }

    // Released by its finaliser with the component, as an image's tint filter is.
    SKColorFilter? made;
    (float, float, float, SKColor) madeFor;
}
