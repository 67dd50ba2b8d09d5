/*
 * Tests skeleton graphics by posing them and reading back pixels, bone values, events and log
 * messages. Most tests call Fixture, which writes a small picture and rig to a temporary folder
 * and points the resource root there; the others use the game's own content, the root that the
 * base constructor sets. Expected numbers follow from the rig's keys, the step count and the scale
 * between document and canvas.
 */
using Corvella.Engine.Animation;
using Corvella.Engine.Tests.Controls;
using SkiaSharp;

namespace Corvella.Engine.Tests.Animation;

public sealed class SkeletonGraphicTests : SkeletonFixture, IDisposable
{
    /// <summary>
    /// Field initialisers run before the base constructor, and the test runner makes a new instance
    /// per case, so each case has a folder to itself.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("corvella-skeleton-").FullName;

    // A 200 x 100 picture with a red block at x 60-80, y 40-60 (y down), picked by id, on a bone at the block.
    const string Art = """
        <svg xmlns="http://www.w3.org/2000/svg" width="200" height="100" viewBox="0 0 200 100">
          <g transform="translate(50 30)"><rect id="block" x="10" y="10" width="20" height="20" fill="#ff0000"/></g>
          <rect id="wide" x="0" y="0" width="200" height="100" fill="#0000ff"/>
        </svg>
        """;

    /// <summary>
    /// The bone sits at (70, 50), the centre of the red block, so moving the bone carries the block
    /// along. The back slot comes first and starts empty; filling it with the wide blue picture
    /// shows the draw order.
    /// </summary>
    const string Rig = """
        <Skeleton width="200" height="100">
          <Bone name="root" x="70" y="50"/>
          <Slot name="back" bone="root"/>
          <Slot name="part" bone="root" attachment="block"/>
          <Attachments sprite="art#" names="block; wide"/>
          <Animation name="slide">
            <Translate bone="root"><Key time="0" x="0"/><Key time="1" x="100"/></Translate>
            <Event time="0.5" name="half"/>
          </Animation>
          <Animation name="spin">
            <Rotate bone="root"><Key time="0" angle="0"/><Key time="1" angle="90"/></Rotate>
          </Animation>
        </Skeleton>
        """;

    SkeletonGraphic Fixture()
    {
        File.WriteAllText(Path.Combine(folder, "art.svg"), Art);
        File.WriteAllText(Path.Combine(folder, "rig.skel.xml"), Rig);
        // Has to come before the graphic is given its path, which is looked up under this root.
        Runtime.Resources.Root = folder;
        // Drawn at twice the document size from the canvas's bottom-left: document (x, y) lands at canvas (2x, 200 - 2y).
        return Skeleton("rig", 0, 0, 400, 200);
    }

    [Fact]
    public void A_part_is_drawn_at_its_place_in_the_document_and_moves_with_its_bone()
    {
        var g = Fixture();
        var px = Pictures.Render();
        // The block's centre, document (70, 50), lands at canvas (140, 100); the next point is
        // document (50, 50), just left of the block.
        Assert.Equal(SKColors.Red, px.At(140, 100));
        Assert.NotEqual(SKColors.Red, px.At(100, 100));

        g.SetAnimation(0, "slide", loop: false);
        g.Advance(0.5f);
        px = Pictures.Render();
        // Half of the one-second slide moves the bone 50, so the centre goes from document x 70 to
        // 120, canvas 240, and the old place is vacated.
        Assert.Equal(SKColors.Red, px.At(240, 100));
        Assert.NotEqual(SKColors.Red, px.At(140, 100));
    }

    [Fact]
    public void Slots_draw_in_order_and_an_attachment_can_be_switched_or_emptied()
    {
        var g = Fixture();
        // An unknown attachment and an unknown slot are both refused with false rather than an
        // exception.
        Assert.False(g.SetAttachment("part", "missing"));
        Assert.False(g.SetAttachment("nowhere", "wide"));

        Assert.True(g.SetAttachment("back", "wide"));
        var px = Pictures.Render();
        // Both slots cover this point, and red wins because part is drawn after back.
        Assert.Equal(SKColors.Red, px.At(140, 100));
        Assert.Equal(SKColors.Blue, px.At(300, 100));

        Assert.True(g.SetAttachment("part", null));
        // Emptying the front slot uncovers the blue behind it.
        Assert.Equal(SKColors.Blue, Pictures.Render().At(140, 100));
        Assert.Null(g.GetAttachment("part"));
    }

    [Fact]
    public void Frozen_at_its_end_an_animation_stays_there_and_completes_no_more()
    {
        var g = Fixture();
        var completed = 0;
        g.AnimationComplete += _ => completed++;

        g.FreezeAtEnd(0, "spin");
        Step(30);

        // The last key's angle is held through the thirty steps, and no completion is reported for
        // it.
        Assert.Equal(90, g.Pose!.Bones[0].Rotation, 3);
        Assert.Equal(0, completed);
    }

