/*
 * Checks how the stage shows, swaps, moves, fades and hides speakers. The stage keeps a list of
 * pictures under a speaker's name in characterOnStage, and a picture's cinfo records its anchor,
 * its id, whether it is active and whether it is a close-up. Show takes the target anchor, then
 * the side to enter from, and last the duration; a duration of zero takes effect within the call,
 * so the tests use it to set a scene without running frames. Positions are compared with the
 * stage's own anchors, so the expected values follow its layout.
 */
using Corvella.Engine.Scene;
using Corvella.Game.Story.Chara;
using Corvella.Game.Story.Vn;
using static Corvella.Game.Tests.Story.Vn.StageContent;

namespace Corvella.Game.Tests.Story.Vn;

public class StageCharacterTests
{
    static float Alpha(AnimationCharacter c) => StageBehavior.Group(c).Alpha;

    /// <summary>
    /// An unknown anchor name gives null from GetPosition and makes this throw.
    /// </summary>
    static float AnchorX(StageBehavior stage, string name) => stage.GetPosition(name)!.AnchoredPosition.X;

    [Fact]
    public void A_new_character_slides_in_from_the_left_and_fades_in_and_one_from_the_centre_stands_at_once()
    {
        using var f = new VnFixture();
        var stage = f.Stage;
        stage.Show(Who, Plain, "", "L", "L", 0, 0.5f);
        var c = stage.GetActiveCharacterFromName(Who)!;
        var anchor = stage.GetPosition("L")!;
        // Read before a frame has run: Show itself puts the character at its starting point, left
        // of the anchor and fully transparent. The picture's own vertical offset is added to the
        // anchor's height.
        Assert.Equal(AnchorX(stage, "L") - StageBehavior.SlideInDistance, c.Node.AnchoredPosition.X, 1);
        Assert.Equal(anchor.AnchoredPosition.Y + c.YOffsetNormal, c.Node.AnchoredPosition.Y, 1);
        Assert.Equal(0, Alpha(c));
        f.Host.RunFor(0.25);
        // OutSine is past half way at half time.
        var x = c.Node.AnchoredPosition.X;
        Assert.InRange(x, AnchorX(stage, "L") - 75, AnchorX(stage, "L") - 1);
        Assert.InRange(Alpha(c), 0.3f, 0.9f);
        f.Host.RunFor(0.3);
        Assert.Equal(AnchorX(stage, "L"), c.Node.AnchoredPosition.X, 1);
        Assert.Equal(1, Alpha(c));
        Assert.Equal("L", c.cinfo.Position);

        stage.Hide(Who, 0, "C");
        // Entering from the centre means no slide, so the character stands at R at once. The same
        // object comes back after the hide, which is why c is still valid.
        stage.Show(Who, Plain, "", "R", "C", 0, 0.5f);
        Assert.Equal(AnchorX(stage, "R"), c.Node.AnchoredPosition.X, 1);
    }

    [Fact]
    public void Showing_what_is_shown_changes_nothing_and_no_anchor_keeps_the_last_one()
    {
        using var f = new VnFixture();
        var stage = f.Stage;
        // With no anchor given and none from before, the character goes to C.
        stage.Show(Who, Plain, "普通", null, null, 0, 0.3f);
        var c = stage.GetActiveCharacterFromName(Who)!;
        Assert.Equal("C", c.cinfo.Position);
        f.Host.RunFor(0.5);
        f.Run(stage.MoveCharacter(Who, "L+", 0.2f));
        f.Host.RunFor(0.3);

        // Nothing differs from what is shown, so the side R and the duration must start neither a
        // slide nor a fade. No frame runs before the checks, so a restart would show as alpha 0 or
        // a shifted x.
        stage.Show(Who, Plain, "普通", "L+", "R", 0, 0.3f);
        Assert.Equal(1, Alpha(c));
        Assert.Equal(AnchorX(stage, "L+"), c.Node.AnchoredPosition.X, 1);

        // Without an anchor the place reached by MoveCharacter is kept; falling back to C here
        // would make the speaker jump.
        stage.Show(Who, Plain, "普通", null, "C", 0, 0.3f);
        Assert.Equal("L+", c.cinfo.Position);
        Assert.Equal(AnchorX(stage, "L+"), c.Node.AnchoredPosition.X, 1);
        Assert.Equal(1, Alpha(c));
    }

