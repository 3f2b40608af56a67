namespace MeadowHold.Benchmarks;

/// <summary>Repeated measurements of one thing.</summary>
internal sealed class Samples
{
    private readonly List<double> values = [];

    public double Median => Percentile(50);

    public double Max => values.Max();

    public static double Milliseconds(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// Plays the warm-up's turns untimed, then turns for as long as the period lasts from the warm-up's end, at least
    /// one, and keeps what those give: a slow warm-up never leaves the period empty.
    /// </summary>
    public static Samples AfterWarmup(int warmup, TimeSpan period, Func<int, double[]> turn)
    {
        var turns = 0;
        while (turns < warmup)
            turn(turns++);
        var samples = new Samples();
        var watch = Stopwatch.StartNew();
        do
        {
            foreach (var value in turn(turns++))
                samples.Add(value);
        } while (watch.Elapsed < period);
        return samples;
    }

    public static void Report(string name, double value, string unit) =>
        Console.WriteLine(FormattableString.Invariant($"{name} {value:0.###} {unit}"));

    public void Add(double value) => values.Add(value);

    public double Percentile(int percent) => values.Order().ElementAt((values.Count - 1) * percent / 100);
}
