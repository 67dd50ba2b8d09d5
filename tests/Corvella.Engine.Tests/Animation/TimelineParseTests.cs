/*
 * Checks that faults in timeline XML are reported with file, line and problem, and that sound
 * files get the right length and tracks. Timeline.Parse throws a ContentException for a fault,
 * while Timeline.Validate reads a content file and returns the faults it finds as a list. Most
 * cases go straight to Parse as text; those about Validate or prefabs first write files through
 * the fixture's content folder. The fixture also registers the Probe clip type that some cases
 * need.
 */
using Corvella.Engine.Animation;
using Corvella.Engine.Scene.Xml;

namespace Corvella.Engine.Tests.Animation;

/// <summary>Faulty timeline files, each named by file and line.</summary>
public sealed class TimelineParseTests : IDisposable
{
    /// <summary>
    /// Needed even by tests that do not touch it: its constructor registers Probe, without which
    /// the Probe rows would have no such track to parse. xUnit builds a new one per test and
    /// disposes it afterwards.
    /// </summary>
    readonly TimelineFixture f = new();

    public void Dispose() => f.Dispose();

    static string File(string body) => $"""
        <Timeline duration="2">
        {body}
        </Timeline>
        """;

    [Theory]
    [InlineData("<Fade target=\"Panel\"/>", 2, "unknown track 'Fade'")]
    [InlineData("<Activation target=\"Panel\" mode=\"x\"/>", 2, "unknown attribute 'mode' on Activation")]
    [InlineData("<Activation><Clip start=\"0\" end=\"1\"/></Activation>", 2, "an Activation track needs a target")]
    [InlineData("<Activation target=\"P\"><Clip start=\"0\"/></Activation>", 2, "a clip needs an end or a duration")]
    [InlineData("<Activation target=\"P\"><Clip start=\"0\" end=\"1\" duration=\"1\"/></Activation>", 2, "a clip takes end or duration, not both")]
    [InlineData("<Activation target=\"P\">\n<Clip start=\"1\" end=\"0.5\"/></Activation>", 3, "the clip ends at 0.5, not after its start 1")]
    [InlineData("<Activation target=\"P\"><Clip start=\"1\" end=\"3\"/></Activation>", 2, "3 is after the end of the timeline (2)")]
    [InlineData("<Activation target=\"P\"><Clip start=\"-1\" end=\"1\"/></Activation>", 2, "start: -1 is before the start")]
    [InlineData("<Activation target=\"P\"><Key time=\"0\" x=\"1\"/></Activation>", 2, "an Activation track holds Clip elements, not 'Key'")]
    [InlineData("<Animation target=\"P\">\n<Key time=\"1\" x=\"0\"/>\n<Key time=\"0.5\" x=\"1\"/></Animation>", 4, "the key at 0.5 does not come after the one at 1")]
    [InlineData("<Animation target=\"P\"><Key time=\"0\" x=\"1\" ease=\"Wobbly\"/></Animation>", 2, "ease: 'Wobbly' is not a Ease")]
    [InlineData("<Animation target=\"P\"><Key time=\"0\" x=\"a\"/></Animation>", 2, "x: 'a' is not a number")]
    [InlineData("<Animation target=\"P\"><Key time=\"0\" pos=\"1\"/></Animation>", 2, "pos: '1' is not x,y")]
    [InlineData("<Animation target=\"P\"><Key time=\"0\" color=\"red\"/></Animation>", 2, "color: 'red' is not a colour")]
    [InlineData("<Animation target=\"P\"><Key time=\"0\" size=\"1,1\"/></Animation>", 2, "unknown attribute 'size' on Key")]
    [InlineData("<Animation target=\"P\"><Key time=\"0\"/></Animation>", 2, "the key sets nothing")]
    [InlineData("<Text target=\"P\"><Clip start=\"0\" end=\"1\"/></Text>", 2, "a Clip needs a text attribute")]
    [InlineData("<Signals><Signal time=\"1\"/></Signals>", 2, "a Signal needs a name attribute")]
    [InlineData("<Signals>\n\n<Signal name=\"End\"/></Signals>", 4, "a Signal needs a time attribute")]
    [InlineData("<Audio target=\"P\"/>", 2, "unknown attribute 'target' on Audio")]
    [InlineData("<Audio><Sound time=\"0\" key=\"k\" volume=\"2\"/></Audio>", 2, "volume: 2 is not between 0 and 1")]
    [InlineData("<Probe><Clip start=\"0\" end=\"1\" weight=\"heavy\"/></Probe>", 2, "weight: 'heavy' is not a whole number")]
    [InlineData("<Probe><Clip start=\"0\" end=\"1\" colour=\"1\"/></Probe>", 2, "unknown attribute 'colour' on a Probe clip")]
    [InlineData("<Signals>stray</Signals>", 2, "unexpected text 'stray' in Signals")]
    public void A_fault_names_the_file_and_line(string body, int line, string problem)
    {
        // The name is passed without an extension, and the error must give it with .xml. The
        // problem is matched only by its start, so a message may go on with further detail.
        var e = Assert.Throws<ContentException>(() => Timeline.Parse("Timelines/Bad", File(body)));

        Assert.Equal(("Timelines/Bad.xml", line), (e.File, e.Line));
        Assert.StartsWith(problem, e.Problem);
    }

