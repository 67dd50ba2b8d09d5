/*
 * Drives a stage's background through the headless game and checks which template or picture it
 * picks, how large it is, whether it scrolls, and how tints, colour fades and zooms change it. A
 * test boots its own game through VnFixture, some with SceneryContent laid over the content, calls
 * the stage directly, and lets time pass with the host before it reads the nodes. Keys with a
 * leading slash find templates, keys without one fall through to pictures, and the fallback order
 * is read back from the log through Misses. Where a test makes its own content, it declares it
 * before the fixture, so that disposal ends the game first and the files it reads after that.
 */
using System.Numerics;
using Corvella.Engine.Controls;
using Corvella.Engine.Tweening;
using Corvella.Game.Story.Vn;
using SkiaSharp;
using static Corvella.Game.Tests.Story.Vn.StageContent;

namespace Corvella.Game.Tests.Story.Vn;

public class SceneryTests
{
    static readonly SKColor Red = new(255, 0, 0, 255);

    /// <summary>
    /// Looks the image up afresh on each call, because SetBG replaces the background node. It needs
    /// a background to be up already: before the first SetBG, or after an empty key, GetBG gives
    /// null and this throws.
    /// </summary>
    static Image BackgroundImage(StageBehavior stage) => stage.Background!.GetBG()!.GetComponent<Image>()!;

    [Fact]
    public void A_template_scrolls_exactly_along_the_axes_on_which_it_is_larger_than_the_screen()
    {
        using var content = SceneryContent.Make();
        using var f = new VnFixture(contentRoot: content.Root);
        var holder = f.Stage.Background!;
        foreach (var (key, w, h, across, down) in SceneryContent.Sizes)
        {
            // A zero size means none is given, so the template keeps its own, which the size check
            // below relies on.
            f.Stage.SetBG(key, Vector2.Zero);
            var bg = holder.GetBG()!;
            Assert.Equal(key[1..], bg.Name);
            Assert.Equal(new Vector2(w, h), bg.Size);
            Assert.Same(bg, holder.ScrollView!.Content);
            // The comparison with the screen is strict on each axis: 720 x 1440 scrolls neither
            // way, while one unit more is enough, as 721 across in "/Both" and 1441 down in
            // "/Tall" show.
            Assert.Equal((across, down), (holder.ScrollView.Horizontal, holder.ScrollView.Vertical));
        }
        // One background at a time: each change took the one before away.
        Assert.Single(holder.ScrollView!.Node.Children);

        // The loop ends on "/Both", which scrolls on both axes, so this proves that both flags are
        // switched off.
        holder.EnableScroll(false);
        Assert.Equal((false, false), (holder.ScrollView.Horizontal, holder.ScrollView.Vertical));
    }

    [Fact]
    public void A_wide_background_is_dragged_along_but_never_past_its_edges()
    {
        using var f = new VnFixture();
        f.Stage.SetBG("/Street", Vector2.Zero);
        var street = f.Stage.Background!.GetBG()!;
        Assert.Equal(0, street.AnchoredPosition.X);
        // Pulls 600 to the left, then gives the view a second to come to rest. The background is
        // centred, so at its right end it has moved by half of what sticks out: one 1000 wide
        // would stop at -(1000 - 720) / 2 = -140.
        f.Host.Drag(new Vector2(660, 700), new Vector2(60, 700));
        f.Host.RunFor(1);
        // Dragged to its right end: the street's right edge at the screen's.
        Assert.Equal(-(street.Size.X - 720) / 2, street.AnchoredPosition.X, 1);
        Assert.Equal(0, street.AnchoredPosition.Y);
    }

    [Fact]
    public void Black_and_white_without_a_template_are_solid_screen_sized_images_that_stay_put()
    {
        using var f = new VnFixture();
        foreach (var (key, colour) in new[] { ("black", SKColors.Black), ("white", SKColors.White) })
        {
            // The 5 x 5 passed here must be ignored: the solid image still measures 720 x 1440
            // below.
            f.Stage.SetBG(key, new Vector2(5, 5));
            f.Host.Step();
            var image = BackgroundImage(f.Stage);
            Assert.Null(image.Sprite);
            Assert.Equal(colour, image.Color);
            Assert.Equal(new Vector2(720, 1440), image.Node.Size);
            var view = f.Stage.Background!.ScrollView!;
            Assert.Equal((false, false), (view.Horizontal, view.Vertical));
        }
    }

