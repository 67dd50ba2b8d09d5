/*
 * Compares the shipped opening and the five small talks with fixed counts, voice keys and step
 * shapes. Load parses each script from the repository content without starting a game, and Lines
 * keeps only its spoken lines. The expected values mirror the scripts, so the two have to be
 * changed together.
 */
using Corvella.Game.Title.Talk;

namespace Corvella.Game.Tests.Title.Talk;

/// <summary>The shipped scripts keep the shape the title's flows count on.</summary>
public class TalkContentTests
{
    static TalkScript Load(string key) =>
        TalkParser.Parse(key, TalkScript.PathOf(key), File.ReadAllText(Path.Combine(ContentOverlay.RepoContent(), TalkScript.PathOf(key))));

    static List<LineStep> Lines(TalkScript s) => [.. s.Steps.OfType<LineStep>()];

    [Fact]
    public void The_opening_has_its_speakers_voices_choice_and_question()
    {
        var opening = Load(TalkEvents.Opening);
        var lines = Lines(opening);
        int Count(Func<LineStep, bool> p) => lines.Count(p);
        // The 23 are matched by prefix and so include the 2 lines under 阿羽|？？.
        Assert.Equal((23, 2, 14, 16), (Count(l => l.Speaker?.StartsWith("阿羽", StringComparison.Ordinal) == true),
            Count(l => l.Speaker == "阿羽|？？"), Count(l => l.Speaker == "我"), Count(l => l.Speaker == "旁白")));
        // Runs from v17 to v38 without a gap, in script order and over all speakers.
        Assert.Equal(Enumerable.Range(17, 22).Select(n => $"v{n}"), lines.Where(l => l.Voice != null).Select(l => l.Voice));
        // Together with the count of 2 above, this proves that the masked name is on her first two
        // lines and on no later one.
        Assert.Equal(["阿羽|？？", "阿羽|？？"], lines.Where(l => l.Speaker?.StartsWith("阿羽", StringComparison.Ordinal) == true).Take(2).Select(l => l.Speaker));

        var choice = Assert.Single(opening.Steps.OfType<ChoiceStep>());
        Assert.Equal(["还不是朋友<sprite=24>", "吃我吧<sprite=10>"], choice.Options.Select(o => o.Text));
        Assert.Equal("要开启通知吗？仅会在<sprite=0>回满时发送<gradient=紫>一次</gradient>。",
            Assert.IsType<NotifyQuestionStep>(opening.Steps[^1]).Text);
    }

    /// <summary>
    /// In a shape, bars separate lines and a face stands before the line that follows its portrait.
    /// A line without a face had no portrait before it, like v16 in smalltalk_E.
    /// </summary>
    [Theory]
    [InlineData("smalltalk_A", "阿羽-普通", "小高兴 v6|我|普通 v7|我")]
    [InlineData("smalltalk_B", "阿羽-普通", "坏笑 v8|我|得意 v9|我")]
    [InlineData("smalltalk_C", "阿羽-普通", "痴女 v10|我|冷汗 v11|我|小害羞 v12|我")]
    [InlineData("smalltalk_D", "阿羽-散发", "普通 v13|我 v213|高兴 v14|我 v214")]
    [InlineData("smalltalk_E", "阿羽-散发", "普通 v15|我 v215|v16|我 v216")]
    public void A_small_talk_alternates_her_faces_and_lines_with_the_players(string key, string picture, string shape)
    {
        var parts = new List<string>();
        string? face = null;
        foreach (var step in Load(key).Steps)
        {
            if (step is PortraitStep p)
            {
                Assert.Equal((picture, null, "C", 0.5f), (p.Picture, p.To, p.From, p.Duration));
                face = p.Face;
                continue;
            }
            // Anything but a portrait or a line fails here, so small talks may hold no other kind
            // of step.
            var l = Assert.IsType<LineStep>(step);
            parts.Add(l.Speaker == "我" ? $"我{(l.Voice == null ? "" : " " + l.Voice)}" : $"{(face == null ? "" : face + " ")}{l.Voice}");
            // Cleared after each line so that a face is written once, at the first line after its
            // portrait.
            face = null;
        }
        Assert.Equal(shape, string.Join("|", parts));
    }
}
