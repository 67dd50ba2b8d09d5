using Corvella.Engine.Scene;

namespace Corvella.Engine.Animation;

/// <summary>Sets keyed properties of the bound node (position, scale, rotation, colour, alpha, fill) at every time.</summary>
public sealed class TimelineAnimationTrack : TimelineTrack
{
    readonly TimelineCurve[] curves;

    internal TimelineAnimationTrack(string name, string target, int line, TimelineCurve[] curves)
        : base(TimelineParser.AnimationElement, name, target, line)
    {
        this.curves = curves;
        var scales = curves.Where(c => c.Property.Name == ScaleProperty).SelectMany(c => c.Keys).SelectMany(k => k.Value).Select(MathF.Abs);
        LargestScale = scales.DefaultIfEmpty(1).Max();
    }

    const string ScaleProperty = "scale";

    /// <summary>The names of the keyed properties, in the order they are set.</summary>
    public IEnumerable<string> Properties => curves.Select(c => c.Property.Name);

    /// <summary>The largest scale the track gives its node, in either direction; 1 when it keys no scale.</summary>
    public float LargestScale { get; }

    internal override float End => curves.Length == 0 ? 0 : curves.Max(c => c.Keys[^1].Time);

    internal override TimelineTrackRun CreateRun(TimelinePlayer player) => new Run(player, this);

    sealed class Run(TimelinePlayer player, TimelineAnimationTrack track) : TimelineTrackRun(player, track)
    {
        public override void Apply(float time, bool playing)
        {
            if (Binding is not { IsDestroyed: false } node) return;
            foreach (var curve in track.curves) curve.Property.Apply(node, curve.Sample(time));
        }

        public override string? Check(Node node) =>
            track.curves.Select(c => c.Property.Check(node) is { } p ? $"'{c.Property.Name}': '{node.Path}' {p}" : null)
                .FirstOrDefault(p => p != null);
    }
}
