using SkiaSharp;

namespace Corvella.Engine.Rendering;

/// <summary>
/// An SkSL shader with named values. The shader receives the graphic's own drawing as the child shader
/// "image" (where it declares one), its size as "resolution" and the time as "time" when it declares them.
/// </summary>
public sealed class Material
{
    const string ImageChild = "image";

    readonly Dictionary<string, float[]> values = new();
    readonly Dictionary<string, SKImage?> textures = new();

    public Material(string name, SKRuntimeEffect effect)
    {
        Name = name;
        Effect = effect;
    }

    public string Name { get; }

    public SKRuntimeEffect Effect { get; }

    public IReadOnlyDictionary<string, float[]> Values => values;

    public bool Has(string uniform) => Effect.Uniforms.Contains(uniform);

    public float GetFloat(string name) => values.TryGetValue(name, out var v) ? v[0] : 0;

    public void SetFloat(string name, float value) => Set(name, value);

    public void SetVector(string name, float x, float y) => Set(name, x, y);

    public void SetColor(string name, SKColor c) => Set(name, c.Red / 255f, c.Green / 255f, c.Blue / 255f, c.Alpha / 255f);

    /// <summary>Whether the shader samples a picture of that name besides "image".</summary>
    public bool HasTexture(string name) => name != ImageChild && Effect.Children.Contains(name);

    /// <summary>The picture set for a sampled child, or none.</summary>
    public SKImage? GetTexture(string name) => textures.GetValueOrDefault(name);

    /// <summary>
    /// A picture the shader samples by that name, stretched over the drawing; none leaves the child empty (it
    /// reads as transparent). The material keeps no copy, so keep the picture alive while it is drawn.
    /// </summary>
    public void SetTexture(string name, SKImage? picture)
    {
        if (!HasTexture(name)) throw new ArgumentException($"material '{Name}' samples no picture '{name}'");
        textures[name] = picture;
        Runtime.Invalidate();
    }

    void Set(string name, params float[] v)
    {
        if (!Has(name)) throw new ArgumentException($"material '{Name}' has no value '{name}'");
        values[name] = v;
        Runtime.Invalidate();
    }

    /// <summary>Builds the shader for one drawing, with <paramref name="image"/> as its "image" child.</summary>
    public SKShader ToShader(SKShader? image, SKSize size)
    {
        var uniforms = new SKRuntimeEffectUniforms(Effect);
        foreach (var (k, v) in values)
        {
            if (v.Length == 1) uniforms[k] = v[0];
            else uniforms[k] = v;
        }
        if (Has("resolution")) uniforms["resolution"] = new[] { size.Width, size.Height };
        if (Has("time")) uniforms["time"] = (float)Time.Now;
        var children = new SKRuntimeEffectChildren(Effect);
        if (Effect.Children.Contains(ImageChild) && image != null) children[ImageChild] = image;
        foreach (var (k, picture) in textures)
            if (picture != null) children[k] = StretchedOver(picture, size);
        return Effect.ToShader(uniforms, children);
    }

    /// <summary>A copy with its own values, so one graphic's changes do not reach another.</summary>
    public Material Clone()
    {
        var m = new Material(Name, Effect);
        foreach (var (k, v) in values) m.values[k] = (float[])v.Clone();
        foreach (var (k, t) in textures) m.textures[k] = t;
        return m;
    }

    static SKShader StretchedOver(SKImage picture, SKSize size) =>
        picture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear),
            SKMatrix.CreateScale(size.Width / picture.Width, size.Height / picture.Height));
}
