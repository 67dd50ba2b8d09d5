/*
 * Tests the snapshot image that holds a picture of the old screen and takes it away by a named
 * transition. The fixture lays a red card over the title, photographs it and destroys it, so red
 * pixels afterwards come from the picture alone. RunTrans then runs as a routine on Snap while the
 * host moves time on, and its progress is judged by pixels, by the material's values, or by the
 * transiting flag and the image's Enabled state.
 */
using Corvella.Engine.Routines;
using Corvella.Game.Story.Transitions;
using SkiaSharp;
using static Corvella.Game.Tests.Story.Transitions.TransitionFixture;

namespace Corvella.Game.Tests.Story.Transitions;

public class SnapshotTests
{
    [Fact]
    public void The_picture_holds_the_old_screen_over_the_changed_one_until_a_cross_fade_dissolves_it()
    {
        using var f = new TransitionFixture();
        f.SnapTheCardAndRemoveIt();
        Assert.True(IsRed(f.Pixel(0.5f, 0.5f)), "the frozen picture still shows the card");

        var trans = f.Snap.StartRoutine(f.Snap.RunTrans("crossfade", 0.6f, "", "", 0, 0.2f));
        f.Host.Step();
        Assert.True(f.Snap.transiting);
        // A cross fade runs without a material, unlike the wipes and the colour fade below.
        Assert.Null(f.Snap.rttRawImage.Material);
        f.Host.RunFor(0.3);
        var half = f.Pixel(0.5f, 0.5f);
        Assert.False(IsRed(half));
        // About half of the 0.6 s has gone. The mix no longer passes IsRed, which wants red over
        // 200 with green and blue under 60, yet its red stays above 90.
        Assert.True(half.Red > 90, "half way the card still shows through");
        f.Host.RunUntil(() => !trans.IsRunning, 1);
        Assert.False(f.Snap.transiting);
        Assert.False(f.Snap.rttRawImage.Enabled);
        // The colour is full white again, so a later picture does not start out faded.
        Assert.Equal(SKColors.White, f.Snap.rttRawImage.Color);
        Assert.True(f.Pixel(0.5f, 0.5f).Red < 90, "the live scene is back");
    }

    [Fact]
    public void A_second_snapshot_of_the_same_size_reuses_the_surface_and_never_shows_the_first_picture()
    {
        using var f = new TransitionFixture();
        f.SnapTheCardAndRemoveIt();
        // The first picture is still on screen here, so the new shot has to leave it out.
        f.Snap.SnapShot();
        Assert.Equal(1, f.Snap.rtex!.SurfacesMade);
        Assert.False(IsRed(f.Pixel(0.5f, 0.5f)), "the shown picture must not photograph itself");
    }

    /// <summary>
    /// The exact word normal and a cross fade of no length end quietly. NORMAL in capitals and the
    /// name fancy are logged with their arguments instead.
    /// </summary>
    [Theory]
    [InlineData("normal", 1f, false)]
    [InlineData("crossfade", 0f, false)]
    [InlineData("NORMAL", 1f, true)]
    [InlineData("fancy", 1f, true)]
    public void Transitions_that_do_not_animate_take_the_picture_away_at_once(string type, float duration, bool logged)
    {
        using var f = new TransitionFixture();
        f.SnapTheCardAndRemoveIt();
        // Lines logged before this point are skipped in the search below.
        var before = f.Host.LogLines.Count;
        var trans = f.Snap.StartRoutine(f.Snap.RunTrans(type, duration, "wipe", "black", 0, 0.2f));
        // StartRoutine runs the routine up to its first wait, so one that never waits is over
        // before the host takes a step.
        Assert.False(trans.IsRunning);
        Assert.False(f.Snap.rttRawImage.Enabled);
        Assert.False(f.Snap.transiting);
        Assert.False(IsRed(f.Pixel(0.5f, 0.5f)));
        var line = f.Host.LogLines.Skip(before).Any(l => l.Contains($"{type} wipe black 0"));
        Assert.Equal(logged, line);
        // Only the first, exact test for "normal" leaves the material as it was.
        Assert.Equal(logged, f.Snap.rttRawImage.Material?.Name == RenderTextureBehavior.ColorMaterialPath);
    }

