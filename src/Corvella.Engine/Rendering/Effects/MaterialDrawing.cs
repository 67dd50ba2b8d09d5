using SkiaSharp;

namespace Corvella.Engine.Rendering.Effects;

/// <summary>Draws a graphic's content either plainly or, when it has a material, recorded and fed to the shader as "image".</summary>
public static class MaterialDrawing
{
    public static void Draw(DrawContext ctx, Material? material, Action<SKCanvas> content)
    {
        if (material == null)
        {
            content(ctx.Canvas);
            return;
        }
        var bounds = ctx.Bounds;
        using var recorder = new SKPictureRecorder();
        content(recorder.BeginRecording(bounds));
        using var picture = recorder.EndRecording();
        using var image = picture.ToShader(SKShaderTileMode.Decal, SKShaderTileMode.Decal, SKFilterMode.Linear, SKMatrix.Identity, bounds);
        using var shader = material.ToShader(image, bounds.Size);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        ctx.Canvas.DrawRect(bounds, paint);
    }
}
