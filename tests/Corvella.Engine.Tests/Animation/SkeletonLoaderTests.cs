/*
 * Checks how skeleton XML becomes either data or a list of faults, with no content on disk. The
 * tests place their lines inside a small valid skeleton through Parse, which hands the text and a
 * sprite check to SkeletonLoader.Parse, and then look at the returned pair. A sound text gives
 * data and an empty list; a faulty one gives null data and errors that carry file, line and
 * problem.
 */
using Corvella.Engine.Animation;

namespace Corvella.Engine.Tests.Animation;

public sealed class SkeletonLoaderTests
{
    static (Engine.Animation.SkeletonData? Data, IReadOnlyList<Engine.Scene.Xml.ContentException> Errors) Parse(string body) =>
        SkeletonLoader.Parse("Anim/test", $"""
            <Skeleton width="100" height="50">
              <Bone name="root" x="50" y="50"/>
              <Slot name="face" bone="root" attachment="a"/>
              <Attachment name="a" sprite="art#a"/>
            {body}
            </Skeleton>
            """, sprite => sprite.StartsWith("art#", StringComparison.Ordinal) ? null : $"no sprite '{sprite}'");

    [Fact]
    public void A_well_formed_skeleton_reads_its_parts_and_takes_the_last_key_as_its_length()
    {
        var (data, errors) = Parse("""
              <Bone name="arm" parent="root" x="10" rotation="30" scale="2,0.5"/>
              <Attachments sprite="art#" names="b; c"/>
              <Animation name="wave">
                <Rotate bone="arm"><Key time="0" angle="0" ease="OutSine"/><Key time="0.8" angle="20"/></Rotate>
                <Attachment slot="face"><Key time="0.5" name="b"/><Key time="1.25" name=""/></Attachment>
              </Animation>
            """);

        Assert.Empty(errors);
        // The parent is held as an index into Bones, where root is 0. The missing y reads as 0,
        // and the one scale attribute fills both axes.
        Assert.Equal(new SkeletonBoneData("arm", 0, 10, 0, 30, 2, 0.5f), data!.Bones[1]);
        Assert.Equal(["a", "b", "c"], data.Attachments.Keys.Order());
        Assert.Equal("art#c", data.Attachments["c"].Sprite);
        // The rotation ends at 0.8, but the attachment key at 1.25 is later and sets the length,
        // even with an empty name.
        Assert.Equal(1.25f, data.Animations["wave"].Duration);
    }

    [Theory]
    [InlineData("""<Bones/>""", 5, "a Skeleton holds Bone, Slot")]
    [InlineData("""<Bone name="leg" parent="hip"/>""", 5, "no bone 'hip' above this one")]
    [InlineData("""<Bone name="root"/>""", 5, "a second bone 'root'")]
    [InlineData("""<Bone name="leg" x="far"/>""", 5, "x: 'far' is not a number")]
    [InlineData("""<Bone name="leg" colour="#fff"/>""", 5, "a Bone has no attribute 'colour'")]
    [InlineData("""<Slot name="hand" bone="wrist"/>""", 5, "no bone 'wrist'")]
    [InlineData("""<Slot name="hand" bone="root" attachment="glove"/>""", 5, "no attachment 'glove'")]
    [InlineData("""<Attachment name="z" sprite="gone/z"/>""", 5, "attachment 'z': no sprite 'gone/z'")]
    [InlineData("""<Attachment name="a" sprite="art#a"/>""", 5, "a second attachment 'a'")]
    [InlineData("""<Animation name="x">\n<Rotate bone="tail"><Key time="0" angle="1"/></Rotate></Animation>""", 6, "no bone 'tail'")]
    [InlineData("""<Animation name="x">\n<Translate bone="root"><Key time="0" y="1" ease="Wobbly"/></Translate></Animation>""", 6, "'Wobbly' is not an ease")]
    [InlineData("""<Animation name="x">\n<Translate bone="root"><Key y="1"/></Translate></Animation>""", 6, "a Key needs a time attribute")]
    [InlineData("""<Animation name="x">\n<Translate bone="root"></Translate></Animation>""", 6, "a Translate needs at least one Key")]
    [InlineData("""<Animation name="x">\n<Attachment slot="hat"><Key time="0" name="a"/></Attachment></Animation>""", 6, "no slot 'hat'")]
    [InlineData("""<Animation name="x">\n<Attachment slot="face"><Key time="0" name="q"/></Attachment></Animation>""", 6, "no attachment 'q'")]
    [InlineData("""<Animation name="x" duration="1">\n<Scale bone="root"><Key time="2" scale="1"/></Scale></Animation>""", 5, "duration 1 ends before the last key at 2")]
    [InlineData("""<Animation name="x">\n<Color slot="face"><Key time="0" color="red"/></Color></Animation>""", 6, "color: 'red' is not a colour")]
    public void A_fault_is_reported_at_its_line_with_what_is_wrong(string body, int line, string problem)
    {
        var (data, errors) = Parse(body.Replace("\\n", "\n"));

        Assert.Null(data);
        var error = Assert.Single(errors);
        Assert.Equal("Anim/test.skel.xml", error.File);
        Assert.Equal(line, error.Line);
        Assert.Contains(problem, error.Problem);
    }

    [Fact]
    public void Every_fault_is_listed_and_broken_xml_names_its_line()
    {
        var (_, many) = Parse("""<Bone name="a" parent="x"/><Slot name="s" bone="y"/>""");
        Assert.Equal(2, many.Count);

        var (_, broken) = SkeletonLoader.Parse("Anim/bad", "<Skeleton width=\"1\" height=\"1\">\n<Bone name=\"a\">\n</Skeleton>", _ => null);
        Assert.Equal(3, Assert.Single(broken).Line);
    }
}
