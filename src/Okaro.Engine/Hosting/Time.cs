namespace Okaro.Engine;

/// <summary>The three clocks, in seconds since the start: scaled game time, unscaled time and real time.</summary>
public static class Time
{
    /// <summary>A longer frame counts as this much game time, so that nothing leaps after a stall.</summary>
    public const float MaxDelta = 1f / 3f;

    private static double now;

    static Time() => ProcessState.OnReset(Reset);

    public static float Now => (float)now;
    public static float Delta { get; private set; }
    public static float Scale { get; set; } = 1f;

    public static float Unscaled => (float)PreciseUnscaled;
    public static double PreciseUnscaled { get; private set; }

    /// <summary>The frame's true length. It is never clamped, because clocks are built by summing it.</summary>
    public static float UnscaledDelta { get; private set; }

    /// <summary>Moves during a frame too, where the host has a real clock.</summary>
    public static float Real => (float)(RealClock?.Invoke() ?? PreciseUnscaled);

    /// <summary>The host's stopwatch. Without one, real time is unscaled time.</summary>
    public static Func<double>? RealClock { get; set; }

    public static int FrameCount { get; private set; }

    internal static void Advance(double seconds)
    {
        UnscaledDelta = (float)seconds;
        PreciseUnscaled += seconds;
        Delta = MathF.Min(UnscaledDelta, MaxDelta) * Scale;
        now += Delta;
        FrameCount++;
    }

    private static void Reset()
    {
        (now, PreciseUnscaled, Delta, UnscaledDelta, FrameCount) = (0, 0, 0f, 0f, 0);
        Scale = 1f;
        RealClock = null;
    }
}
