/*
 * Turns timed names into markers that call receivers on the bound node. The player's RunTo moves
 * its marker index past each one before calling Fire, which does all the work here, so the run's
 * Apply has nothing to set. A muted run's signals are passed without firing and do not come back
 * on unmuting.
 */
using Corvella.Engine.Scene;

namespace Corvella.Engine.Animation;

/// <summary>Named signals that reach the receivers on the bound node as playback passes them.</summary>
public sealed class TimelineSignalTrack : TimelineTrack
{
    readonly SignalMarker[] signals;

    internal TimelineSignalTrack(string name, string target, int line, IEnumerable<(float Time, string Name, int Line)> signals)
        : base(TimelineParser.SignalsElement, name, target, line) =>
        this.signals = signals.Select(s => new SignalMarker(s.Time, s.Name, s.Line)).ToArray();

    /// <summary>The signals' names and times, as written.</summary>
    public IEnumerable<(float Time, string Name)> Signals => signals.Select(s => (s.Time, s.Name));

    internal override IReadOnlyList<TimelineMarker> Markers => signals;

    internal override float End => signals.Length == 0 ? 0 : signals.Max(s => s.Time);

    internal override TimelineTrackRun CreateRun(TimelinePlayer player) => new Run(player, this);

    sealed class Run(TimelinePlayer player, TimelineTrack track) : TimelineTrackRun(player, track)
    {
        public override void Apply(float time, bool playing) { }
    }

    sealed class SignalMarker(float time, string name, int line) : TimelineMarker(time, line)
    {
        public string Name { get; } = name;

        public override void Fire(TimelinePlayer player, Node? binding)
        {
            // The pattern fails for null too, so an unbound track and a destroyed node both end
            // here, before the warning.
            if (binding is not { IsDestroyed: false }) return;
            // Copied to an array, since a reaction may change this node's components during the
            // loop.
            var receivers = binding.Components.OfType<ITimelineSignalReceiver>().ToArray();
            if (receivers.Length == 0)
                Log.Warning($"{player.Asset?.Path}:{Line}: signal '{Name}' reached '{binding.Path}', which has no receiver");
            foreach (var r in receivers)
            {
                // A receiver called earlier in this loop may have destroyed this one.
                if (r is Component { IsDestroyed: true }) continue;
                try { r.OnTimelineSignal(player, Name); }
                catch (Exception e) { Runtime.ReportException(e, $"timeline signal '{Name}' on '{binding.Path}'"); }
            }
        }
    }
}
