using SkiaSharp;

namespace Corvella.Engine.Rendering;

/// <summary>
/// An SkSL shader with named values. The shader receives the graphic's own drawing as the child shader
/// "image" (where it declares one), its size as "resolution" and the time as "time" when it declares them.
/// </summary>
public sealed class Material
{
    readonly Dictionary<string, float[]> values = new();
    readonly Dictionary<string, SKImage> textures = new();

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

    /// <summary>Whether the shader samples a picture of that name besides its own drawing.</summary>
    public bool HasTexture(string name) => name != "image" && Effect.Children.Contains(name);

    /// <summary>The picture bound to a child shader, or none.</summary>
    public SKImage? GetTexture(string name) => textures.GetValueOrDefault(name);

    /// <summary>Binds a picture to the child shader of that name, sampled linearly and clamped at its edges; none unbinds it.</summary>
    public void SetTexture(string name, SKImage? image)
    {
        if (!Effect.Children.Contains(name)) throw new ArgumentException($"material '{Name}' has no texture '{name}'");
        if (image == null) textures.Remove(name);
        else textures[name] = image;
        textureShaders.Remove(name);
        // An unbound texture samples nothing, as it did before it was bound.
        if (image == null && children != null) children[name] = null;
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
        // The values and children are kept and filled afresh: the shader copies them, and new ones every drawing
        // would be garbage in every frame.
        uniforms ??= new SKRuntimeEffectUniforms(Effect);
        children ??= new SKRuntimeEffectChildren(Effect);
        foreach (var (k, v) in values)
        {
            if (v.Length == 1) uniforms[k] = v[0];
            else uniforms[k] = v;
        }
        if (Has("resolution"))
        {
            resolution[0] = size.Width;
            resolution[1] = size.Height;
            uniforms["resolution"] = resolution;
        }
        if (Has("time")) uniforms["time"] = (float)Time.Now;
        if (Effect.Children.Contains("image")) children["image"] = image;
        foreach (var (k, t) in textures)
        {
            if (!textureShaders.TryGetValue(k, out var shader))
                textureShaders[k] = shader = t.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
            children[k] = shader;
        }
        return Effect.ToShader(uniforms, children);
    }

    SKRuntimeEffectUniforms? uniforms;
    SKRuntimeEffectChildren? children;
    readonly float[] resolution = new float[2];
    // A bound picture's shader, made when it is first drawn after binding.
    readonly Dictionary<string, SKShader> textureShaders = new();

    /// <summary>A copy with its own values, so one graphic's changes do not reach another.</summary>
    public Material Clone()
    {
        var m = new Material(Name, Effect);
        foreach (var (k, v) in values) m.values[k] = (float[])v.Clone();
        foreach (var (k, t) in textures) m.textures[k] = t;
        return m;
    }
}