    [Fact]
    public void Another_picture_fades_the_old_one_out_in_place_while_the_new_one_fades_in()
    {
        using var content = StageContent.Make();
        using var f = new VnFixture(contentRoot: content.Root);
        var stage = f.Stage;
        stage.Show(Who, Plain, "", "L", "C", 0, 0);
        var old = stage.GetActiveCharacterFromName(Who)!;
        stage.Show(Who, Loose, "", "L", "C", 0, 0.4f);
        // Looked up by picture, because the speaker now has two.
        var fresh = stage.GetCharacterFromTachie(Who, Loose)!;
        // The active flag passes to the new picture at once, while the old one is still on screen.
        Assert.False(old.cinfo.Active);
        Assert.True(fresh.cinfo.Active);
        Assert.Equal(AnchorX(stage, "L"), fresh.Node.AnchoredPosition.X, 1);
        Assert.Equal(fresh.YOffsetNormal + stage.GetPosition("L")!.AnchoredPosition.Y, fresh.Node.AnchoredPosition.Y, 1);

        f.Host.RunFor(0.45);
        Assert.Equal(1, Alpha(fresh));
        // The old picture outlasts the new one's 0.4 s fade: at 0.45 s it is still partly visible,
        // at 0.85 s it is off.
        Assert.InRange(Alpha(old), 0.05f, 0.9f);
        Assert.Equal(AnchorX(stage, "L"), old.Node.AnchoredPosition.X, 1);
        f.Host.RunFor(0.4);
        Assert.False(old.Node.ActiveSelf);
        Assert.Same(fresh, stage.GetActiveCharacterFromName(Who));
        Assert.True(fresh.Node.SiblingIndex > old.Node.SiblingIndex);
        // The old picture is only switched off and stays in the list.
        Assert.Equal(2, stage.characterOnStage[Who].Count);
    }

    [Fact]
    public void A_close_up_shows_the_base_picture_larger_and_lower_and_the_base_id_rescales_it_without_a_fade()
    {
        using var f = new VnFixture();
        var stage = f.Stage;
        // The trailing u asks for the close-up. It is stripped before the id is stored, so the
        // close-up and the plain form share one picture.
        stage.Show(Who, Plain + "u", "", "C", "C", 0, 0.3f);
        var c = stage.GetActiveCharacterFromName(Who)!;
        Assert.Equal(Plain, c.cinfo.Tachie);
        Assert.True(c.cinfo.Scaled);
        Assert.Equal(StagePicture.CloseUpScale, c.Node.Scale.X, 3);
        var anchorY = stage.GetPosition("C")!.AnchoredPosition.Y;
        Assert.Equal(anchorY + c.YOffsetScaled, c.Node.AnchoredPosition.Y, 1);
        f.Host.RunFor(0.4);

        stage.Show(Who, Plain, "", "C", "C", 0, 0.3f);
        // Still a single entry: the same object is rescaled and put at its normal height within
        // the call, and its alpha stays 1.
        Assert.Single(stage.characterOnStage[Who]);
        Assert.Equal(1, c.Node.Scale.X, 3);
        Assert.Equal(anchorY + c.YOffsetNormal, c.Node.AnchoredPosition.Y, 1);
        Assert.Equal(1, Alpha(c));
    }

    /// <summary>
    /// Just the last letter is taken off, so a bare "u" is the close-up of an empty id.
    /// </summary>
    [Theory]
    [InlineData("阿羽-普通u", "阿羽-普通", true)]
    [InlineData("阿羽-普通", "阿羽-普通", false)]
    [InlineData("u", "", true)]
    public void A_picture_id_with_a_u_is_the_close_up_of_the_id_without_its_last_letter(string id, string shown, bool closeUp) =>
        Assert.Equal((shown, closeUp), StagePicture.Parse(id));

