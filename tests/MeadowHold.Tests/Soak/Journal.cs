using System.Text.RegularExpressions;
using Okaro.Engine;
using Okaro.Logic.CoreLogic;
using Okaro.Server.Transport;
using Okaro.Testing;

namespace MeadowHold.Tests.Soak;

/// <summary>What the bot did and what the server made of it, by the server's clock.</summary>
internal sealed partial class Journal(int seed, GameClock clock)
{
    private const int LinesShown = 40;
    private const int LongestArguments = 120;

    private readonly DateTimeOffset start = clock.GetUtcNow();
    private readonly SortedDictionary<string, int> changes = [];

    /// <summary>Ids differ from run to run, so they are numbered as they appear.</summary>
    private readonly Dictionary<string, int> ids = [];

    public List<string> Lines { get; } = [];

    /// <summary>What the world's books followed: sales, claims and gifts.</summary>
    public string Books { get; set; } = "";

    public string Summary =>
        $"Seed {seed}, {(clock.GetUtcNow() - start).TotalDays:F1} days, {Books}: "
        + string.Join(' ', changes.Select(change => $"{change.Key}={change.Value}"));

    public void Note(string line) => Lines.Add($"{clock.GetUtcNow():dd HH:mm:ss.ff} {line}");

    public void Note(GameRequest request, object?[] answer)
    {
        var name = request.MetaData.Name;
        if (name.StartsWith("Get_", StringComparison.Ordinal))
            return;
        changes[name] = changes.GetValueOrDefault(name) + 1;
        var arguments = Id().Replace(string.Join(", ", request.Arguments.Skip(1)), Number);
        var verdict = answer is [int status and not (int)UserOperationStatus.Approved, .. var reason]
            ? $" {(UserOperationStatus)status} {(ErrorCodes?)(reason.FirstOrDefault() as int?)}"
            : "";
        Note($"    {request.Number} {name}({arguments[..Math.Min(arguments.Length, LongestArguments)]}){verdict}");
    }

    /// <summary>Keeps the whole journal in a file with where it failed, and gives the failure its seed and its last actions.</summary>
    public ScenarioException Explain(Exception failure)
    {
        var folder = Directory.CreateDirectory(Path.Combine(ContentFolder.Root, "..", "artifacts", "logs"));
        var file = Path.Combine(folder.FullName, $"soak-{seed}.log");
        var reason = failure is ScenarioException ? failure.Message : failure.ToString();
        File.WriteAllLines(file, [.. Lines, failure.ToString()]);
        return new ScenarioException(
            $"Seed {seed}: {reason}\nReplay it with {SoakTests.SeedsVariable}={seed}. The end of {file}:\n"
                + string.Join('\n', Lines.TakeLast(LinesShown))
        );
    }

    [GeneratedRegex("[0-9a-f]{8}(-[0-9a-f]{4}){3}-[0-9a-f]{12}")]
    private static partial Regex Id();

    private string Number(Match id)
    {
        ids.TryAdd(id.Value, ids.Count);
        return $"#{ids[id.Value]}";
    }
}
