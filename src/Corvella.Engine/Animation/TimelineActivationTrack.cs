/*
 * Switches a scene node on and off over time: the track holds the clip windows, and the Run made
 * for a player tests them against the current time.
 */
namespace Corvella.Engine.Animation;

/// <summary>Shows the bound node while any of its clips covers the time, and hides it otherwise.</summary>
public sealed class TimelineActivationTrack : TimelineTrack
{
    readonly TimelineClipWindow[] clips;

    internal TimelineActivationTrack(string name, string target, int line, TimelineClipWindow[] clips)
        : base(TimelineParser.ActivationElement, name, target, line) => this.clips = clips;

    internal override IEnumerable<float> Boundaries => clips.SelectMany(c => new[] { c.Start, c.End });

    internal override float End => clips.Length == 0 ? 0 : clips.Max(c => c.End);

    internal override TimelineTrackRun CreateRun(TimelinePlayer player) => new Run(player, this);

    sealed class Run(TimelinePlayer player, TimelineActivationTrack track) : TimelineTrackRun(player, track)
    {
        public override void Apply(float time, bool playing)
        {
            if (Binding is not { IsDestroyed: false } node) return;
            var duration = Player.Duration;
            // Set whether or not playback is running. With clips 0 to 2 and 2 to 5 in a 5 second
            // timeline, time 2 is covered by the second clip alone.
            node.SetActive(Array.Exists(track.clips, c => c.Covers(time, duration)));
        }
    }
}