    [Fact]
    public void Hide_at_zero_removes_at_once_and_hide_to_the_right_slides_away_while_it_fades()
    {
        using var f = new VnFixture();
        var stage = f.Stage;
        stage.Show(Who, Plain, "", "C", "C", 0, 0);
        var c = stage.GetActiveCharacterFromName(Who)!;
        // At zero duration the direction has no effect: the character goes without leaving its
        // anchor.
        stage.Hide(Who, 0, "R");
        Assert.False(c.Node.ActiveSelf);
        Assert.Equal(AnchorX(stage, "C"), c.Node.AnchoredPosition.X, 1);

        stage.Show(Who, Plain, "", "C", "C", 0, 0);
        stage.Hide(Who, 0.4f, "R");
        f.Host.RunFor(0.2);
        Assert.True(c.Node.ActiveSelf);
        Assert.InRange(c.Node.AnchoredPosition.X, AnchorX(stage, "C") + 1, AnchorX(stage, "C") + StageBehavior.HideDistance);
        f.Host.RunFor(0.25);
        Assert.False(c.Node.ActiveSelf);
        // The node is left where the slide ended, so the next Show has to set its position again.
        Assert.Equal(AnchorX(stage, "C") + StageBehavior.HideDistance, c.Node.AnchoredPosition.X, 1);
        Assert.Null(stage.GetActiveCharacterFromName(Who));
    }

    [Fact]
    public void Show_during_a_fade_out_cancels_it_so_the_character_stays()
    {
        using var f = new VnFixture();
        var stage = f.Stage;
        stage.Show(Who, Plain, "", "C", "C", 0, 0);
        var c = stage.GetActiveCharacterFromName(Who)!;
        stage.Hide(Who, 0.5f, "L");
        f.Host.RunFor(0.25);
        // The hide is halfway, so alpha and x are both off their resting values. The second that
        // follows covers the 0.25 s the old fade had left as well as the new 0.5 s.
        stage.Show(Who, Plain, "", "C", "C", 0, 0.5f);
        f.Host.RunFor(1);
        Assert.True(c.Node.ActiveSelf, "the old fade's end must not take the character away again");
        Assert.True(c.cinfo.Active);
        Assert.Equal(1, Alpha(c));
        Assert.Equal(AnchorX(stage, "C"), c.Node.AnchoredPosition.X, 1);
    }

    [Fact]
    public void A_faded_character_stays_visible_through_a_hide_until_shown_again()
    {
        using var f = new VnFixture();
        var stage = f.Stage;
        stage.Show(Who, Plain, "", "C", "C", 0, 0);
        var c = stage.GetActiveCharacterFromName(Who)!;
        stage.Fade(Who, 0.4f, 0.2f);
        f.Host.RunFor(0.3);
        // Fade leaves the character at 0.4, and a Hide after it neither lowers the alpha nor ends
        // its active state, even once the 0.3 s are well over.
        stage.Hide(Who, 0.3f, "C");
        f.Host.RunFor(0.5);
        Assert.True(c.Node.ActiveSelf);
        Assert.Equal(0.4f, Alpha(c), 2);
        Assert.Same(c, stage.GetActiveCharacterFromName(Who));

        stage.Show(Who, Plain, "", "C", "C", 0, 0.3f);
        // Showing the same picture brings full alpha back at once, without using the 0.3 s.
        Assert.Equal(1, Alpha(c));
        stage.Fade(Who, 0.2f, 0);
        Assert.Equal(0.2f, Alpha(c), 2);
    }

