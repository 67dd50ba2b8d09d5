/*
 * Exercises the dialogue history, from the static Backlog store to the dialog that lists it. A
 * test builds a VnFixture, adds entries, shows the dialogue box and clicks its history button,
 * which builds rows from what is stored at that moment. f.Backlog is the open dialog and turns
 * null once it has closed, so it is read again after each opening. Time moves only through the
 * host's run calls, which is why each animation is followed by an explicit wait.
 */
using Corvella.Engine.Input;
using Corvella.Engine.Text;
using Corvella.Game.Core;
using Corvella.Game.Services;
using Corvella.Game.Story;
using Corvella.Game.Story.Vn;
using Corvella.Game.Tests.Story;

namespace Corvella.Game.Tests.Story.Vn;

public class BacklogTests
{
    /// <summary>
    /// Entries are numbered from 1; even ones get a speaker and odd ones an empty name, so a filled
    /// history mixes both kinds. A null voice is stored as an empty string.
    /// </summary>
    static void Remember(int count, string? voice = null)
    {
        for (var i = 1; i <= count; i++)
            Backlog.Add(new BacklogInfo { Name = i % 2 == 0 ? "阿羽" : "", Story = $"第{i}句", Voice = voice ?? "" });
    }

    static string Story(BacklogItemBehavior row) => row.storyText!.Text;

    [Fact]
    public void The_history_keeps_thirty_one_lines_and_lists_them_oldest_first()
    {
        using var f = new VnFixture();
        Remember(31);
        f.RunToEnd(f.Box.ShowDialog(0));
        f.Host.Click(f.Box.backlogBtn!.Node);
        Assert.Equal(31, f.Backlog!.Rows.Count);
        Assert.Equal("第1句", Story(f.Backlog.Rows[0]));
        f.Host.RunFor(0.3);
        f.Host.Click(f.Backlog.cancelButton!.Node);
        // Closing is not instant: the old dialog has to be gone before the button is clicked
        // again, or f.Backlog would still be the first one.
        f.Host.RunUntil(() => f.Backlog == null, 1);

        Backlog.Add(new BacklogInfo { Story = "第32句" });
        f.Host.Click(f.Box.backlogBtn.Node);
        var rows = f.Backlog!.Rows;
        Assert.Equal(31, rows.Count);
        // The 32nd entry pushes out the oldest, so the rows now run from 2 to 32 and the count
        // stays 31.
        Assert.Equal(["第2句", "第3句"], rows.Take(2).Select(Story));
        Assert.Equal("第32句", Story(rows[^1]));
    }

    [Fact]
    public void An_empty_history_shows_its_notice_and_no_list()
    {
        using var f = new VnFixture();
        f.RunToEnd(f.Box.ShowDialog(0));
        f.Host.Click(f.Box.backlogBtn!.Node);
        var dialog = f.Backlog!;
        Assert.False(dialog.contentViewport!.ActiveSelf);
        Assert.True(dialog.emptyText!.ActiveInHierarchy);
        Assert.Empty(dialog.Rows);
    }

    [Fact]
    public void Rows_show_the_translated_name_the_line_as_stored_and_a_replay_button_only_with_a_voice()
    {
        // The entry's voice "replay" is looked up as Audio/Voice/replay.wav, so the overlay has to
        // supply that file before the fixture boots on its root.
        using var content = new ContentOverlay(("Audio/Voice/replay.wav", Sounds.Wav(0.2f, 1)));
        using var f = new VnFixture("en-US", content.Root);
        Backlog.Add(new BacklogInfo { Name = "阿羽", Story = "已经翻译过的一句", Voice = "replay" });
        Backlog.Add(new BacklogInfo { Name = "", Story = "No speaker", Voice = "" });
        f.RunToEnd(f.Box.ShowDialog(0));
        f.Host.Click(f.Box.backlogBtn!.Node);
        var (voiced, plain) = (f.Backlog!.Rows[0], f.Backlog.Rows[1]);
        Assert.Equal("Ayu", voiced.nameText!.Text);
        // The stored line stays Chinese under en-US while the name becomes "Ayu": only the name is
        // translated when a row is built.
        Assert.Equal("已经翻译过的一句", Story(voiced));
        Assert.False(plain.namePanelObj!.ActiveSelf);
        Assert.False(plain.voiceReplayBtn!.Node.ActiveSelf);

        f.Host.RunFor(0.3);
        var audio = AudioManager.Instance!;
        Assert.False(audio.IsPlayingVoice());
        f.Host.Click(voiced.voiceReplayBtn!.Node);
        Assert.True(audio.IsPlayingVoice());
    }