    [Theory]
    [InlineData("<Timeline", 1, "not well-formed XML")]
    [InlineData("<Scene/>", 1, "the root must be a Timeline, not 'Scene'")]
    [InlineData("<Timeline duration=\"long\"/>", 1, "duration: 'long' is not a number")]
    public void A_broken_file_is_reported_at_its_line(string xml, int line, string problem)
    {
        var e = Assert.Throws<ContentException>(() => Timeline.Parse("Timelines/Bad", xml));

        Assert.Equal(line, e.Line);
        Assert.StartsWith(problem, e.Problem);
    }

    [Fact]
    public void Validation_reports_every_fault_once_in_file_order()
    {
        f.Content.Write("Timelines/Bad.xml", File("""
            <Activation target="P"><Clip start="0"/></Activation>
            <Fade/>
            <Signals><Signal time="9" name="Late"/></Signals>
            """));

        var faults = Timeline.Validate("Timelines/Bad").Select(e => (e.Line, e.Problem)).ToList();

        Assert.Equal(
            [(2, "a clip needs an end or a duration"), (3, "unknown track 'Fade'"), (4, "9 is after the end of the timeline (2)")],
            faults);
        Assert.Equal("Timelines/Missing.xml:0: no timeline 'Timelines/Missing'", Assert.Single(Timeline.Validate("Timelines/Missing")).Message);
    }

    [Fact]
    public void Without_a_duration_the_timeline_lasts_until_its_last_clip_key_or_marker()
    {
        // The ends are 0.5 + 1 = 1.5 for the clip, 2.25 for the last key and 1.75 for the signal,
        // so the key decides. Tracks without a name attribute go by their element's name, in file
        // order.
        var timeline = Timeline.Parse("Timelines/T", """
            <Timeline>
              <Activation target="P"><Clip start="0.5" duration="1"/></Activation>
              <Animation target="P"><Key time="0" x="0"/><Key time="2.25" x="1"/></Animation>
              <Signals><Signal time="1.75" name="S"/></Signals>
            </Timeline>
            """);

        Assert.Equal(2.25f, timeline.Duration);
        Assert.Equal(["Activation", "Animation", "Signals"], timeline.Tracks.Select(t => t.Name));
    }

    [Fact]
    public void A_scene_naming_a_faulty_timeline_fails_at_its_own_line_and_says_why()
    {
        f.Content.Write("Timelines/Bad.xml", File("<Fade/>"));
        f.Content.Write("Prefabs/P.xml", """
            <Node name="P">
              <TimelinePlayer assetPath="Timelines/Bad"/>
            </Node>
            """);

        var e = Assert.Throws<ContentException>(() => Content.Instantiate("Prefabs/P"));

        Assert.Equal(("Prefabs/P.xml", 2), (e.File, e.Line));
        Assert.Contains("Timelines/Bad.xml:2: unknown track 'Fade'", e.Problem);
    }

    [Fact]
    public void Clip_types_are_registered_once_and_built_in_names_are_taken()
    {
        // The fixture has already registered Probe, and Signals is a built-in track. Both calls
        // must throw at registration, so the factories returning null are not used.
        Assert.Throws<InvalidOperationException>(() => Timeline.RegisterClipType("Probe", _ => null!));
        Assert.Throws<InvalidOperationException>(() => Timeline.RegisterClipType("Signals", _ => null!));
    }
}
