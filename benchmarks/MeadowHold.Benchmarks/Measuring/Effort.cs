namespace MeadowHold.Benchmarks;

/// <summary>How much is measured.</summary>
/// <param name="Frames">Frames that are drawn; several times as many are run without drawing.</param>
/// <param name="Starts">Timed starts of the real program, after the one that fills its caches.</param>
/// <param name="Period">How long a rate is watched.</param>
internal sealed record Effort(int Frames, int Starts, TimeSpan Period)
{
    public static Effort Full { get; } = new(600, 3, 10.Seconds());
    public static Effort Quick { get; } = new(80, 1, 1.5.Seconds());
}
