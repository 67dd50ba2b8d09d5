/*
 * Feeds faulty XML to Content.Instantiate and Content.ValidateAll and checks the File, Line,
 * Problem and Message of the resulting ContentException. The theory writes its row to one fixed
 * path, which is harmless because xUnit makes a new test object, and so a new ContentFolder, for
 * every case. The other tests deal with faults across several files, where the file at fault is
 * not the one asked for. Validation differs from instantiation in that it returns the faults as a
 * list instead of throwing the first.
 */
using Corvella.Engine.Scene.Xml;

namespace Corvella.Engine.Tests.Xml;

/// <summary>Every fault in a content file names its file and line: each row is a faulty file proving one message.</summary>
public sealed class ContentErrorTests : IDisposable
{
    readonly ContentFolder content = new();

    public void Dispose() => content.Dispose();

    public static TheoryData<string, int, string> FaultyTemplates => new()
    {
        { """
          <Node name="A">
            <Imag color="#000000"/>
          </Node>
          """, 2, "unknown element or component 'Imag'" },
        { """
          <Node name="A"
                colour="#000000"/>
          """, 2, "unknown attribute 'colour' on Node" },
        { """
          <Node name="A">
            <Probe Txt="hi"/>
          </Node>
          """, 2, "Probe has no settable member 'Txt'" },
        { """
          <Node name="A">

            <Probe tint="#12345"/>
          </Node>
          """, 3, "Tint: '#12345' is not a colour #rrggbb or #rrggbbaa" },
        { """
          <Node name="A"><Probe count="1.5"/></Node>
          """, 1, "Count: '1.5' is not a whole number" },
        { """
          <Node name="A"><Probe curve="Sideways"/></Node>
          """, 1, "Curve: 'Sideways' is not a Ease (Linear, InSine," },
        { """
          <Node name="A" rect="middle"/>
          """, 1, "rect: 'middle' is not a rect preset" },
        { """
          <Node name="A">
            <Node name="B"/>
            <Probe target="C"/>
          </Node>
          """, 3, "Target: no node 'C' from 'A'" },
        { """
          <Node name="A">
            <Node name="B"/>
            <Probe partner="B"/>
          </Node>
          """, 3, "Partner: 'B' (at 'B') has no Probe" },
        { """
          <Node name="A">
            <Use template="Prefabs/Nowhere"/>
          </Node>
          """, 2, "no template 'Prefabs/Nowhere'" },
        { """
          <Node name="A">
            <Probe table="x"/>
          </Node>
          """, 2, "Table is a Dictionary`2, which cannot be written in data" },
        { """
          <Node name="A">
            <Patch path="B"/>
          </Node>
          """, 2, "a Patch belongs inside a Use" },
        { """
          <Node name="A">
            <Probe clicked="#Recorder.Jump"/>
          </Node>
          """, 2, "Clicked: Recorder has no public method Jump" },
        { """
          <Node name="A">
            <Probe clicked="#Recorder.Add(many)"/>
          </Node>
          """, 2, "Clicked: 'many' is not a whole number" },
        { """
          <Node name="A">
            <Probe art="UI/missing"/>
          </Node>
          """, 2, "Art: no sprite 'UI/missing'" },
        { """
          <Node name="A">
            <Probe text="x"></Node>
          """, 2, "not well-formed XML" },
        { """
          <Node name="A">
            stray words
          </Node>
          """, 1, "unexpected text 'stray words' in Node" },
    };

    [Theory]
    [MemberData(nameof(FaultyTemplates))]
    public void A_faulty_template_names_its_file_and_line(string xml, int line, string problem)
    {
        content.Write("Prefabs/Faulty.xml", xml);
        var e = Assert.Throws<ContentException>(() => Content.Instantiate("Prefabs/Faulty"));
        Assert.Equal("Prefabs/Faulty.xml", e.File);
        Assert.Equal(line, e.Line);
        // The location is checked here as a prefix built from the row's line number, so the rows
        // need only give the problem itself.
        Assert.StartsWith($"Prefabs/Faulty.xml:{line}: ", e.Message);
        // Contains rather than Equal, because a row may stop early: the one for Ease ends after
        // "InSine," and so does not depend on the rest of the enum.
        Assert.Contains(problem, e.Problem);
    }

    [Fact]
    public void An_inclusion_cycle_is_reported_at_the_use_that_closes_it()
    {
        content.Write("Prefabs/A.xml", """
            <Node name="A">
              <Use template="Prefabs/B"/>
            </Node>
            """);
        content.Write("Prefabs/B.xml", """
            <Node name="B">

              <Use template="Prefabs/A"/>
            </Node>
            """);
        var e = Assert.Throws<ContentException>(() => Content.Instantiate("Prefabs/A"));
        Assert.Equal("Prefabs/B.xml:3: inclusion cycle: Prefabs/A -> Prefabs/B -> Prefabs/A", e.Message);
    }

    [Fact]
    public void A_fault_in_an_included_template_names_that_template()
    {
        content.Write("Prefabs/Outer.xml", """<Node name="Outer"><Use template="Prefabs/Inner"/></Node>""");
        content.Write("Prefabs/Inner.xml", """
            <Node name="Inner">
              <Probe flag="yes"/>
            </Node>
            """);
        var e = Assert.Throws<ContentException>(() => Content.Instantiate("Prefabs/Outer"));
        Assert.Equal("Prefabs/Inner.xml:2: Flag: 'yes' is not true or false", e.Message);
    }

    [Fact]
    public void Validation_reports_every_fault_of_every_file_once()
    {
        content.Write("Prefabs/UI/Two.xml", """
            <Node name="Two" pos="1">
              <Probe speed="fast"/>
            </Node>
            """);
        // Good has no fault of its own but includes Two, so the faults in Two can be met both in
        // its own file and through Good. The expected list has them once.
        content.Write("Prefabs/Good.xml", """<Node name="Good"><Use template="Prefabs/UI/Two"/></Node>""");
        content.Write("Scenes/Init.xml", """
            <Scene>
              <Node name="Root">
                <Probe target="/Elsewhere"/>
              </Node>
            </Scene>
            """);

        var faults = Content.ValidateAll().Select(e => e.Message).ToList();

        Assert.Equal(
        [
            "Scenes/Init.xml:3: Target: the scene has no root 'Elsewhere'",
            "Prefabs/UI/Two.xml:1: pos: '1' is not x,y",
            "Prefabs/UI/Two.xml:2: Speed: 'fast' is not a number",
        ], faults);
    }

    [Fact]
    public void Validation_of_sound_content_finds_nothing_and_wakes_nothing()
    {
        content.Write("Prefabs/Ok.xml", """<Node name="Ok"><Probe text="fine"/></Node>""");
        content.Write("Scenes/Init.xml", """<Scene><Use template="Prefabs/Ok"/></Scene>""");

        // Assert.Empty walks the result, so validation has run to its end before the roots are
        // looked at.
        Assert.Empty(Content.ValidateAll());
        Assert.Empty(Runtime.SceneGraph.Roots);
    }
}
