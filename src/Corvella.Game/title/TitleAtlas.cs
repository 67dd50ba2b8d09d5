using Corvella.Engine;
using Corvella.Engine.Resources;

namespace Corvella.Game.Title;

/// <summary>
/// The named pictures of the chapter page and the collection. A stage's preview is its first page as played (see
/// <see cref="StagePreviewArt"/>) and an ending's preview its own picture, so no art is drawn twice.
/// </summary>
public static class TitleAtlas
{
    public const string PreviewSuffix = "_prev";
    public const string FoundMark = "eye_open";
    public const string NotFoundMark = "eye_closed";
    public const string EmptyEnding = "ending_empty";

    static readonly Dictionary<string, string> Named = new()
    {
        [FoundMark] = "UI/Title/eye_open",
        [NotFoundMark] = "UI/Title/eye_closed",
        [EmptyEnding] = "UI/Title/ending_empty",
    };

    /// <summary>The path a name stands for in the stage previews; none for a name it does not know.</summary>
    public static string? StagePreviewPath(string name) =>
        Named.TryGetValue(name, out var path) ? path
        : name.EndsWith(PreviewSuffix, StringComparison.Ordinal) ? $"Stages/{name[..^PreviewSuffix.Length]}/P1" : null;

    /// <summary>The path a name stands for in the ending previews.</summary>
    public static string? EndingPreviewPath(string name) =>
        Named.TryGetValue(name, out var path) ? path
        : name.EndsWith(PreviewSuffix, StringComparison.Ordinal) ? "UI/Truth/" + name[..^PreviewSuffix.Length] : null;

    public static Sprite? StagePreview(string name) =>
        !Named.ContainsKey(name) && name.EndsWith(PreviewSuffix, StringComparison.Ordinal)
            ? StagePreviewArt.For(name[..^PreviewSuffix.Length])
            : Load(StagePreviewPath(name));

    public static Sprite? EndingPreview(string name) => Load(EndingPreviewPath(name));

    static Sprite? Load(string? path) => path != null && Runtime.Resources.SpriteExists(path) ? Runtime.Resources.Sprite(path) : null;
}
