/*
 * Covers the main dialogue box: fading in and out, typing a line, the speaker tab, portraits, and
 * the skip and auto toggles. The box's methods return routines, which f.RunToEnd drives to
 * completion and f.Run starts so a test can look at them half way. A line passes through two
 * stages, typing and then waiting, and a tap or the next key moves it from one to the other. Show
 * the box before saying a line or placing a portrait, as hiding it clears both.
 */
using System.Numerics;
using Corvella.Engine.Controls;
using Corvella.Engine.Input;
using Corvella.Engine.Scene;
using Corvella.Engine.Text;
using Corvella.Game.Core;
using Corvella.Game.Story.Vn;

namespace Corvella.Game.Tests.Story.Vn;

public class MainSayDialogTests
{
    static Label Text(MainSayDialogBehavior box) => box.GetWritter().Player.Label;

    [Fact]
    public void The_box_cuts_in_at_zero_fades_in_over_a_fixed_time_otherwise_and_leaves_a_shown_box_alone()
    {
        using var f = new VnFixture();
        var box = f.Box;
        Assert.False(box.Node.ActiveSelf);
        f.RunToEnd(box.ShowDialog(0));
        Assert.Equal(1, box.canvasgroup.Alpha);

        f.RunToEnd(box.HideDialog(0));
        // Hiding switches the node off and does not just make it transparent, so the next
        // ShowDialog starts from a closed box.
        Assert.False(box.Node.ActiveSelf);

        // Any duration but 0 fades over the box's own time, not the one asked for.
        var show = f.Run(box.ShowDialog(3));
        Assert.Equal(0, box.canvasgroup.Alpha);
        f.Host.RunFor(MainSayDialogBehavior.BoxFadeSeconds / 2);
        // Half of BoxFadeSeconds gives a partly faded box although three seconds were asked for;
        // the later wait adds 0.05 so the last step is included.
        Assert.InRange(box.canvasgroup.Alpha, 0.3f, 0.9f);
        f.Host.RunFor(MainSayDialogBehavior.BoxFadeSeconds / 2 + 0.05);
        Assert.False(show.IsRunning);
        Assert.Equal(1, box.canvasgroup.Alpha);

        // An alpha of 0.4 marks the box without closing it. ShowDialog on an active box must end
        // without touching it, so the mark survives.
        box.canvasgroup.Alpha = 0.4f;
        f.RunToEnd(box.ShowDialog(0.3f));
        Assert.Equal(0.4f, box.canvasgroup.Alpha);
    }

    [Fact]
    public void Hiding_the_box_takes_its_text_and_portrait_and_closes_it()
    {
        using var f = new VnFixture();
        var box = f.Box;
        f.RunToEnd(box.ShowDialog(0));
        box.ShowPortrait("阿羽", "阿羽-普通", "");
        // An empty face name is replaced by the default face "正常" before it is stored.
        Assert.Equal("正常", box.data.ActivePortraitFace);
        var line = f.Run(box.Say("你好。", null, false));
        // With false as the last argument the line ends by itself once typed, so no tap is needed.
        f.Host.RunUntil(() => !line.IsRunning);
        Assert.Equal("你好。", Text(box).Text);

        var hide = f.Run(box.HideDialog(1));
        f.Host.RunFor(0.2);
        Assert.True(hide.IsRunning);
        f.Host.RunUntil(() => !hide.IsRunning, 1);
        Assert.False(box.Node.ActiveSelf);
        Assert.Equal("", Text(box).Text);
        // Clearing the active name and switching portraits off go together, so the next time the
        // box opens it does not show the last speaker's picture.
        Assert.Null(box.data.ActivePortraitName);
        Assert.All(box.cachedPortrait, p => Assert.False(p.Node.ActiveSelf));
    }

    [Fact]
    public void A_line_said_while_the_story_panel_is_hidden_first_fades_it_in()
    {
        using var f = new VnFixture();
        var box = f.Box;
        f.RunToEnd(box.ShowDialog(0));
        f.RunToEnd(box.HideSayPanel(0.3f));
        Assert.False(box.storyCg.Node.ActiveSelf);

        var line = f.Run(box.Say("今天也辛苦啦。", null, true));
        Assert.True(box.storyCg.Node.ActiveSelf);
        f.Host.RunFor(0.15);
        Assert.InRange(box.storyCg.Alpha, 0.2f, 0.8f);
        // No character is laid out while the panel is still fading in, so the player misses none
        // of the typing. By 0.35 seconds the fade is over and the text has begun.
        Assert.Equal(0, Text(box).CharacterCount);
        f.Host.RunFor(0.2);
        Assert.Equal(1, box.storyCg.Alpha);
        Assert.True(Text(box).CharacterCount > 0, "the typing starts once the panel is in");

        f.RunToEnd(box.HideSayPanel(0.3f));
        Assert.False(box.storyCg.Node.ActiveSelf);
        // The click area goes away with the panel, so taps on it cannot reach a line whose text is
        // hidden.
        Assert.False(box.clickArea!.Node.ActiveSelf);
        Assert.Equal("", Text(box).Text);
        Assert.True(line.IsRunning, "hiding the panel is the caller's business, not the line's");
    }

