using System.Text.RegularExpressions;
using Corvella.Engine.Scene.Xml;

namespace Corvella.Game.Title.Talk;

/// <summary>Reads the plain-text talk format into steps; every fault is reported with its file and line.</summary>
public static partial class TalkParser
{
    const char CommentMark = '#';
    const char LabelMark = '*';
    const char StepMark = '@';
    const char AnswerMark = '>';
    const string AnswerArrow = "=>";
    const string NobodyMark = "-";

    public static TalkScript Parse(string key, string file, string text)
    {
        var steps = new List<TalkStep>();
        var labels = new Dictionary<string, int>(StringComparer.Ordinal);
        // Kept beside labels only so that a duplicate can name the line of the first definition.
        var labelLines = new Dictionary<string, int>(StringComparer.Ordinal);
        List<ChoiceOption>? answers = null;
        var choiceLine = 0;

        void CloseChoice(int line)
        {
            if (answers == null) return;
            if (answers.Count == 0) throw new ContentException(file, choiceLine, "@choice: needs at least one \"> text => label\" answer below it");
            steps.Add(new ChoiceStep(choiceLine, answers));
            answers = null;
        }

        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var n = i + 1;
            var s = lines[i].Trim();
            // Trim does not count a byte order mark as white space, so it is cut here; otherwise
            // the first line's mark character would not be recognised.
            if (s.Length > 0 && s[0] == '\uFEFF') s = s[1..].Trim();
            // Skipped before CloseChoice runs, so blank lines and comments may stand between the
            // answers of one choice.
            if (s.Length == 0 || s[0] == CommentMark) continue;
            if (s[0] == AnswerMark)
            {
                if (answers == null) throw new ContentException(file, n, "an answer line must follow @choice or another answer");
                answers.Add(ParseAnswer(file, n, s[1..]));
                continue;
            }
            // Must come before the label is recorded: a label below a choice that becomes step 4
            // has to get index 5, not 4.
            CloseChoice(n);
            if (s[0] == LabelMark)
            {
                var name = s[1..].Trim();
                if (name.Length == 0 || name.Any(char.IsWhiteSpace)) throw new ContentException(file, n, "a label is * and one word");
                if (labelLines.TryGetValue(name, out var first)) throw new ContentException(file, n, $"label \"{name}\" is already defined on line {first}");
                // The index of the step to be added next. A label at the very end gets
                // steps.Count, which ends the play loop.
                labels[name] = steps.Count;
                labelLines[name] = n;
            }
            else if (s[0] == StepMark)
            {
                var space = s.IndexOfAny([' ', '\t']);
                var kind = space < 0 ? s[1..] : s[1..space];
                var rest = space < 0 ? "" : s[(space + 1)..].Trim();
                if (kind == "choice")
                {
                    if (rest.Length > 0) throw new ContentException(file, n, "@choice takes nothing on its line; its answers follow as \"> text => label\"");
                    answers = [];
                    choiceLine = n;
                    continue;
                }
                steps.Add(ParseStaging(file, n, kind, rest));
            }
            else steps.Add(ParseLine(file, n, s));
        }
        CloseChoice(lines.Length);

        for (var index = 0; index < steps.Count; index++)
        {
            var step = steps[index];
            IEnumerable<(string Label, int Line)> targets = step switch
            {
                GotoStep g => [(g.Label, g.Line)],
                ChoiceStep c => c.Options.Select(o => (o.Label, o.Line)),
                _ => [],
            };
            foreach (var (label, line) in targets)
            {
                // TalkRunner.Play looks labels up without a check and relies on this one.
                if (!labels.TryGetValue(label, out var target)) throw new ContentException(file, line, $"no label \"{label}\" in this script");
                // Only a choice may lead back: it waits for the player, so a script can never spin without end.
                if (step is GotoStep && target <= index) throw new ContentException(file, line, $"@goto may only jump forward; \"{label}\" is above it");
            }
        }
        return new TalkScript(key, file, steps, labels);
    }

    static ChoiceOption ParseAnswer(string file, int n, string s)
    {
        // The last arrow divides, so the text may hold one itself: "a => b => c" is text "a => b"
        // and label "c".
        var arrow = s.LastIndexOf(AnswerArrow, StringComparison.Ordinal);
        if (arrow < 0) throw new ContentException(file, n, "an answer is written \"> text => label\"");
        var text = s[..arrow].Trim();
        var label = s[(arrow + AnswerArrow.Length)..].Trim();
        if (text.Length == 0) throw new ContentException(file, n, "the answer has no text");
        if (label.Length == 0 || label.Any(char.IsWhiteSpace)) throw new ContentException(file, n, "the answer needs one label word after =>");
        return new ChoiceOption(n, text, label);
    }

    static LineStep ParseLine(string file, int n, string s)
    {
        // The first colon divides, so later colons stay in the text.
        var colon = s.IndexOf(':');
        if (colon < 0) throw new ContentException(file, n, "a line is \"speaker: text\"; a step starts with @, a label with *, a comment with #");
        var speaker = s[..colon].Trim();
        var text = s[(colon + 1)..].Trim();
        if (speaker.Length == 0 || speaker.Any(char.IsWhiteSpace)) throw new ContentException(file, n, $"speaker \"{speaker}\" must be one word (use - for nobody)");
        string? voice = null;
        // "Hello [v_01]" becomes text "Hello" and voice "v_01". A bracket holding anything but
        // ASCII letters, digits and underscores stays in the text. The empty check comes
        // afterwards, so a line with only a voice is refused.
        var m = VoiceTail().Match(text);
        if (m.Success)
        {
            voice = m.Groups[2].Value;
            text = m.Groups[1].Value.TrimEnd();
        }
        if (text.Length == 0) throw new ContentException(file, n, "the line has no text");
        return new LineStep(n, speaker == NobodyMark ? null : speaker, text, voice);
    }

    [GeneratedRegex(@"^(.*?)\s*\[([A-Za-z0-9_]+)\]$")]
    private static partial Regex VoiceTail();
}