    [Fact]
    public void Steps_move_the_tracks_by_scaled_time_times_its_own_scale_and_report_events()
    {
        var g = Fixture();
        var seen = new List<string>();
        g.AnimationEvent += (_, e) => seen.Add(e.Name);
        g.AnimationComplete += t => seen.Add("done " + t.Animation.Name);
        g.TimeScale = 2;

        g.SetAnimation(0, "slide", loop: false);
        Step(15, 1 / 60f);

        // 15 steps of 1/60 s at double speed are 0.5 s of animation, hence 50; the bone's X
        // includes its rest position of 70.
        Assert.Equal(50, g.Pose!.Bones[0].X - 70, 2);
        Assert.Equal(["half"], seen);
        Step(20, 1 / 60f);
        // The further 20 steps bring the track to about 1.17 s, past the end at 1 s, so it
        // completes once and does not repeat the event.
        Assert.Equal(["half", "done slide"], seen);
    }

    [Fact]
    public void An_unknown_animation_is_logged_and_leaves_the_tracks_alone()
    {
        var g = Fixture();
        var errors = new List<string>();
        // Kept in a variable so that the same delegate can be removed afterwards.
        Log.Sink sink = (level, message) => { if (level == LogLevel.Error) errors.Add(message); };
        Log.AddSink(sink);
        try
        {
            Assert.Null(g.SetAnimation(0, "dance", loop: true));
        }
        finally
        {
            // The log is shared, so the sink must come off even when the assertion fails.
            Log.RemoveSink(sink);
        }
        Assert.Contains("has no animation 'dance'", Assert.Single(errors));
        Assert.Null(g.Tracks!.Current(0));
    }

    [Theory]
    [InlineData("smile")]
    [InlineData("angry")]
    public void A_face_of_ayu_changes_only_the_face(string face)
    {
        Runtime.Resources.Root = GameContent;
        var g = Skeleton("Characters/ayu/stand", 0, 0, 600, 1000);
        var normal = Pictures.Render();

        // For smile the names are smile.b, smile.e0 and smile.m2; a name the skeleton lacks would
        // return false and fail here.
        foreach (var (slot, suffix) in new[] { ("bow", ".b"), ("eyes", ".e0"), ("mouth", ".m2") })
            Assert.True(g.SetAttachment(slot, face + suffix));
        var changed = Pictures.Render();

        // Document (x, y) is canvas (x, 1000 - y) here: the mouth changes, the feet do not.
        Assert.NotEqual(normal.At(300, 1000 - 385), changed.At(300, 1000 - 385));
        Assert.Equal(normal.At(300, 1000 - 960), changed.At(300, 1000 - 960));
    }

    [Fact]
    public void A_template_names_the_skeleton_and_its_first_animation_and_a_broken_skeleton_fails_the_template()
    {
        // Called for its files and resource root; the graphic it returns is not used.
        Fixture();
        Engine.Scene.Xml.Content.Root = folder;
        File.WriteAllText(Path.Combine(folder, "Rig.xml"), """<Node name="Rig" size="400,200"><SkeletonGraphic skeleton="rig" startingAnimation="spin"/></Node>""");
        File.WriteAllText(Path.Combine(folder, "Bad.xml"), "<Node name=\"Bad\">\n<SkeletonGraphic skeleton=\"nothing\"/>\n</Node>");

        var g = Engine.Scene.Xml.Content.Instantiate("Rig", Root("Copies")).GetComponent<SkeletonGraphic>()!;
        Step(30);

        // The template says nothing about looping, so a starting animation loops by default.
        Assert.True(g.Tracks!.Current(0)!.Loop);
        // Thirty steps are half of the one-second turn to 90 degrees.
        Assert.Equal(45, g.Pose!.Bones[0].Rotation, 1);
        var fault = Assert.Throws<Engine.Scene.Xml.ContentException>(() => Engine.Scene.Xml.Content.Instantiate("Bad", Root("More")));
        Assert.Equal(("Bad.xml", 2), (fault.File, fault.Line));
        Assert.Contains("no skeleton 'nothing'", fault.Problem);
    }

    [Theory]
    [InlineData("normal.m0", 300, 380, 120)]
    [InlineData("normal.e0", 245, 319, 240)]
    public void A_padded_part_is_rasterised_only_where_its_art_is(string part, float x, float y, float widest)
    {
        Runtime.Resources.Root = GameContent;
        var sprite = Runtime.Resources.Sprite("Characters/ayu/stand#" + part)!;
        // The part's sprite reports the whole document's size, so only the ink bounds tell how
        // small its art is.
        Assert.Equal(new SKSize(600, 1000), sprite.Size);

        var ink = SkeletonPart.For(sprite).Ink;

        Assert.True(ink.Contains(x, y), $"{ink} holds ({x}, {y})");
        // At least 1 rules out empty bounds, and the upper limit is far below the document's 600.
        Assert.InRange(ink.Width, 1, widest);
    }

    /// <summary>
    /// Listing the interface again on this class makes a call through IDisposable land here, so the
    /// base clean-up must be called explicitly.
    /// </summary>
    void IDisposable.Dispose()
    {
        Directory.Delete(folder, recursive: true);
        base.Dispose();
    }
}
