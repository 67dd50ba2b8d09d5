/*
 * Checks cut-ins, the pictures the stage lays over a scene with ShowC and removes by name with
 * HideC. One with its own template fades through a CanvasGroup, while a plain one unrolls by the
 * fill amount of its Image. Both calls only start an animation, so a test runs the host past it
 * before checking the end state, and a hidden cut-in is destroyed when its animation ends.
 */
using System.Numerics;
using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Game.Story.Vn;
using static Corvella.Game.Tests.Story.Vn.StageContent;

namespace Corvella.Game.Tests.Story.Vn;

public class CutInTests
{
    [Fact]
    public void A_cut_in_with_its_own_template_fades_in_and_out_and_is_then_gone()
    {
        using var content = StageContent.Make();
        using var f = new VnFixture(contentRoot: content.Root);
        var cutin = f.Stage.ShowC(OwnCutin, new Vector2(0, 200))!;
        Assert.Equal(OwnCutin, cutin.Name);
        Assert.Equal(new Vector2(0, 200), cutin.AnchoredPosition);
        var group = cutin.GetComponent<CanvasGroup>()!;
        // ShowC leaves the new cut-in fully transparent; the fade needs host time, and 0.55
        // seconds is enough to complete it.
        Assert.Equal(0, group.Alpha);
        f.Host.RunFor(0.55);
        Assert.Equal(1, group.Alpha);

        f.Stage.HideC(OwnCutin);
        f.Host.RunFor(0.15);
        Assert.InRange(group.Alpha, 0.1f, 0.9f);
        f.Host.RunFor(0.2);
        Assert.True(cutin.IsDestroyed);
    }

    [Fact]
    public void A_plain_cut_in_unrolls_its_atlas_picture_in_the_shared_frame()
    {
        using var f = new VnFixture();
        // A plain cut-in has no template of its own: that is noted, not an error.
        var cutin = f.Stage.ShowC("月光公寓", Vector2.Zero)!;
        var image = cutin.GetComponent<Image>()!;
        Assert.NotNull(image.Sprite);
        Assert.Equal(0, image.FillAmount);
        f.Host.RunFor(0.25);
        // A quarter of a second lands near the middle of the unrolling, so a picture that jumped
        // straight to full would fail here.
        Assert.InRange(image.FillAmount, 0.3f, 0.7f);
        f.Host.RunFor(0.3);
        Assert.Equal(1, image.FillAmount);

        f.Stage.HideC("月光公寓");
        f.Host.RunFor(0.35);
        Assert.True(cutin.IsDestroyed);

        // An unknown name still yields a cut-in, only without a sprite, so callers get a node and
        // not null.
        var unknown = f.Stage.ShowC("没有这张", Vector2.Zero)!;
        Assert.Null(unknown.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void Two_cut_ins_of_one_name_go_one_hide_at_a_time_and_an_unknown_name_hides_nothing()
    {
        using var f = new VnFixture();
        var first = f.Stage.ShowC("月光公寓", new Vector2(-100, 0))!;
        var second = f.Stage.ShowC("月光公寓", new Vector2(100, 0))!;
        f.Host.RunFor(0.6);
        f.Stage.HideC("没有这张");
        f.Stage.HideC("月光公寓");
        f.Host.RunFor(0.4);
        // HideC takes the earliest shown of the same name and leaves the later one for the next
        // call.
        Assert.True(first.IsDestroyed);
        Assert.False(second.IsDestroyed);
        f.Stage.HideC("月光公寓");
        f.Host.RunFor(0.4);
        Assert.True(second.IsDestroyed);
    }

    [Fact]
    public void Taps_go_through_a_cut_in_to_what_is_under_it()
    {
        using var f = new VnFixture();
        // Just under the stage, over whatever else the title shows.
        var under = f.Stage.Node.Parent!.AddChild("Under");
        // Taking the stage's own sibling index slots the node in directly beneath it, so the stage
        // and its cut-in are drawn over the button.
        under.SetSiblingIndex(f.Stage.Node.SiblingIndex);
        under.SizeDelta = new Vector2(400, 400);
        under.AddComponent<Image>();
        var button = under.AddComponent<Button>();
        var taps = 0;
        button.OnClick.AddListener(() => taps++);
        f.Stage.ShowC("月光公寓", Vector2.Zero);
        f.Host.RunFor(0.6);
        // Anchored position zero lies at (360, 720) in pointer coordinates, so the click lands
        // where the cut-in and the button overlap.
        f.Host.Click(Vector2.Zero + new Vector2(360, 720));
        Assert.Equal(1, taps);
    }
}
