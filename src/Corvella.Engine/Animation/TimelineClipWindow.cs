namespace Corvella.Engine.Animation;

/// <summary>The span of a clip: from its start up to, not including, its end.</summary>
readonly record struct TimelineClipWindow(float Start, float End, int Line)
{
    public float Duration => End - Start;

    /// <summary>
    /// Whether the clip covers <paramref name="time"/>. A clip that runs to the timeline's end also covers the end
    /// itself, so that a held last frame still shows it.
    /// </summary>
    public bool Covers(float time, float timelineDuration) =>
        time >= Start && (time < End || (End >= timelineDuration && time >= End));
}