    [Fact]
    public void In_english_the_english_template_comes_first_then_the_plain_one_then_the_pictures_in_the_same_order()
    {
        using var content = SceneryContent.Make();
        using var f = new VnFixture("en", content.Root);
        var holder = f.Stage.Background!;

        // Both Lang and Lang_EN exist, so the name shows which was tried first. The English one is
        // hit at once and leaves no miss in the log.
        f.Stage.SetBG("/Lang", Vector2.Zero);
        Assert.Equal("Lang_EN", holder.GetBG()!.Name);
        f.Stage.SetBG("/PlainOnly", Vector2.Zero);
        Assert.Equal("PlainOnly", holder.GetBG()!.Name);
        Assert.Equal(Misses(f), ["Prefabs/BG/PlainOnly_EN"]);

        // The key is joined straight onto "Prefabs/BG", so without a slash the template path
        // becomes "Prefabs/BGPic", which does not exist. Both template forms miss before the
        // pictures are tried, and 300 x 200 is the size of Pic_EN, not of Pic.
        f.Stage.SetBG("Pic", Vector2.Zero);
        Assert.Equal(new Vector2(300, 200), holder.GetBG()!.Size);
        Assert.Equal(Misses(f), ["Prefabs/BG/PlainOnly_EN", "Prefabs/BGPic_EN", "Prefabs/BGPic"]);
        // The static picture never scrolls, even when it is larger than the screen.
        f.Stage.SetBG("Only", new Vector2(2000, 3000));
        // There is no Only_EN, so the plain picture is the last form left. The size passed is
        // larger than the screen both ways, which would make a template scroll.
        Assert.Equal("BG/Only", BackgroundImage(f.Stage).Sprite!.Path);
        Assert.Equal((false, false), (holder.ScrollView!.Horizontal, holder.ScrollView.Vertical));
    }

    [Fact]
    public void In_the_source_language_only_the_plain_forms_are_tried()
    {
        using var content = SceneryContent.Make();
        using var f = new VnFixture(contentRoot: content.Root);
        f.Stage.SetBG("/Lang", Vector2.Zero);
        Assert.Equal("Lang", f.Stage.Background!.GetBG()!.Name);
        f.Stage.SetBG("Pic", Vector2.Zero);
        Assert.Equal(new Vector2(400, 500), f.Stage.Background.GetBG()!.Size);
        // Lang was found at the first try and Pic missed once as a template. An "_EN" path here
        // would mean that English forms are tried in the source language too.
        Assert.Equal(Misses(f), ["Prefabs/BGPic"]);
    }

    /// <summary>
    /// Cuts the path out of the log lines that report a failed prefab load; the 5 is the length of
    /// "fall:". It reads the whole log in order, so a second call in the same test returns the
    /// earlier misses again before the new ones.
    /// </summary>
    static List<string> Misses(VnFixture f) =>
        f.Host.LogLines.Where(l => l.Contains("Load prefab fall:")).Select(l => l[(l.IndexOf("fall:", StringComparison.Ordinal) + 5)..]).ToList();

    /// <summary>
    /// A side counts as given when it is above zero. One bad side discards both: (-1, 300) gives
    /// the picture's own 400 x 500, not 400 x 300.
    /// </summary>
    [Theory]
    [InlineData(0, 500, 400, 500)]
    [InlineData(1080, 1920, 1080, 1920)]
    [InlineData(-1, 300, 400, 500)]
    [InlineData(640, 0, 400, 500)]
    public void A_picture_takes_the_callers_size_only_when_both_sides_are_given(float w, float h, float expectW, float expectH)
    {
        using var content = SceneryContent.Make();
        using var f = new VnFixture(contentRoot: content.Root);
        f.Stage.SetBG("Pic", new Vector2(w, h));
        Assert.Equal(new Vector2(expectW, expectH), f.Stage.Background!.GetBG()!.Size);
    }

    [Fact]
    public void A_missing_picture_leaves_an_empty_image_and_an_empty_key_hides_the_holder_without_telling_anyone()
    {
        using var f = new VnFixture();
        var told = new List<string>();
        // The event is static and passes on the key given to SetBG, even when no picture is found
        // for it.
        StageBehavior.OnBackgroundChanged += told.Add;
        f.Stage.SetBG("没有这张图", Vector2.Zero);
        Assert.Null(BackgroundImage(f.Stage).Sprite);
        f.Stage.SetBG("/Street", Vector2.Zero);
        Assert.Equal(["没有这张图", "/Street"], told);

        // An empty key drops the background and switches the holder off, and the colour then reads
        // as black. The count of two below shows that the event was not raised.
        f.Stage.SetBG("", Vector2.Zero);
        Assert.False(f.Stage.Background!.Node.ActiveSelf);
        Assert.Null(f.Stage.Background.GetBG());
        Assert.Equal(SKColors.Black, f.Stage.Background.GetColor());
        Assert.Equal(2, told.Count);
        // The holder was hidden, not destroyed, so the next key switches it on again.
        f.Stage.SetBG("/Street", Vector2.Zero);
        Assert.True(f.Stage.Background.Node.ActiveSelf);
    }

