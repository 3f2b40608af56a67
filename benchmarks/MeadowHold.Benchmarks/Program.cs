namespace MeadowHold.Benchmarks;

/// <summary>Runs each benchmark in turn.</summary>
internal static class Program
{
    private static int Main(string[] arguments)
    {
        if (arguments is not ([] or ["--quick"]))
        {
            Console.Error.WriteLine("bench takes no option but --quick.");
            return 2;
        }

        FrameBenchmark.Run(frames: arguments is [] ? 600 : 150);
        return 0;
    }
}
