using Corvella.Engine.Resources;
using SkiaSharp;

namespace Corvella.Engine.Rendering.Effects;

/// <summary>A content shader used by a pass: made once per content cache, none when missing or broken.</summary>
sealed class ShaderPass(string path)
{
    ResourceCache? loadedFrom;
    Material? material;
    // Kept with the material and filled afresh for each drawing: new ones per frame would be garbage every frame.
    SKRuntimeEffectUniforms? uniforms;
    SKRuntimeEffectChildren? children;

    public Material? Material
    {
        get
        {
            if (!ReferenceEquals(loadedFrom, Runtime.Resources))
            {
                loadedFrom = Runtime.Resources;
                material = Runtime.Resources.Material(path);
                uniforms?.Dispose();
                children?.Dispose();
                uniforms = material != null ? new SKRuntimeEffectUniforms(material.Effect) : null;
                children = material != null ? new SKRuntimeEffectChildren(material.Effect) : null;
            }
            return material;
        }
    }

    /// <summary>Sets a value for the next <see cref="Build"/>; the pass must have its material.</summary>
    public void Set(string name, float value) => uniforms![name] = value;

    /// <summary>Sets a vector for the next <see cref="Build"/>; the array is copied.</summary>
    public void Set(string name, float[] value) => uniforms![name] = value;

    /// <summary>Binds a child shader for the next <see cref="Build"/>.</summary>
    public void Set(string name, SKShader shader) => children![name] = shader;

    /// <summary>The shader with the values and children set so far, for one drawing; the values are copied into it.</summary>
    public SKShader Build() => material!.Effect.ToShader(uniforms!, children!);
}
