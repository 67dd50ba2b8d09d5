namespace Corvella.Engine.Routines;

/// <summary>The waits a routine can yield. Yielding null waits one step; yielding an enumerator runs it inline.</summary>
public static class Wait
{
    public static IWait Seconds(float seconds) => new SecondsWait(seconds, scaled: true);

    public static IWait RealSeconds(float seconds) => new SecondsWait(seconds, scaled: false);

    public static IWait Until(Func<bool> condition) => new ConditionWait(condition, expected: true);

    public static IWait While(Func<bool> condition) => new ConditionWait(condition, expected: false);

    /// <summary>Resumes at the end of the current step, after tweens and before drawing.</summary>
    public static readonly object EndOfFrame = new EndOfFrameMarker();

    internal sealed class EndOfFrameMarker;

    sealed class SecondsWait(float seconds, bool scaled) : IWait
    {
        readonly double until = (scaled ? Time.Now : Time.UnscaledNow) + seconds;

        public bool KeepWaiting => (scaled ? Time.Now : Time.UnscaledNow) < until;
    }

    sealed class ConditionWait(Func<bool> condition, bool expected) : IWait
    {
        public bool KeepWaiting => condition() != expected;
    }
}
