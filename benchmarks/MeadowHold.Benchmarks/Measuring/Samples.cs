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

    public static void Report(string name, double value, string unit) =>
        Console.WriteLine(FormattableString.Invariant($"{name} {value:0.###} {unit}"));

    public void Add(double value) => values.Add(value);

    public double Percentile(int percent) => values.Order().ElementAt((values.Count - 1) * percent / 100);
}
