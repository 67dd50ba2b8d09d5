/*
 * Checks that work done in advance spares later work, by comparing WorkCounters.Parsed before and
 * after a call. One path goes through Content.ReadAhead followed by Instantiate; the other asks
 * XmlSceneSource.ArtNamedIn for a scene's pictures, reads them with Content.ReadArt and then
 * builds the scene. In both, the second stage must add nothing to the counter.
 */
using Corvella.Engine.Resources;
using Corvella.Engine.Scene.Xml;

namespace Corvella.Engine.Tests.Xml;

/// <summary>A template read ahead leaves its files cached and nothing of itself in the scene.</summary>
public sealed class ReadAheadTests : IDisposable
{
    readonly ContentFolder content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void A_copy_made_after_reading_ahead_reads_no_file_and_the_read_copy_leaves_nothing_in_the_scene()
    {
        content.Write("UI/dot.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><circle cx="4" cy="4" r="4"/></svg>""");
        content.Write("Prefabs/Inner.xml", """<Node name="Inner"><Probe art="UI/dot"/></Node>""");
        content.Write("Prefabs/Outer.xml", """<Node name="Outer"><Use template="Prefabs/Inner"/></Node>""");

        // The counter is static and keeps running, so only the difference across a call means
        // anything.
        var before = WorkCounters.Parsed;
        Content.ReadAhead("Prefabs/Outer");
        // Three files are needed: Outer.xml, the Inner.xml it uses, and the dot.svg that Inner's
        // Probe shows.
        Assert.Equal(3, WorkCounters.Parsed - before);
        Runtime.Step(0.1);
        Assert.Empty(Runtime.SceneGraph.Roots);

        before = WorkCounters.Parsed;
        var copy = Content.Instantiate("Prefabs/Outer");
        Assert.Equal(0, WorkCounters.Parsed - before);
        Assert.NotNull(copy.Find("Inner")!.GetComponent<Probe>()!.Art);
        Assert.Empty(content.Errors);
    }

    [Fact]
    public void A_scene_names_the_art_its_templates_and_patches_read_and_once_read_its_build_parses_no_picture()
    {
        const string Dot = """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><circle id="a" cx="4" cy="4" r="4"/></svg>""";
        content.Write("UI/dot.svg", Dot).Write("UI/atlas.svg", Dot).Write("UI/patched.svg", Dot).Write("UI/unused.svg", Dot);
        content.Write("Prefabs/Inner.xml", """<Node name="Inner"><Probe art="UI/atlas#a" text="not a picture"/></Node>""");
        // The text values are decoys: "UI/dot" on a string member must not count as a picture,
        // whereas the same value on Art does.
        content.Write("Scenes/S.xml", """
            <Scene>
              <Node name="A"><Probe art="UI/dot" text="UI/dot"/></Node>
              <Use template="Prefabs/Inner"><Patch path="."><Probe art="UI/patched"/></Patch></Use>
              <Use template="Prefabs/Inner"/>
            </Scene>
            """);
        var source = new XmlSceneSource();

        var named = source.ArtNamedIn("S");
        // The names come in order of first appearance and without repeats: Inner is used twice,
        // yet its "UI/atlas#a" is listed once. It is listed even where the Patch replaces it, and
        // "UI/unused", which nothing names, is absent.
        Assert.Equal(["UI/dot", "UI/atlas#a", "UI/patched"], named);
        foreach (var path in named) Content.ReadArt(path);
        var before = WorkCounters.Parsed;
        var roots = source.Build("S");

        // One root for the Node A and one for each of the two Use elements.
        Assert.Equal(3, roots.Count);
        Assert.Equal(0, WorkCounters.Parsed - before);
        Assert.Empty(content.Errors);
    }

    [Fact]
    public void A_missing_template_is_skipped_without_an_error()
    {
        Content.ReadAhead("Prefabs/Nowhere");
        Assert.Empty(content.Errors);
    }
}
