using Corvella.Engine.Scene;
using SkiaSharp;

namespace Corvella.Engine.Rendering.Effects;

/// <summary>
/// A camera's blur composite: three blurs of growing reach, each across then down, laid over the sharp picture.
/// It is a camera image hook; the renderer's own pass list does not call it, so it shows only where code asks.
/// </summary>
public sealed class Bokehsvd : Component
{
    const int Levels = 3;
    const string LevelValue = "_I", PassValue = "_Pass";
    static readonly string[] Results = ["_B1", "_B2", "_B3"];

    /// <summary>The three-pass blur material; without one the hook copies the picture unchanged.</summary>
    public Material? drunkMaterial;

    /// <summary>Draws <paramref name="source"/> into <paramref name="destination"/> through the blur composite.</summary>
    public void OnRenderImage(SKImage source, SKCanvas destination)
    {
        var m = drunkMaterial;
        if (m == null)
        {
            destination.DrawImage(source, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), null);
            return;
        }
        var results = new SKImage[Levels];
        try
        {
            // The results are bound from the start, so every pass finds all of its textures.
            foreach (var name in Results) m.SetTexture(name, source);
            for (var i = 0; i < Levels; i++)
            {
                m.SetFloat(LevelValue, i);
                using var across = Pass(m, source, 0);
                results[i] = Pass(m, across, 1);
            }
            for (var i = 0; i < Levels; i++) m.SetTexture(Results[i], results[i]);
            m.SetFloat(PassValue, 2);
            DrawThrough(m, source, destination);
        }
        finally
        {
            foreach (var name in Results) m.SetTexture(name, null);
            foreach (var r in results) r?.Dispose();
        }
    }

    static SKImage Pass(Material m, SKImage from, int pass)
    {
        m.SetFloat(PassValue, pass);
        using var surface = SKSurface.Create(new SKImageInfo(from.Width, from.Height, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException("no memory for a blur pass");
        surface.Canvas.Clear(SKColors.Transparent);
        DrawThrough(m, from, surface.Canvas);
        return surface.Snapshot();
    }

    static void DrawThrough(Material m, SKImage from, SKCanvas to)
    {
        using var image = from.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
        using var shader = m.ToShader(image, new SKSize(from.Width, from.Height));
        using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src };
        to.DrawRect(SKRect.Create(from.Width, from.Height), paint);
    }
}
