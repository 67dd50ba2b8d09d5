namespace Corvella.Game.Tests.Story.Vn;

/// <summary>
/// Background content for scenery tests: templates of telling sizes around the screen's 720 x 1440, and pictures
/// and templates with and without an English form, each of its own size so that the one taken shows.
/// </summary>
static class SceneryContent
{
    public static readonly (string Key, int W, int H, bool Across, bool Down)[] Sizes =
    [
        ("/Wide", 1000, 1440, true, false),
        ("/Exact", 720, 1440, false, false),
        ("/Tall", 720, 1441, false, true),
        ("/Both", 721, 2000, true, true),
    ];

    public static ContentOverlay Make() => new(
    [
        .. Sizes.Select(s => Template(s.Key[1..], s.W, s.H)),
        Template("Lang", 700, 1400),
        Template("Lang_EN", 710, 1410),
        Template("PlainOnly", 720, 1440),
        Picture("Pic", 400, 500),
        Picture("Pic_EN", 300, 200),
        Picture("Only", 240, 160),
    ]);

    static (string, object?) Template(string name, int w, int h) => ($"Prefabs/BG/{name}.xml", $"""
        <Node name="{name}" rect="center" size="{w},{h}">
          <Image color="#5b4a8a"/>
        </Node>
        """);

    static (string, object?) Picture(string name, int w, int h) => ($"BG/{name}.svg",
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}"><rect width="{w}" height="{h}" fill="#f0b93f"/></svg>""");
}
