using System.Globalization;

namespace MeadowHold.Benchmarks;

/// <summary>Runs each benchmark in turn, or those that are named.</summary>
internal static class Program
{
    private const string Quick = "--quick";

    // The update comes first: its windows must meet a process in which nothing has run yet.
    private static readonly OrderedDictionary<string, Action<Effort>> Benchmarks = new()
    {
        ["update"] = UpdateBenchmark.Run,
        ["drawing"] = DrawingBenchmark.Run,
        ["placing"] = PlacingBenchmark.Run,
        ["process"] = ProcessBenchmark.Run,
        ["server"] = ServerBenchmark.Run,
        ["neighbours"] = NeighbourBenchmark.Run,
        ["accounts"] = AccountsBenchmark.Run,
        ["market"] = ServerBenchmark.RunMarket,
        ["full"] = FullServerBenchmark.Run,
        ["newspaper"] = NewspaperBenchmark.Run,
        ["league"] = LeagueBenchmark.Run,
        ["chat"] = ChatBenchmark.Run,
        ["news"] = NewsFloodBenchmark.Run,
        ["visit"] = VisitBenchmark.Run,
        ["start"] = StartBenchmark.Run,
    };

    /// <summary>What the program becomes for a port, a shape and the most seconds, as another machine would besiege one.</summary>
    private static readonly Dictionary<string, Action<int, string, double>> TimedBesiegers = new()
    {
        [FloodBenchmark.FloodCommand] = FloodBenchmark.Flood,
        [CrowdBenchmark.CrowdCommand] = CrowdBenchmark.Crowd,
    };

    public static GameContent Content => field ??= GameContent.Load(ContentFolder.Root);

    private static int Main(string[] arguments)
    {
        if (arguments is [FullServerBenchmark.SiegeCommand, var port, var shape])
        {
            FullServerBenchmark.Besiege(int.Parse(port, CultureInfo.InvariantCulture), shape);
            return 0;
        }
        if (
            arguments is [var command, var besiegedPort, var besiegingShape, var seconds]
            && TimedBesiegers.TryGetValue(command, out var besiege)
        )
        {
            besiege(
                int.Parse(besiegedPort, CultureInfo.InvariantCulture),
                besiegingShape,
                double.Parse(seconds, CultureInfo.InvariantCulture)
            );
            return 0;
        }
        string[] named = [.. arguments.Where(argument => argument != Quick)];
        if (!named.All(Benchmarks.ContainsKey))
        {
            Console.Error.WriteLine($"bench [{Quick}] [{string.Join("] [", Benchmarks.Keys)}]");
            return 2;
        }

        var effort = arguments.Contains(Quick) ? Effort.Quick : Effort.Full;
        var unmeasured = Benchmarks.Count(part => (named is [] || named.Contains(part.Key)) && !Measures(part, effort));
        return unmeasured == 0 ? 0 : 1;
    }

    /// <summary>Runs one part; one that cannot measure says why on one line, and the parts after it still run.</summary>
    private static bool Measures(KeyValuePair<string, Action<Effort>> part, Effort effort)
    {
        try
        {
            part.Value(effort);
            return true;
        }
        catch (Exception failure)
        {
            var reason = failure.Message.ReplaceLineEndings(" ");
            Console.WriteLine($"{part.Key} not measured: {failure.GetType().Name}: {reason}");
            return false;
        }
    }
}
