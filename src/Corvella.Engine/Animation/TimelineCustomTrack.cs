/*
 * Plays clips whose behaviour comes from a factory the game registered. The track keeps the clip
 * data and the factory, and a Run calls the factory to make its own clip objects for one player.
 * Apply compares the clips' windows with the time and drives their start, update and stop hooks,
 * while Halt stops those still playing. IsPlaying on the clip is the state that pairs starts with
 * stops.
 */
namespace Corvella.Engine.Animation;

/// <summary>A track of clips of a type the game registered; each player gets its own clip objects.</summary>
public sealed class TimelineCustomTrack : TimelineTrack
{
    readonly Func<TimelineClipData, TimelineClipBehaviour> factory;
    readonly TimelineClipData[] clips;

    internal TimelineCustomTrack(string kind, string name, string target, int line,
        Func<TimelineClipData, TimelineClipBehaviour> factory, TimelineClipData[] clips)
        : base(kind, name, target, line)
    {
        this.factory = factory;
        this.clips = clips;
    }

    internal override IEnumerable<float> Boundaries => clips.SelectMany(c => new[] { c.Start, c.End });

    internal override float End => clips.Length == 0 ? 0 : clips.Max(c => c.End);

    internal override TimelineTrackRun CreateRun(TimelinePlayer player) => new Run(player, this);

    sealed class Run : TimelineTrackRun
    {
        readonly (TimelineClipBehaviour Clip, TimelineClipWindow Window)[] clips;

        public Run(TimelinePlayer player, TimelineCustomTrack track) : base(player, track)
        {
            clips = track.clips.Select(data =>
            {
                var clip = track.factory(data);
                // Attached after the factory returns, so a clip's constructor cannot use Player,
                // Binding or TrackName yet; the hooks can.
                clip.Attach(this, data.Start, data.End);
                return (clip, new TimelineClipWindow(data.Start, data.End, data.Line));
            }).ToArray();
        }

        public override void Apply(float time, bool playing)
        {
            // Evaluating without playback runs no hooks and stops nothing; ending clips that are
            // playing is left to Halt.
            if (!playing) return;
            var duration = Player.Duration;
            // Stops before starts, so that of two clips that meet, the first has ended when the next begins.
            foreach (var (clip, window) in clips)
                if (clip.IsPlaying && !window.Covers(time, duration)) Stop(clip);
            foreach (var (clip, window) in clips)
            {
                if (!window.Covers(time, duration)) continue;
                if (!clip.IsPlaying)
                {
                    clip.IsPlaying = true;
                    Guard(clip, clip.RunStart, "OnClipStart");
                }
                // Tested again because OnClipStart is game code that may mute this track, which
                // halts the run and clears the flag.
                if (clip.IsPlaying) Guard(clip, () => clip.RunUpdate(time - window.Start), "OnClipUpdate");
            }
        }

        public override void Halt()
        {
            foreach (var (clip, _) in clips)
                if (clip.IsPlaying) Stop(clip);
        }

        static void Stop(TimelineClipBehaviour clip)
        {
            // Cleared before the hook runs, so that a Halt reached from inside OnClipStop does not
            // stop the clip a second time.
            clip.IsPlaying = false;
            Guard(clip, clip.RunStop, "OnClipStop");
        }

        static void Guard(TimelineClipBehaviour clip, Action hook, string what)
        {
            try { hook(); }
            catch (Exception e) { Runtime.ReportException(e, $"{clip.GetType().Name}.{what} on track '{clip.TrackName}'"); }
        }
    }
}