    [Fact]
    public void Dimming_keeps_the_tint_and_sepia_replaces_it_on_the_background_and_every_character()
    {
        using var f = new VnFixture();
        var stage = f.Stage;
        // Tints and tones before any background change nothing and break nothing.
        stage.SetBGColor(Red);
        stage.DimBG(true);
        stage.SetBG("/Street", Vector2.Zero);
        stage.Show(Who, Plain, "", "C", "C", 0, 0);
        // The second picture replaces the first at zero duration, so the speaker has two pictures
        // in the list when the sepia checks run over it.
        stage.Show(Who, Loose, "", "C", "C", 0, 0);
        var image = BackgroundImage(stage);
        // The red set before there was a background is not carried over to the new one.
        Assert.Equal(SKColors.White, image.Color);

        stage.SetBGColor(Red);
        Assert.Equal(Red, image.Color);
        stage.DimBG(true);
        // Dimming halves the tint's colour channels and leaves alpha alone: 255 becomes 128.
        // Lifting it gives full red again, so the tint is stored apart from the dimmed colour.
        Assert.Equal(new SKColor(128, 0, 0, 255), image.Color);
        stage.DimBG(false);
        Assert.Equal(Red, image.Color);

        stage.SetSepiaMode(true);
        Assert.Equal(StageBehavior.SepiaColor, image.Color);
        // The picture shown and the one swapped out both take the tone.
        Assert.All(stage.characterOnStage[Who], c => Assert.Equal(StageBehavior.SepiaColor, c.GetColor()));
        stage.SetSepiaMode(false);
        // Leaving sepia turns the image white, not back to red, although the stored tint still
        // reads red at the end of the test.
        Assert.Equal(SKColors.White, image.Color);
        Assert.All(stage.characterOnStage[Who], c => Assert.Equal(SKColors.White, c.GetColor()));
        Assert.Equal(Red, stage.backgroudColor);
    }

    [Fact]
    public void A_colour_fade_stays_on_in_its_end_colour_and_a_flash_always_ends_hidden()
    {
        using var f = new VnFixture();
        var layer = f.Stage.colorFadeLayer!;
        Assert.False(layer.Node.ActiveSelf);

        f.Run(f.Stage.ColorFade(Red.WithAlpha(0), Red, 0.4f));
        Assert.True(layer.Node.ActiveSelf);
        // Half of the 0.4 s fade puts alpha near 128; the wide range leaves room for easing and
        // step lag. The next 0.3 s carry it past its end.
        f.Host.RunFor(0.2);
        Assert.InRange(layer.Color.Alpha, 60, 200);
        f.Host.RunFor(0.3);
        Assert.Equal(Red, layer.Color);
        Assert.True(layer.Node.ActiveSelf);

        var flash = f.Run(f.Stage.ColorFlash(SKColors.White.WithAlpha(0), SKColors.White, 0.2f, 0.3f));
        // At 0.35 s the flash stands at full white, at 0.6 s it is on its way back and still
        // running, and it must end within another 0.3 s.
        f.Host.RunFor(0.35);
        Assert.Equal(SKColors.White, layer.Color);
        f.Host.RunFor(0.25);
        Assert.True(flash.IsRunning);
        Assert.InRange(layer.Color.Alpha, 1, 254);
        f.Host.RunUntil(() => !flash.IsRunning, 0.3);
        Assert.False(layer.Node.ActiveSelf);
    }

    [Fact]
    public void A_timed_zoom_eases_scale_and_position_together_and_an_instant_one_stops_it_where_it_says()
    {
        using var f = new VnFixture();
        var stage = f.Stage;
        stage.SetBG("/Street", Vector2.Zero);
        var holder = stage.Background!.Node;
        stage.BGZoom(100, -50, 1.5f, 1, Ease.InSine);
        f.Host.RunFor(0.5);
        // In-sine at half time is 0.29 of the way, a step's lag aside; linear would be at half.
        var eased = holder.Scale.X - 1;
        // The scale grows from 1 to 1.5, so dividing the growth by 0.5 gives the share of the way
        // covered. The position must have the same share: at 0.29 that is x 29 and y -14.5.
        Assert.InRange(eased / 0.5f, 0.26f, 0.30f);
        Assert.Equal(holder.Scale.X, holder.Scale.Y);
        Assert.Equal(100 * eased / 0.5f, holder.AnchoredPosition.X, 1);
        Assert.Equal(-50 * eased / 0.5f, holder.AnchoredPosition.Y, 1);
        f.Host.RunFor(0.6);
        Assert.Equal(new Vector2(1.5f), holder.Scale);
        Assert.Equal(new Vector2(100, -50), holder.AnchoredPosition);

        stage.BGZoom(0, 0, 2, 2, Ease.Linear);
        f.Host.RunFor(0.5);
        // A zero duration applies at once and must also stop the two-second zoom now a quarter
        // through. The half second after it would show the old zoom still writing over the scale
        // and position.
        stage.BGZoom(30, 40, 1, 0, Ease.Linear);
        f.Host.RunFor(0.5);
        Assert.Equal(new Vector2(1), holder.Scale);
        Assert.Equal(new Vector2(30, 40), holder.AnchoredPosition);
    }
}
