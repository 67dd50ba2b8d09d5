/*
 * Checks the later talks as script files and as played scenes. The shape tests parse the files and
 * compare counts, voices and staging with fixed tables. The play tests boot the game, let
 * OfferOnly edit the record so that one topic is open, reach it through the menu with OpenTalk,
 * and read it to the end with TapThrough. That order matters, because the menu picks its topic
 * from the record. The second class lays out the lines in the real dialogue box in four languages.
 */
using Corvella.Engine;
using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Scene;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Title;
using Corvella.Game.Title.Talk;

namespace Corvella.Game.Tests.Title.Talk;

/// <summary>The seven talks after the opening: their shape, and each one played from the menu to its end by taps.</summary>
public class LaterEventsTests
{
    /// <summary>
    /// Reads the script straight from the repository content, so the shape tests need no running
    /// game.
    /// </summary>
    static TalkScript Load(string key) =>
        TalkParser.Parse(key, TalkScript.PathOf(key), File.ReadAllText(Path.Combine(ContentOverlay.RepoContent(), TalkScript.PathOf(key))));

    /// <summary>"v1-v3 v9" as v1, v2, v3, v9.</summary>
    static IEnumerable<string> Expand(string keys) => keys.Split(' ', StringSplitOptions.RemoveEmptyEntries).SelectMany(r =>
        r.Split('-') is [var a, var b] ? Enumerable.Range(int.Parse(a[1..]), int.Parse(b[1..]) - int.Parse(a[1..]) + 1).Select(n => $"v{n}") : [r]);

    /// <summary>The music, timelines, pictures, cut-ins and sounds of a script, in the order they come.</summary>
    static string Staging(TalkScript script) => string.Join(" | ", script.Steps.Select(s => s switch
    {
        MusicStep m => $"music {m.Key ?? "none"}",
        TimelineStep t => $"timeline {t.Path}",
        PictureStep p => $"{(p.Play ? "picture_play" : "picture")} {p.Path}",
        CutInStep c => $"cutin {c.Key} {c.Position.X},{c.Position.Y}",
        SoundStep se => $"sound {se.Key}",
        _ => null,
    }).OfType<string>());

