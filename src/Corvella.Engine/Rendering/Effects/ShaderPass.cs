using Corvella.Engine.Resources;
using SkiaSharp;

namespace Corvella.Engine.Rendering.Effects;

/// <summary>A content shader used by a pass: made once per content cache, none when missing or broken.</summary>
sealed class ShaderPass(string path)
{
    ResourceCache? loadedFrom;
    Material? material;

    public Material? Material
    {
        get
        {
            if (!ReferenceEquals(loadedFrom, Runtime.Resources))
            {
                loadedFrom = Runtime.Resources;
                material = Runtime.Resources.Material(path);
            }
            return material;
        }
    }

    /// <summary>The shader with the given children and uniforms set, for one drawing.</summary>
    public static SKShader Build(Material material, IReadOnlyDictionary<string, SKShader> children, IReadOnlyDictionary<string, float[]> uniforms)
    {
        var effect = material.Effect;
        var u = new SKRuntimeEffectUniforms(effect);
        foreach (var (name, value) in uniforms)
        {
            if (value.Length == 1) u[name] = value[0];
            else u[name] = value;
        }
        var c = new SKRuntimeEffectChildren(effect);
        foreach (var (name, shader) in children) c[name] = shader;
        return effect.ToShader(u, c);
    }
}
