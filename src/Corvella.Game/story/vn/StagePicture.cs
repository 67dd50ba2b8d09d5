namespace Corvella.Game.Story.Vn;

/// <summary>How the stage reads a picture id: one that contains "u" is the close-up of the id without its last letter.</summary>
public static class StagePicture
{
    public const char CloseUpMark = 'u';
    public const float CloseUpScale = 1.2f;

    /// <summary>The picture to show and whether it shows close up.</summary>
    public static (string Tachie, bool CloseUp) Parse(string tachie) =>
        tachie.Contains(CloseUpMark) ? (tachie[..^1], true) : (tachie, false);

    /// <summary>Where a slide starts, or a hide ends, relative to the anchor: left and right by name, else in place.</summary>
    public static float SideOffset(string? side, float distance) => side switch
    {
        "L" => -distance,
        "R" => distance,
        _ => 0,
    };
}
