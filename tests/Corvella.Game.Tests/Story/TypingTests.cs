/*
 * Checks the typewriter through the narration bar: its pace, clicks, lines that replace each
 * other, portrait and button effects, and language settings. Lines go in by the fixture's Say,
 * which can wait for a click, or by SayNarrationManga and SayNarrationTruth, which need none and
 * keep their routine in narrationSayCor. The tests then step the host and read the letters shown
 * and the start and stop events.
 */
using Corvella.Engine.Input;
using Corvella.Game.Story;

namespace Corvella.Game.Tests.Story;

public class TypingTests
{
    [Fact]
    public void Letters_appear_at_the_template_pace_with_longer_waits_after_punctuation()
    {
        using var f = new NarrationBarFixture();
        // 0.05 s after each letter, 0.2 s after the comma, 0.4 s after the full stop.
        f.Say("一二，三。四", wait: false);
        var seen = new List<(double At, int Shown)>();
        // Each sample is taken before its step, so the entry at t holds what stands after t
        // seconds.
        for (var t = 0.0; t < 1.0; t += 1 / 60.0)
        {
            seen.Add((t, f.Shown));
            f.Host.Step();
        }
        // Gives the last sample at or before s; the 1e-9 covers the rounding error of adding 1/60
        // many times.
        int At(double s) => seen.Last(p => p.At <= s + 1e-9).Shown;
        // The waits add up to these times: the first letter at 0, the second at 0.05, the comma at
        // 0.10, the third letter at 0.30, the full stop at 0.35 and the last letter at 0.75. The
        // checks fall between them.
        Assert.Equal(1, At(0));
        Assert.Equal(2, At(0.07));
        Assert.Equal(3, At(0.12));
        Assert.Equal(3, At(0.28));
        Assert.Equal(4, At(0.32));
        Assert.Equal(5, At(0.40));
        Assert.Equal(5, At(0.70));
        Assert.Equal(6, At(0.78));
    }

    [Theory]
    [InlineData("key")]
    [InlineData("pointer")]
    public void A_click_while_typing_shows_the_whole_line_and_the_next_click_ends_it(string how)
    {
        using var f = new NarrationBarFixture();
        var line = f.Say("今晚的汤，味道怎么怪怪的？");
        var clickArea = f.Bar.clickArea!.Node;
        Assert.True(clickArea.ActiveInHierarchy);
        void Click()
        {
            if (how == "key") f.Host.Key(Key.Space);
            else f.Host.Click(clickArea);
        }

        f.Host.RunFor(0.1);
        // At 0.05 s a letter, 0.1 s shows two or three letters, still short of the comma.
        Assert.InRange(f.Shown, 1, 4);
        Click();
        Assert.Equal(f.Label.CharacterCount, f.Shown);
        Assert.Equal(["start", "stop"], f.Events);
        f.Host.RunFor(2);
        Assert.True(line.IsRunning, "the click that cut the typing must not end the line");

        Click();
        Assert.False(line.IsRunning);
    }

    [Fact]
    public void A_waiting_line_that_typed_itself_out_needs_one_click_and_an_empty_one_waits_too()
    {
        using var f = new NarrationBarFixture();
        var line = f.Say("好。");
        f.Host.RunFor(1);
        Assert.Equal(["start", "stop"], f.Events);
        Assert.True(line.IsRunning);
        f.Host.Key(Key.Enter);
        Assert.False(line.IsRunning);

        var empty = f.Say("");
        Assert.Equal(0, f.Label.CharacterCount);
        // An empty line starts and stops its typing too, both before StartRoutine returns.
        Assert.Equal(["start", "stop", "start", "stop"], f.Events);
        f.Host.RunFor(0.5);
        Assert.True(empty.IsRunning);
        f.Host.Key(Key.Space);
        Assert.False(empty.IsRunning);
    }

    [Fact]
    public void A_narration_line_ends_by_itself_without_a_click_area_and_the_next_key_still_cuts_it()
    {
        using var f = new NarrationBarFixture();
        f.Bar.SayNarrationManga("思考", "汤里到底多了什么？", "bp1");
        // With the click area off, the key press further down has to reach the bar without it.
        Assert.False(f.Bar.clickArea!.Node.ActiveSelf);
        Assert.True(f.Bar.narrationSayCor!.IsRunning);
        f.Host.RunFor(1.5);
        Assert.False(f.Bar.narrationSayCor.IsRunning);
        Assert.Equal(f.Label.CharacterCount, f.Shown);

        f.Bar.SayNarrationManga("思考", "再仔细看看厨房里的东西吧。", "bp1");
        f.Host.RunFor(0.1);
        Assert.True(f.Shown < f.Label.CharacterCount);
        f.Host.Key(Key.Space);
        Assert.Equal(f.Label.CharacterCount, f.Shown);
        // One key does both here, while a waiting line needs one click to cut the typing and
        // another to end.
        Assert.False(f.Bar.narrationSayCor!.IsRunning);
    }

