using SkiaSharp;
using Svg.Skia;

namespace Corvella.Engine.Resources;

public sealed partial class ResourceCache
{
    readonly GenerationCache<Loaded<Sprite>> sprites = new();
    readonly GenerationCache<Loaded<SKSvg>> svgFiles = new();

    public bool IsSpriteCached(string path) => sprites.Contains(path);

    /// <summary>
    /// A sprite by path without its ending: PATH.svg (kept as vector art) or PATH.png. "PATH#id" is the element
    /// with that id in PATH.svg. When missing, an error is logged once and none returned.
    /// </summary>
    public Sprite? Sprite(string path)
    {
        var sprite = LoadSprite(path, out var problem, out var fresh);
        if (problem != null && fresh) Log.Error(problem);
        return sprite;
    }

    /// <summary>Whether a sprite's file is there, for callers that fall back to another picture without an error.</summary>
    public bool SpriteExists(string path)
    {
        var hash = path.IndexOf('#');
        var file = hash < 0 ? path : path[..hash];
        return File.Exists(FullPath(file + ".svg")) || File.Exists(FullPath(file + ".png"));
    }

    /// <summary>Like <see cref="Sprite"/>, but hands the problem back instead of logging it.</summary>
    internal Sprite? TrySprite(string path, out string? problem) => LoadSprite(path, out problem, out _);

    Sprite? LoadSprite(string path, out string? problem, out bool fresh)
    {
        var loaded = sprites.Get(path, generation, Read, out fresh);
        problem = loaded.Problem;
        return loaded.Value;
    }

    /// <summary>
    /// Rasterises every vector sprite loaded so far at the window's scale, so no frame pays for it later. A sprite
    /// already rasterised sharper (drawn larger) keeps its pixels: replacing them would only rasterise it again when
    /// it is next drawn at that size.
    /// </summary>
    public void Prewarm(float pixelScale)
    {
        foreach (var s in sprites.Values)
            if (s.Value is { IsVector: true } sprite && !sprite.IsSharpEnoughFor(pixelScale)) sprite.Rasterise(pixelScale);
    }

    /// <summary>
    /// <see cref="Prewarm"/> spread over steps: each step rasterises until <paramref name="stepBudgetSeconds"/> of
    /// real time is spent, so that a loading screen drawn meanwhile keeps moving.
    /// </summary>
    public System.Collections.IEnumerator PrewarmOverSteps(float pixelScale, double stepBudgetSeconds)
    {
        var pending = sprites.Values.Select(s => s.Value).OfType<Sprite>()
            .Where(s => s.IsVector && !s.IsSharpEnoughFor(pixelScale)).ToList();
        return Routines.Spread.Over(pending, stepBudgetSeconds, sprite => sprite.Rasterise(pixelScale));
    }

    Loaded<Sprite> Read(string path)
    {
        var hash = path.IndexOf('#');
        var file = hash < 0 ? path : path[..hash];
        var id = hash < 0 ? null : path[(hash + 1)..];

        if (File.Exists(FullPath(file + ".svg")))
        {
            var svg = svgFiles.Get(file, generation, ReadSvg, out _);
            if (svg.Value == null) return Loaded<Sprite>.Fail(svg.Problem!);
            if (id == null) return new(SvgArt.Whole(path, svg.Value), null);
            var part = SvgArt.Element(path, svg.Value, id);
            return part != null ? new(part, null) : Loaded<Sprite>.Fail($"{file}.svg has no visible element with id '{id}'");
        }
        if (File.Exists(FullPath(file + ".png")))
        {
            if (id != null) return Loaded<Sprite>.Fail($"{file}.png is a bitmap, so it has no element '{id}'");
            WorkCounters.CountDecode();
            var image = SKImage.FromEncodedData(File.ReadAllBytes(FullPath(file + ".png")));
            return image != null ? new(new Sprite(path, image), null) : Loaded<Sprite>.Fail($"{file}.png cannot be decoded");
        }
        return Loaded<Sprite>.Fail($"no sprite '{path}': neither {file}.svg nor {file}.png exists");
    }

    Loaded<SKSvg> ReadSvg(string file)
    {
        var svg = SvgArt.Load(FullPath(file + ".svg"));
        return svg != null ? new(svg, null) : Loaded<SKSvg>.Fail($"{file}.svg cannot be read as SVG");
    }
}
