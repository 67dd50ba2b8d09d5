using Corvella.Game.Core;
using Corvella.Game.Story.Vn;
using Corvella.Game.Title.Talk;

namespace Corvella.Game.Tests.Title.Talk;

/// <summary>Every line of every talk fits the main dialogue box, and every answer its choice item, in every language.</summary>
public class TalkTextFitTests
{
    static IEnumerable<(string File, TalkStep Step)> AllSteps()
    {
        var folder = Path.Combine(ContentOverlay.RepoContent(), "Talk");
        foreach (var file in Directory.EnumerateFiles(folder, "*.talk").Order(StringComparer.Ordinal))
        {
            var key = Path.GetFileNameWithoutExtension(file);
            foreach (var step in TalkParser.Parse(key, TalkScript.PathOf(key), File.ReadAllText(file)).Steps) yield return (key, step);
        }
    }

    [Theory]
    [InlineData("zh-CN")]
    [InlineData("zh-TW")]
    [InlineData("en")]
    [InlineData("ja")]
    public void Every_line_and_answer_fits_its_box(string language)
    {
        using var f = new Story.Vn.VnFixture(language);
        var label = f.Box.writter.Player.Label;
        var item = Utils.LoadPrefabAndCopy(f.Selection.enabledItemTemplate, f.Selection.Node)!.GetComponentInChildren<Engine.Text.Label>()!;
        var misfits = new List<string>();
        foreach (var (file, step) in AllSteps())
        {
            var (target, texts) = step switch
            {
                LineStep l => (label, new[] { l.Text }),
                NotifyQuestionStep q => (label, new[] { q.Text }),
                ChoiceStep c => (item, c.Options.Select(o => o.Text).ToArray()),
                _ => (null, []),
            };
            if (target == null) continue;
            foreach (var text in texts)
            {
                target.Text = text.Translate();
                // The box shrinks a long line down to its own smallest size; past that it would spill out.
                if (!target.Fits) misfits.Add($"{file}:{step.Line} at {target.RenderedFontSize}: {target.Text}");
            }
        }
        Assert.True(misfits.Count == 0, string.Join("\n", misfits));

        // The measure can fail: a dozen lines' worth does not fit even at the smallest size.
        label.Text = string.Concat(Enumerable.Repeat("醒来的时候，我躺在一间陌生厨房的地板上。".Translate(), 12));
        Assert.False(label.Fits);
    }
}