    [Theory]
    [InlineData("zh-CN", "阿羽")]
    [InlineData("en-US", "Ayu")]
    [InlineData("ja-JP", "アユ")]
    public void The_speaker_shows_translated_on_the_name_tab_and_none_hides_it(string languageTag, string shown)
    {
        // The script always passes the Chinese name; the fixture's language decides what the tab
        // shows, and zh-CN leaves it as it is.
        using var f = new VnFixture(languageTag);
        f.Box.SetSpeaker("阿羽");
        Assert.True(f.Box.namePanel!.ActiveSelf);
        Assert.Equal(shown, f.Box.nameText!.Text);
        f.Box.SetSpeaker("");
        Assert.False(f.Box.namePanel.ActiveSelf);
    }

    [Theory]
    [InlineData("pointer")]
    [InlineData("key")]
    public void A_tap_on_the_box_or_the_next_key_shows_the_line_whole_then_ends_it(string how)
    {
        using var f = new VnFixture();
        var box = f.Box;
        f.RunToEnd(box.ShowDialog(0));
        var line = f.Run(box.Say("月亮今晚特别圆，像一块刚出锅的月饼。", null, true));
        f.Host.RunFor(0.5);
        var label = Text(box);
        // Half a second is too short to type this line, so the first tap meets unfinished text.
        // That is the case where it completes the text and does not end the line.
        Assert.True(label.MaxVisibleCharacters < label.CharacterCount);

        void Tap()
        {
            // The middle of the text: the box's own paper lets the tap through to the click surface below it.
            if (how == "pointer") f.Host.Click(label.Node.WorldCenter);
            else f.Host.Key(Key.Enter);
        }
        Tap();
        // Two states count as the whole line being visible: a negative limit, or a limit equal to
        // the character count.
        Assert.True(label.MaxVisibleCharacters < 0 || label.MaxVisibleCharacters == label.CharacterCount);
        Assert.True(line.IsRunning);
        Tap();
        Assert.False(line.IsRunning);
    }

    [Fact]
    public void Skip_springs_back_off_at_once_and_auto_stays_on_until_the_next_tap()
    {
        using var f = new VnFixture();
        var box = f.Box;
        // Builds a clickable toggle on the box. At 96 wide and centred on -100 and 100, the two
        // span -148 to -52 and 52 to 148, so a click can hit only one.
        Toggle MakeToggle(string name, float x)
        {
            var node = box.Node.AddChild(name);
            node.SizeDelta = new Vector2(96, 52);
            node.AnchoredPosition = new Vector2(x, 300);
            node.AddComponent<Image>();
            return node.AddComponent<Toggle>();
        }
        var skip = MakeToggle("Skip", -100);
        var auto = MakeToggle("Auto", 100);
        box.skipToggle = skip;
        box.autoToggle = auto;
        // The toggles are made here, so their listeners are wired by hand, after the box's fields
        // point at them.
        skip.OnValueChanged.AddListener(box.HanldeSkip);
        auto.OnValueChanged.AddListener(box.HandleAuto);
        f.RunToEnd(box.ShowDialog(0));
        f.Host.Step();

        f.Host.Click(skip.Node);
        // HanldeSkip turns the toggle off again within the same click, so skip acts as a button
        // and keeps no state.
        Assert.False(skip.IsOn);
        f.Host.Click(auto.Node);
        Assert.True(auto.IsOn);
        Assert.True(TmpData.Instance!.Auto);

        var line = f.Run(box.Say("好。", null, true));
        f.Host.RunFor(2);
        Assert.True(line.IsRunning, "auto moves nothing on");
        Assert.True(auto.IsOn);
        // A single press does two things: it switches auto off, in TmpData and on the toggle, and
        // it ends the line, whose one short sentence was typed long before.
        f.Host.Key(Key.Space);
        Assert.False(TmpData.Instance.Auto);
        Assert.False(auto.IsOn);
        Assert.False(line.IsRunning);
    }

    [Fact]
    public void Portraits_are_made_once_per_picture_and_one_shows_at_a_time()
    {
        using var f = new VnFixture();
        var box = f.Box;
        f.RunToEnd(box.ShowDialog(0));
        box.ShowPortrait("阿羽", "阿羽-普通", "高兴");
        var first = box.cachedPortrait.Single();
        Assert.True(first.Node.ActiveSelf);
        Assert.Equal("高兴", first.cinfo.Face);
        Assert.NotNull(first.image!.Texture);

        box.ShowPortrait("阿羽", "阿羽-散发", "");
        Assert.False(first.Node.ActiveSelf);
        Assert.Equal(("阿羽", "阿羽-散发", "正常"), (box.data.ActivePortraitName, box.data.ActivePortraitTachie, box.data.ActivePortraitFace));

        box.ShowPortrait("阿羽", "阿羽-普通", "生气");
        // Going back to the first picture reuses its cached portrait and only changes the face, so
        // three calls leave two entries.
        Assert.Equal(2, box.cachedPortrait.Count);
        Assert.True(first.Node.ActiveSelf);
        Assert.Equal("生气", first.cinfo.Face);

        // A missing picture is logged as an error, which would otherwise fail the host. The cache
        // count must stay at 2, with no entry made for it.
        f.Host.FailOnError = false;
        box.ShowPortrait("阿羽", "没有这张图", "");
        f.Host.Step();
        Assert.Contains(f.Host.LogLines, l => l.Contains(MainSayDialogBehavior.MissingPortraitError));
        Assert.Equal(2, box.cachedPortrait.Count);
    }
}
