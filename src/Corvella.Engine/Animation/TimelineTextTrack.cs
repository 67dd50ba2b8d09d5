/*
 * Shows the text of the clip covering the current time. Each player has its own Run, which
 * remembers the index of the clip it last applied in play. While playing, Apply writes only when
 * that index changes; otherwise, as on a seek while paused, it writes every time. Halt forgets the
 * index, so resuming writes the current text again.
 */
using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Engine.Text;

namespace Corvella.Engine.Animation;

/// <summary>Writes each clip's text, whole, into the bound node's label when the clip starts.</summary>
public sealed class TimelineTextTrack : TimelineTrack
{
    readonly (TimelineClipWindow Window, string Text)[] clips;

    internal TimelineTextTrack(string name, string target, int line, (TimelineClipWindow, string)[] clips)
        : base(TimelineParser.TextElement, name, target, line) => this.clips = clips;

    /// <summary>
    /// RunTo stops at each of these, so a clip shorter than one step is still applied.
    /// </summary>
    internal override IEnumerable<float> Boundaries => clips.SelectMany(c => new[] { c.Window.Start, c.Window.End });

    internal override float End => clips.Length == 0 ? 0 : clips.Max(c => c.Window.End);

    internal override TimelineTrackRun CreateRun(TimelinePlayer player) => new Run(player, this);

    sealed class Run(TimelinePlayer player, TimelineTextTrack track) : TimelineTrackRun(player, track)
    {
        const int None = -1;
        int playing = None;

        public override void Apply(float time, bool isPlaying)
        {
            var duration = Player.Duration;
            // The last match wins: if clips 0 and 1 overlap and 1 ends first, 0 is written again.
            var at = Array.FindLastIndex(track.clips, c => c.Window.Covers(time, duration));
            if (isPlaying)
            {
                // Written once per start, so a label changed by someone else mid-clip keeps that change.
                if (at == playing) return;
                playing = at;
            }
            // In a gap nothing is written, so the previous text stays.
            if (at != None) Write(track.clips[at].Text);
        }

        public override void Halt() => playing = None;

        public override string? Check(Node node) =>
            node.GetComponent<Label>() == null && node.GetComponent<ITextDisplay>() == null ? $"'{node.Path}' has no Label" : null;

        void Write(string text)
        {
            if (Binding is not { IsDestroyed: false } node) return;
            if (node.GetComponent<Label>() is { } label) label.Text = text;
            else if (node.GetComponent<ITextDisplay>() is { } display) display.Text = text;
        }
    }
}
