namespace Corvella.Engine;

/// <summary>Game time, advanced explicitly by the host once per step.</summary>
public static class Time
{
    /// <summary>Scaled seconds of the current step.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current step, unaffected by <see cref="TimeScale"/>.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the game started.</summary>
    public static double Now { get; private set; }

    /// <summary>Real seconds since the game started.</summary>
    public static double UnscaledNow { get; private set; }

    public static long FrameCount { get; private set; }

    static float timeScale = 1;

    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = Math.Max(0, value);
    }

    /// <summary>Longest step the game simulates; a longer stall (a debugger, a slow load) is cut to this.</summary>
    public const float MaxStep = 0.1f;

    internal static void Advance(double realSeconds)
    {
        var dt = (float)Math.Clamp(realSeconds, 0, MaxStep);
        UnscaledDeltaTime = dt;
        DeltaTime = dt * timeScale;
        UnscaledNow += dt;
        Now += DeltaTime;
        FrameCount++;
    }

    internal static void Reset()
    {
        DeltaTime = UnscaledDeltaTime = 0;
        Now = UnscaledNow = 0;
        FrameCount = 0;
        timeScale = 1;
    }
}
