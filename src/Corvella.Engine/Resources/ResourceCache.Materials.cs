using Corvella.Engine.Rendering;
using SkiaSharp;

namespace Corvella.Engine.Resources;

public sealed partial class ResourceCache
{
    // Compiled effects are small and shared by every material made from them, so they are never released.
    readonly Dictionary<string, Loaded<SKRuntimeEffect>> effects = new(StringComparer.Ordinal);

    /// <summary>
    /// A new material with its own values from "Shaders/NAME" (content/Shaders/NAME.sksl), compiled once.
    /// A missing file or a compile error is logged once, naming the file, and none returned.
    /// </summary>
    public Material? Material(string path)
    {
        var fresh = !effects.ContainsKey(path);
        var material = TryMaterial(path, out var problem);
        if (problem != null && fresh) Log.Error(problem);
        return material;
    }

    /// <summary>Like <see cref="Material"/>, but hands the problem back instead of logging it.</summary>
    internal Material? TryMaterial(string path, out string? problem)
    {
        if (!effects.TryGetValue(path, out var effect))
        {
            effect = Compile(path);
            effects[path] = effect;
        }
        problem = effect.Problem;
        return effect.Value == null ? null : new Material(path, effect.Value);
    }

    Loaded<SKRuntimeEffect> Compile(string path)
    {
        var name = path + ".sksl";
        var file = FullPath(name);
        if (!File.Exists(file)) return Loaded<SKRuntimeEffect>.Fail($"no shader '{path}': {name} does not exist");
        var effect = SKRuntimeEffect.CreateShader(File.ReadAllText(file), out var errors);
        return effect != null ? new(effect, null) : Loaded<SKRuntimeEffect>.Fail($"{name}: {errors?.Trim()}");
    }
}