    [Fact]
    public void A_long_history_opens_scrolled_to_the_newest_line()
    {
        using var f = new VnFixture();
        Remember(31);
        f.RunToEnd(f.Box.ShowDialog(0));
        f.Host.Click(f.Box.backlogBtn!.Node);
        var scroll = f.Backlog!.scrollRect!;
        f.Host.RunFor(0.3);
        // A vertical position of 0 is the bottom of the list, where the newest row sits; scrolling
        // toward older rows raises it.
        Assert.Equal(0, scroll.NormalizedPosition.Y, 3);
        var last = f.Backlog.Rows[^1].Node;
        Assert.True(scroll.Viewport!.ContainsWorldPoint(last.WorldCenter), "the newest line is in view");

        // Dragging down brings the oldest lines into view.
        var viewport = scroll.Viewport.WorldCenter;
        f.Host.Drag(viewport, viewport - new System.Numerics.Vector2(0, 600));
        f.Host.RunFor(0.5);
        Assert.True(scroll.NormalizedPosition.Y > 0.05f);
    }

    [Fact]
    public void While_the_history_covers_the_box_next_does_not_move_the_line_on_and_closing_it_gives_the_keys_back()
    {
        using var f = new VnFixture();
        Remember(3);
        var box = f.Box;
        f.RunToEnd(box.ShowDialog(0));
        // With true as the last argument the line waits for the player, so it is still running
        // after the two seconds that let its text type out.
        var line = f.Run(box.Say("先看看之前说了什么吧。", null, true));
        f.Host.RunFor(2);
        f.Host.Click(box.backlogBtn!.Node);
        Assert.Equal(0, box.canvasgroup.Alpha);
        Assert.True(box.Node.ActiveSelf, "the box is only covered, not closed");

        f.Host.Key(Key.Space);
        f.Host.Key(Key.Enter);
        f.Host.RunFor(0.5);
        Assert.True(line.IsRunning, "the covered line must not advance");

        f.Host.Key(Key.Escape);
        f.Host.RunFor(0.2);
        Assert.Null(f.Backlog);
        // The dialog is already gone 0.2 seconds after Escape, but the box is still part way
        // through its fade back.
        Assert.InRange(box.canvasgroup.Alpha, 0.2f, 0.9f);
        f.Host.RunFor(0.3);
        Assert.Equal(1, box.canvasgroup.Alpha);
        // One press is enough here because the text was fully typed before the history opened; a
        // press during typing would only complete it.
        f.Host.Key(Key.Space);
        Assert.False(line.IsRunning);
    }

    [Fact]
    public void The_history_closes_by_its_button_and_the_box_fades_back_over_its_own_time()
    {
        using var f = new VnFixture();
        Remember(2);
        var box = f.Box;
        f.RunToEnd(box.ShowDialog(0));
        f.Host.Click(box.backlogBtn!.Node);
        f.Host.RunFor(0.3);
        f.Host.Click(f.Backlog!.cancelButton!.Node);
        f.Host.RunUntil(() => f.Backlog == null, 1);
        f.Host.RunFor(MainSayDialogBehavior.BoxFadeSeconds + 0.05);
        Assert.Equal(1, box.canvasgroup.Alpha);
        Assert.True(box.canvasgroup.Interactable);
    }
}
