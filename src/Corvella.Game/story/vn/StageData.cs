using System.Numerics;
using SkiaSharp;

namespace Corvella.Game.Story.Vn;

/// <summary>
/// What a visual-novel stage holds, as a plain record: its background, background colour, characters and
/// foreground pieces. The stage keeps one, empty; no script fills or reads it yet.
/// </summary>
public sealed class StageData
{
    public string backgroud = "";

    public SKColor backgroundColor = SKColors.Black;

    public List<StageCharacterInfo> characterInfos = new();

    public List<ForegroundInfo> forgroundInfos = new();
}

/// <summary>A character on a visual-novel stage: its picture key and the anchor it stands on.</summary>
public sealed class StageCharacterInfo
{
    public string Key = "";

    public string Position = "";
}

/// <summary>A foreground piece of a visual-novel stage and where it sits.</summary>
public sealed class ForegroundInfo
{
    public string Key = "";

    public Vector3 Position;
}