    [Fact]
    public void A_wipe_takes_the_picture_away_where_its_rule_is_dark_first()
    {
        using var f = new TransitionFixture();
        f.SnapTheCardAndRemoveIt();
        // The type is accepted in capitals here and in small letters in the next test.
        var trans = f.Snap.StartRoutine(f.Snap.RunTrans("UNIVERSAL", 1, "wipe", "white", 0, 0.2f));
        f.Host.RunFor(0.5);
        Assert.Equal(RenderTextureBehavior.RuleMaterialPath, f.Snap.rttRawImage.Material!.Name);
        Assert.False(IsRed(f.Pixel(0.1f, 0.5f)), "the left, dark end of the rule has gone");
        Assert.True(IsRed(f.Pixel(0.9f, 0.5f)), "the right, light end is still the picture");
        f.Host.RunUntil(() => !trans.IsRunning, 1);
        Assert.False(IsRed(f.Pixel(0.9f, 0.5f)));
    }

    [Fact]
    public void A_wipe_without_a_rule_keeps_the_last_one_and_a_rule_that_does_not_load_leaves_none()
    {
        using var f = new TransitionFixture();
        // Takes a new picture and runs one short wipe to its end. The mask stays on the material
        // afterwards, where Mask reads it.
        void Run(string rule)
        {
            f.Snap.SnapShot();
            var r = f.Snap.StartRoutine(f.Snap.RunTrans("universal", 0.1f, rule, "", 0, 0.2f));
            f.Host.RunUntil(() => !r.IsRunning, 1);
        }
        SKImage? Mask() => f.Snap.rttRawImage.Material?.GetTexture(RenderTextureBehavior.MaskTexture);

        Run("circle");
        var circle = Mask();
        Assert.NotNull(circle);
        Run("");
        // Compared by reference: it must be the very image that the circle run set.
        Assert.Same(circle, Mask());
        Run("没有这个");
        Assert.Null(Mask());
    }

    [Fact]
    public void A_fade_through_black_darkens_the_picture_then_clears_to_the_live_scene()
    {
        using var f = new TransitionFixture();
        f.SnapTheCardAndRemoveIt();
        var trans = f.Snap.StartRoutine(f.Snap.RunTrans("blackfade", 1, "", "", 0, 0.2f));
        f.Host.RunFor(0.25);
        var quarter = f.Pixel(0.5f, 0.5f);
        // At a quarter of the time the picture is about half way to black, so a red of 255 comes
        // to about 128.
        Assert.InRange(quarter.Red, 90, 200);
        f.Host.RunFor(0.25);
        var middle = f.Pixel(0.5f, 0.5f);
        Assert.True(middle.Red < 20 && middle.Green < 20 && middle.Blue < 20, $"black at half way, got {middle}");
        f.Host.RunUntil(() => !trans.IsRunning, 1);
        Assert.False(f.Snap.rttRawImage.Enabled);
    }

    [Fact]
    public void Progress_runs_from_zero_to_one_with_game_time()
    {
        using var f = new TransitionFixture();
        f.Snap.SnapShot();
        var trans = f.Snap.StartRoutine(f.Snap.RunTrans("colorfade", 0.5f, "", "#00ff00", 0, 0.2f));
        // The material is already set here, because the routine has run up to its first wait.
        var material = f.Snap.rttRawImage.Material!;
        f.Host.RunFor(0.25);
        // 0.25 s of 0.5 s is a progress of 0.5. One step of 1/60 s adds about 0.033, so the range
        // allows for being one step off.
        Assert.InRange(material.GetFloat(RenderTextureBehavior.ProgressValue), 0.45f, 0.55f);
        f.Host.RunUntil(() => !trans.IsRunning, 1);
        // The last step may carry the value past 1, by less than the 0.033 of one step.
        Assert.InRange(material.GetFloat(RenderTextureBehavior.ProgressValue), 1f, 1.05f);
    }
}
