using Corvella.Engine.Scene.Xml;

namespace Corvella.Engine.Resources;

/// <summary>
/// Everything read from the content folder by path: sprites, materials, text files and parsed templates.
/// Each scene switch opens a generation; what the new scene no longer asks for can then be released.
/// </summary>
public sealed partial class ResourceCache
{
    string? root;
    int generation;
    readonly HashSet<string> kept = new(StringComparer.Ordinal);

    /// <summary>The content folder; the platform's unless set (tests point it at a folder of their own).</summary>
    public string Root
    {
        get => root ?? Runtime.Platform.ContentRoot;
        set => root = value;
    }

    internal GenerationCache<Template> Templates { get; } = new();

    internal int Generation => generation;

    /// <summary>The file at a content path, on disk.</summary>
    public string FullPath(string path) => System.IO.Path.Combine(Root, path);

    /// <summary>A text file by its path with its ending ("Config/Stage.csv"); none, with an error logged, when missing.</summary>
    public string? Text(string path)
    {
        var file = FullPath(path);
        if (File.Exists(file)) return File.ReadAllText(file);
        Log.Error($"no text file '{path}' in the content folder");
        return null;
    }

    /// <summary>Marks the start of a scene: what is asked for from now on counts as used by it.</summary>
    public void BeginScene()
    {
        generation++;
        Runtime.Audio.BeginScene(generation);
    }

    /// <summary>Never releases this resource (a sprite path, an atlas file or a template path).</summary>
    public void Keep(string path) => kept.Add(path);

    /// <summary>
    /// Drops cached sprites and templates not asked for since <see cref="BeginScene"/>, except those kept.
    /// A dropped sprite still held by a graphic stays valid; it is only no longer shared.
    /// </summary>
    public void ReleaseUnused()
    {
        sprites.Release(generation, IsKept);
        svgFiles.Release(generation, IsKept);
        Templates.Release(generation, IsKept);
        Runtime.Audio.ReleaseUnusedClips(generation);
    }

    bool IsKept(string key)
    {
        if (kept.Contains(key)) return true;
        var hash = key.IndexOf('#');
        return hash >= 0 && kept.Contains(key[..hash]);
    }
}