    [Fact]
    public void A_new_narration_line_stops_the_old_one_and_the_portrait_pops_only_when_it_changes()
    {
        using var f = new NarrationBarFixture();
        var portrait = f.Bar.portraitRect!;
        f.Bar.SayNarrationManga("思考", "第一句话还没有说完就被打断了。", "bp1");
        var first = f.Bar.narrationSayCor!;
        // The pop sets the scale to 0.9 at once, before any step, and has grown back to 1 within
        // 0.3 s.
        Assert.Equal(0.9f, portrait.Scale.X, 3);
        f.Host.RunFor(0.3);
        Assert.Equal(1f, portrait.Scale.X, 3);

        f.Bar.SayNarrationManga("思考", "第二句。", "bp1");
        Assert.False(first.IsRunning);
        Assert.Equal("第二句。", f.Label.Text);
        // The first letter shows without a step, and the old line's count must not carry over.
        Assert.Equal(1, f.Shown);
        // The portrait name is the same as before; a pop would read 0.9 here.
        Assert.Equal(1f, portrait.Scale.X, 3);

        f.Bar.SayNarrationTruth("得意", "就是它了！", "bp1");
        Assert.Equal(0.9f, portrait.Scale.X, 3);
        Assert.Equal("得意", f.Bar.portrait);
        // The truth and manga calls each set their own text size on the same node, so switching
        // must replace it.
        Assert.Equal(NarrationSayDialogBehavior.TruthTextSize, f.Writter.Node.SizeDelta);

        // An empty name hides the portrait, and the stored name becomes null.
        f.Bar.SayNarrationManga("", "没有头像的一句。", "bp1");
        Assert.False(portrait.ActiveSelf);
        Assert.Null(f.Bar.portrait);
        Assert.Equal(NarrationSayDialogBehavior.MangaTextSize, f.Writter.Node.SizeDelta);
    }

    [Fact]
    public void The_judge_line_restarts_the_button_shine_and_clear_hides_the_button_and_the_text()
    {
        using var f = new NarrationBarFixture();
        var judge = f.Bar.judgeBtn!.Node;
        var glint = judge.Find("Glint")!;
        judge.SetActive(true);
        f.Bar.SayNarrationTruth("得意", "就是它了！", "bp1");
        f.Host.RunFor(0.2);
        Assert.True(glint.ActiveSelf);
        Assert.True(judge.Scale.X > 1.01f, "the button swells while it shines");
        var midway = glint.AnchoredPosition.X;

        // Sent 0.2 s into the first shine, while the glint is under way, so a restart shows as a
        // jump back.
        f.Bar.SayNarrationTruth("得意", "再说一遍，就是它了！", "bp1");
        Assert.True(glint.AnchoredPosition.X < midway, "a new line starts the shine again from the left");
        // One second is enough for the shine to end, which hides the glint and returns the button
        // to its scale.
        f.Host.RunFor(1);
        Assert.False(glint.ActiveSelf);
        Assert.Equal(1f, judge.Scale.X, 3);

        f.Bar.Clear();
        Assert.False(judge.ActiveSelf);
        Assert.Equal("", f.Label.Text);
    }

    [Theory]
    [InlineData("en-US", "Hello there, detective.", 0.025, 0.05)]
    [InlineData("zh-CN", "你好啊，侦探先生。", 0.05, 0.2)]
    public void English_types_faster_than_the_template_pace(string languageTag, string text, double letter, double afterComma)
    {
        using var f = new NarrationBarFixture(languageTag);
        var player = f.Writter.Player;
        f.Host.Step();
        // English halves the wait per letter, from 0.05 to 0.025, and cuts the wait after a comma
        // from 0.2 to 0.05.
        Assert.Equal(letter, player.waitForNormalChars, 4);
        Assert.Equal(afterComma, player.waitMiddle, 4);

        f.Bar.SayNarrationManga("", text, null);
        var steps = 0;
        while (player.IsShowingText)
        {
            f.Host.Step();
            steps++;
        }
        // Every letter but the last waits; one comma waits longer, and the full stop is the last letter.
        var n = f.Label.CharacterCount;
        // The comma and the last letter are taken out of the plain waits. The Chinese line has 9
        // characters: 7 times 0.05 plus 0.2 gives 0.55 s.
        var expected = (n - 2) * letter + afterComma;
        // Time is counted in whole steps, so one step under and two over are allowed: for 0.55 s,
        // which is 33 steps, 32 to 35.
        Assert.InRange(steps / 60.0, expected - 1 / 60.0, expected + 2 / 60.0);
    }

    [Theory]
    [InlineData("zh-CN", 2f)]
    [InlineData("zh-TW", 2f)]
    [InlineData("ja-JP", 1f)]
    [InlineData("en-US", 0f)]
    public void Letter_spacing_follows_the_language_and_widens_every_letter(string languageTag, float spacing)
    {
        using var f = new NarrationBarFixture(languageTag);
        f.Host.Step();
        Assert.Equal(spacing, f.Label.CharacterSpacing);

        f.Label.Text = "汤里多了什么";
        var spaced = f.Label.PreferredSize(1000).Width;
        f.Label.CharacterSpacing = 0;
        var plain = f.Label.PreferredSize(1000).Width;
        // The text has six letters and the last is widened too, so a spacing of 2 adds 12 and a
        // spacing of 0 adds nothing.
        Assert.Equal(6 * spacing, spaced - plain, 2);
    }
}