    [Fact]
    public void Moves_end_where_they_should_and_the_routines_wait_for_them()
    {
        using var f = new VnFixture();
        var stage = f.Stage;
        stage.Show(Who, Plain, "", "C", "C", 0, 0);
        var c = stage.GetActiveCharacterFromName(Who)!;
        var y = c.Node.AnchoredPosition.Y;

        // The routine lasts as long as the move: running at 0.2 s, over at 0.35 s. It changes x
        // and leaves the height alone.
        var move = f.Run(stage.MoveCharacter(Who, "+R", 0.3f));
        f.Host.RunFor(0.2);
        Assert.True(move.IsRunning);
        f.Host.RunFor(0.15);
        Assert.False(move.IsRunning);
        Assert.Equal(AnchorX(stage, "+R"), c.Node.AnchoredPosition.X, 1);
        Assert.Equal("+R", c.cinfo.Position);
        Assert.Equal(y, c.Node.AnchoredPosition.Y, 1);

        var bow = f.Run(stage.GreetingMove(Who));
        f.Host.RunFor(0.5);
        // Height grows upward, so the bow subtracts its drop and the jump further down adds its
        // height. The bow is at its lowest after 0.5 s and is back by 1.05 s.
        Assert.InRange(c.Node.AnchoredPosition.Y, y - StageBehavior.GreetingDrop, y - StageBehavior.GreetingDrop + 0.5f);
        f.Host.RunFor(0.55);
        Assert.False(bow.IsRunning);
        Assert.Equal(y, c.Node.AnchoredPosition.Y, 1);

        var jump = f.Run(stage.JumpMove(Who));
        // A hop takes 0.3 s, so 0.15 s is the top of the first and 0.45 s the top of the second.
        f.Host.RunFor(0.15);
        Assert.InRange(c.Node.AnchoredPosition.Y, y + StageBehavior.JumpHeight - 0.5f, y + StageBehavior.JumpHeight);
        f.Host.RunFor(0.3);
        Assert.True(jump.IsRunning, "two hops take 0.6 s");
        f.Host.RunFor(0.2);
        Assert.False(jump.IsRunning);
        Assert.Equal(y, c.Node.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void Hide_all_takes_every_speaker_off_and_a_temporary_hide_keeps_each_one_as_it_was()
    {
        using var content = StageContent.Make();
        using var f = new VnFixture(contentRoot: content.Root);
        var stage = f.Stage;
        // The result tells whether there was anyone to hide: false on an empty stage, true at the
        // end of the test.
        Assert.False(stage.HideAll(0));
        stage.Show(Who, Plain, "", "L", "C", 0, 0);
        stage.Show("我", Loose, "", "R", "C", 0, 0);
        var a = stage.GetActiveCharacterFromName(Who)!;
        var b = stage.GetActiveCharacterFromName("我")!;

        Assert.True(a.IsRtShown && b.IsRtShown);
        // One rig is hidden by hand beforehand, so that resuming can be seen to restore the
        // earlier state and not simply to show everything.
        b.HideRtObj();

        stage.HideAllCharacterTemporary();
        Assert.False(stage.characterRoot.ActiveSelf);
        // Their rigs stop drawing off screen while no one sees them.
        Assert.False(a.IsRtShown || b.IsRtShown);
        stage.ResumeAllCharacter();
        Assert.True(a.Node.ActiveInHierarchy && b.Node.ActiveInHierarchy);
        Assert.True(a.IsRtShown);
        Assert.False(b.IsRtShown, "a rig hidden before stays hidden");

        Assert.True(stage.HideAll(0));
        Assert.False(a.Node.ActiveSelf || b.Node.ActiveSelf);
    }

    [Fact]
    public void A_picture_without_a_template_is_reported_and_shows_nothing()
    {
        using var f = new VnFixture();
        // The fixture makes the host fail on errors, and here an error is the expected result.
        f.Host.FailOnError = false;
        f.Stage.Show(Who, "没有这张图", "", "C", "C", 0, 0.3f);
        f.Host.Step();
        Assert.Null(f.Stage.GetActiveCharacterFromName(Who));
        Assert.Contains(f.Host.LogLines, l => l.Contains(StageBehavior.MissingCharacterError));
    }

    [Fact]
    public void The_stage_has_every_anchor_the_scripts_name()
    {
        using var f = new VnFixture();
        Assert.All(StageBehavior.RequiredAnchors, a => Assert.NotNull(f.Stage.GetPosition(a)));
        // Empty and unknown names give null and do not throw.
        Assert.Null(f.Stage.GetPosition(""));
        Assert.Null(f.Stage.GetPosition("上"));
    }
}