    /// <summary>
    /// A row holds the key, the line counts of 阿羽, 我 and 旁白, the voices of the first two in the
    /// notation Expand reads, and the text Staging builds. All are compared exactly, so a script
    /// edit that touches them needs its row edited too. A talk may have fewer voices than lines:
    /// event_醉酒小姐 has 13 lines of hers but v45-v55 is 11 keys, so two are silent.
    /// </summary>
    public static TheoryData<string, int, int, int, string, string, string> Shapes => new()
    {
        { "event_目的地", 7, 5, 0, "v39-v44", "", "music Gentle" },
        { "event_醉酒小姐", 13, 8, 8, "v45-v55", "", "music none | timeline TimelineMisc/CorvaDieTimeline | music NightFun" },
        { "event_离开这里的方法", 10, 7, 1, "v56-v65", "", "music Casual | cutin 银钥匙细化 0,-40" },
        { "event_仰望星空的料理", 14, 14, 2, "v66-v79", "", "music Casual | cutin 仰望星空派 0,150 | sound impact2 | music none" },
        { "event_鸦羽姑娘的愿望", 23, 6, 0, "v80-v102", "", "music Gentle" },
        { "event_小何", 19, 17, 7, "v103-v121", "",
            "music none | sound footstepsfartonear | timeline TimelineMisc/CorvaFlagTimeline | music Casual | cutin 金钥匙细化 185,250 | music none | sound dongdong2" },
        { "event_朱色双瞳", 36, 28, 25, "v122-v156 v170", "v201-v212",
            "music Puzzle | music none | music CVLoop | picture_play Prefabs/CG/扔钥匙 | cutin 银钥匙细化 185,250 | picture Prefabs/CG/绷带人登场 | picture Prefabs/CG/CG终焉 | picture Prefabs/CG/CG梳头 | music none" },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_talk_has_its_speakers_voices_and_staging(string key, int ayu, int me, int narrator, string herVoices, string myVoices, string staging)
    {
        var script = Load(key);
        var lines = script.Steps.OfType<LineStep>().ToList();
        // Speakers are matched whole, so a line marked 阿羽|？？ would not count for 阿羽. The final 0
        // demands that no line lacks a speaker.
        Assert.Equal((ayu, me, narrator, 0), (lines.Count(l => l.Speaker == "阿羽"), lines.Count(l => l.Speaker == "我"),
            lines.Count(l => l.Speaker == "旁白"), lines.Count(l => l.Speaker == null)));
        // Lines without a voice are left out first; the remaining keys must then come in the
        // listed order.
        Assert.Equal(Expand(herVoices), lines.Where(l => l.Speaker == "阿羽" && l.Voice != null).Select(l => l.Voice));
        Assert.Equal(Expand(myVoices), lines.Where(l => l.Speaker == "我" && l.Voice != null).Select(l => l.Voice));
        Assert.Equal(staging, Staging(script));
    }

    [Fact]
    public void The_drunk_ladys_night_tilts_and_shakes_her_as_told_and_settles_her_at_the_end()
    {
        var steps = Load("event_醉酒小姐").Steps;
        // The whole sequence is compared, so an added, removed or reordered tilt fails as well as
        // a changed number.
        Assert.Equal([(-5f, 1f), (-5f, 1f), (-10f, 3f)], steps.OfType<TiltStep>().Select(t => (t.Degrees, t.Duration)));
        Assert.Equal([(1f, 10f), (1f, 10f), (1.5f, 20f)], steps.OfType<ShakeStep>().Select(s => (s.Duration, s.Strength.X)));
        Assert.Equal(["C", "+R", "C", "L+"], steps.OfType<HopStep>().Select(h => h.Anchor));
        Assert.True(steps.OfType<HopStep>().First().Wait);
        // The script has to end on this step; nothing may be appended after it.
        Assert.IsType<CompleteMotionStep>(steps[^1]);
    }

    /// <summary>The events before <paramref name="key"/> done, and just enough pieces to offer it.</summary>
    static void OfferOnly(string key)
    {
        var record = GlobalData.Instance!;
        var index = TalkEvents.All.ToList().FindIndex(e => e.Key == key);
        foreach (var e in TalkEvents.All.Take(index)) record.StoryVars[e.Key] = 1;
        // Gives 10 pieces per place in the list, less 4: the event at index 1 gets 6, the one at
        // index 2 gets 16. That opens this event but falls short of the next, which the play test
        // relies on when it expects no further offer. The finale has its own count of 71 and also
        // needs s24 cleared.
        record.Piece.SetValue(key == TalkEvents.Finale ? 71 : 10 * index - 4);
        if (key == TalkEvents.Finale) record.StageDataDic["s24"] = new StageClearData { Clear = true };
        Game.NetCheckedToday();
    }

    /// <summary>
    /// Looks up the current scene on each use, so the title must have been reached first.
    /// </summary>
    static TitleSceneController Title => TitleSceneController.Current!;

    /// <summary>From the press-start screen: press, wait for the menu, tap Talk, then tap the one topic offered.</summary>
    static void OpenTalk(HeadlessHost host, string key)
    {
        host.Click(Title.mainMenuBh.Node.Parent!.Find("PressStart")!);
        var talk = Title.mainMenuBh.Node.Find("Interaction")!;
        // Taps instead of only waiting, because dialogue lines may stand between the press and the
        // menu. An active button is not enough: its canvas groups must allow interaction too
        // before it is clicked.
        TapThrough(host, () => talk.ActiveInHierarchy && CanvasGroup.AllowsInteraction(talk), 30);
        // Proves that the prepared record offers this very event, so a changed piece threshold
        // fails here and not as a puzzling timeout later.
        Assert.Equal(key, Title.getUnlockableEvent());
        host.Click(talk);
        var selection = Title.dialogSelectionBh;
        host.RunUntil(() => selection.items.Count == 1 && CanvasGroup.AllowsInteraction(selection.items[0].Item), 10, "the topic is offered");
        Assert.Equal(TalkEvents.Find(key)!.Topic!.Translate(), selection.items[0].Item.GetComponentInChildren<Corvella.Engine.Text.Label>(true)!.Text);
        host.Click(selection.items[0].Item);
    }

    /// <summary>Taps the dialogue box (its panel, clear of the menu) whenever it waits, until <paramref name="done"/> holds.</summary>
    static int TapThrough(HeadlessHost host, Func<bool> done, double limitSeconds)
    {
        var taps = 0;
        // Counts game time in slices of 0.2 s, so a limit of 600 allows about 3000 rounds. The
        // condition is tested before each round, so no tap is made once it holds.
        for (var t = 0.0; !done(); t += 0.2)
        {
            Assert.True(t < limitSeconds, $"the talk did not end within {limitSeconds} s ({taps} taps)");
            var area = Title.mainSayDialogBh.clickArea;
            if (area != null && area.Node.ActiveInHierarchy && area.Interactable)
            {
                host.Click(Title.mainSayDialogBh.Node.Find("BG")!.WorldCenter);
                taps++;
            }
            // Time has to pass even when nothing was tapped, or typing, fades and waits would
            // never move on.
            host.RunFor(0.2);
        }
        return taps;
    }

    [Theory]
    [InlineData("event_目的地")]
    [InlineData("event_醉酒小姐")]
    [InlineData("event_离开这里的方法")]
    [InlineData("event_仰望星空的料理")]
    [InlineData("event_鸦羽姑娘的愿望")]
    [InlineData("event_小何")]
    public void A_talk_offered_by_the_menu_plays_to_its_end_and_returns_to_the_menu(string key)
    {
        using var host = Game.Boot();
        host.FailOnError = true;
        host.ReachTitle();
        OfferOnly(key);
        OpenTalk(host, key);
        var record = GlobalData.Instance!;
        var lines = Load(key).Steps.OfType<LineStep>().Count();
        // The talk's own story variable marks the end. OfferOnly set only those of earlier events,
        // so it cannot be 1 beforehand.
        var taps = TapThrough(host, () => record.StoryVars.GetValueOrDefault(key) == 1, 600);
        // Each line needs at least one tap, so fewer taps than lines means that some were passed
        // over. More are allowed.
        Assert.True(taps >= lines, $"{taps} taps for {lines} lines");
        // History recording belongs to the talk and must be off again once it is over.
        Assert.False(TmpData.Instance!.BacklogOn);
        // Back at the menu with nothing more to offer until more pieces come.
        var talk = Title.mainMenuBh.Node.Find("Interaction")!;
        host.RunUntil(() => talk.ActiveInHierarchy && CanvasGroup.AllowsInteraction(talk), 20, "the menu is back");
        Assert.Null(Title.getUnlockableEvent());
        // A character without a CanvasGroup counts as fully opaque; with one, the talk must have
        // brought her back to full alpha.
        Assert.Equal(1f, Title.UIStage!.GetActiveCharacterFromName("阿羽")!.Node.GetComponent<CanvasGroup>()?.Alpha ?? 1f);
    }

    [Fact]
    public void The_last_talk_clears_the_game_and_leads_through_the_credits_to_the_press_start_screen()
    {
        using var host = Game.Boot();
        host.FailOnError = true;
        host.ReachTitle();
        OfferOnly(TalkEvents.Finale);
        OpenTalk(host, TalkEvents.Finale);
        TapThrough(host, () => Runtime.Scenes.Current == "Cast", 900);
        // Reads the stored file, not the record in memory, and does so when the credits begin, so
        // the clear must be saved before they run.
        var saved = SavedFiles.Text(host.Storage);
        Assert.Contains("\"event_朱色双瞳\": 1", saved);
        Assert.Contains("\"game_clear\": 1", saved);
        // Current can be null between scenes, so the comparison with true treats that as not ready
        // yet.
        host.RunUntil(() => Runtime.Scenes.Current == "Title" && TitleSceneController.Current?.IsWaitingForPress == true, 300, "the credits end on the press-start screen");
    }
}

/// <summary>Every line of the later talks fits the title's dialogue box in each language, at the box's smallest type.</summary>
public class LaterEventsFitTests
{
    /// <summary>
    /// Leaves out the first event, the opening.
    /// </summary>
    static readonly string[] Keys = [.. TalkEvents.All.Skip(1).Select(e => e.Key)];

