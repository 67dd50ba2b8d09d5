/*
 * Compiles the shader files directly under the content's Shaders folder, then compares the results
 * with the inputs listed in PassShaders. Faults from both passes gather in one list and none stops
 * the check. The second pass reads the effects the first one kept, so they are disposed only at
 * the end.
 */
using System.Text.RegularExpressions;
using Corvella.Engine.Rendering.Effects;
using Corvella.Engine.Scene.Xml;
using SkiaSharp;

namespace Corvella.Tools.Check;

/// <summary>Every shader compiles, and each pass's shader declares what its pass hands it.</summary>
public static partial class ShaderCheck
{
    public static List<ContentException> Check(string contentRoot)
    {
        var faults = new List<ContentException>();
        var folder = Path.Combine(contentRoot, "Shaders");
        var compiled = new Dictionary<string, SKRuntimeEffect>();
        if (Directory.Exists(folder))
            foreach (var file in Directory.EnumerateFiles(folder, "*.sksl").Order())
            {
                // The key has no extension, as in PassShaders.Inputs: "Shaders/Blur.sksl" is kept
                // as "Shaders/Blur". A key of another form would make the lookup below skip the
                // shader silently.
                var path = "Shaders/" + Path.GetFileNameWithoutExtension(file);
                var effect = SKRuntimeEffect.CreateShader(File.ReadAllText(file), out var errors);
                if (effect != null) compiled[path] = effect;
                else faults.Add(new ContentException(path + ".sksl", ErrorLine(errors), FirstError(errors)));
            }
        foreach (var (path, inputs) in PassShaders.Inputs)
        {
            if (!File.Exists(Path.Combine(contentRoot, path + ".sksl")))
            {
                faults.Add(new ContentException(path + ".sksl", 0, "missing: a full-screen pass draws with it"));
                continue;
            }
            // The file exists but did not compile, which the first loop has reported.
            if (!compiled.TryGetValue(path, out var effect)) continue;
            // An input may be a plain uniform or a child shader, and Skia lists these apart.
            foreach (var input in inputs)
                if (!effect.Uniforms.Contains(input) && !effect.Children.Contains(input))
                    faults.Add(new ContentException(path + ".sksl", 0, $"declares no '{input}', which its pass sets"));
        }
        foreach (var effect in compiled.Values) effect.Dispose();
        return faults;
    }

    // Skia writes "error: 12: ..." for a fault on line 12, then the line itself and more faults.
    static int ErrorLine(string errors) => LineNumber().Match(errors) is { Success: true } m ? int.Parse(m.Groups[1].Value) : 0;

    /// <summary>
    /// Keeps the first line without its position: "error: 12: unknown name" gives "unknown name",
    /// as ErrorLine already carries the 12.
    /// </summary>
    static string FirstError(string errors) => LineNumber().Replace(errors.Trim().Split('\n')[0], "").Trim();

    [GeneratedRegex(@"error: (\d+):")]
    private static partial Regex LineNumber();
}
