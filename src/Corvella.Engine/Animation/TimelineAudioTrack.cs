/*
 * Turns timed sound entries into markers that pass a key and a volume to the game's sound hook
 * when fired. The Run has nothing to evaluate, because a sound belongs to a moment and not to a
 * state that holds at a given time.
 */
using Corvella.Engine.Scene;

namespace Corvella.Engine.Animation;

/// <summary>Sounds started by key as playback passes them, through <see cref="TimelineHooks.PlaySound"/>.</summary>
public sealed class TimelineAudioTrack : TimelineTrack
{
    readonly SoundMarker[] sounds;

    internal TimelineAudioTrack(string name, int line, IEnumerable<(float Time, string Key, float Volume, int Line)> sounds)
        : base(TimelineParser.AudioElement, name, null, line) =>
        this.sounds = sounds.Select(s => new SoundMarker(s.Time, s.Key, s.Volume, s.Line)).ToArray();

    internal override IReadOnlyList<TimelineMarker> Markers => sounds;

    /// <summary>
    /// A sound counts by its start time alone, as its length is not known here: a last sound at 3
    /// gives an end of 3.
    /// </summary>
    internal override float End => sounds.Length == 0 ? 0 : sounds.Max(s => s.Time);

    internal override TimelineTrackRun CreateRun(TimelinePlayer player) => new Run(player, this);

    sealed class Run(TimelinePlayer player, TimelineTrack track) : TimelineTrackRun(player, track)
    {
        public override void Apply(float time, bool playing) { }
    }

    sealed class SoundMarker(float time, string key, float volume, int line) : TimelineMarker(time, line)
    {
        public override void Fire(TimelinePlayer player, Node? binding)
        {
            try { TimelineHooks.PlaySound?.Invoke(key, volume); }
            catch (Exception e) { Runtime.ReportException(e, $"timeline sound '{key}'"); }
        }
    }
}