    /// <summary>The box sets its type at 34 and may shrink a long line; below this it reads as small print.</summary>
    const float SmallestReadable = 24;

    [Theory]
    [InlineData("zh-CN")]
    [InlineData("zh-TW")]
    [InlineData("en")]
    [InlineData("ja")]
    public void Every_line_fits_the_box(string language)
    {
        using var host = Game.Boot(language);
        host.ReachTitle();
        // Uses the scene's own label, so box size and type settings are the real ones. The one
        // label is refilled for each line.
        var label = TitleSceneController.Current!.mainSayDialogBh.Node.Find("BG/SayPanelRoot/Text")!.GetComponent<Corvella.Engine.Text.Label>()!;
        var overflowing = new List<string>();
        var tooSmall = new List<string>();
        foreach (var key in Keys)
        {
            var path = Path.Combine(ContentOverlay.RepoContent(), TalkScript.PathOf(key));
            foreach (var line in TalkParser.Parse(key, TalkScript.PathOf(key), File.ReadAllText(path)).Steps.OfType<LineStep>())
            {
                label.Text = line.Text.Translate();
                if (!label.Fits) overflowing.Add($"{key}:{line.Line}");
                // Checked apart from Fits, since a long line may fit only because it was shrunk. A
                // size of exactly 24 passes. Both lists gather their failures so that one run
                // names them all.
                if (label.RenderedFontSize < SmallestReadable) tooSmall.Add($"{key}:{line.Line} at {label.RenderedFontSize}");
            }
        }
        Assert.Empty(overflowing);
        Assert.Empty(tooSmall);

        // The measure itself: a text far too long for the box is reported.
        label.Text = string.Concat(Enumerable.Repeat("月亮从来没有落下去过。", 40));
        // The text is 440 characters long. If Fits could not turn false, the empty lists above
        // would prove nothing.
        Assert.False(label.Fits);
    }
}
