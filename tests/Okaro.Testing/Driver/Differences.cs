using System.Text.Json;
using System.Text.Json.Nodes;

namespace Okaro.Testing;

/// <summary>Collects where the client and the server disagree.</summary>
internal sealed class Differences(double now)
{
    /// <summary>Numbers this large are moments, which the two ends read some frames apart.</summary>
    private const double SmallestMoment = 1e9;
    private const double MomentTolerance = 2;

    /// <summary>A building's running, waiting and finished productions, of which neither end may have more.</summary>
    private static readonly string[] WorkKeys = ["IP", "PI", "RTCI"];
    private static readonly string[] ProgressKeys = ["DC", "IC", "IRC"];

    private static readonly string[] EndKeys = ["/FT", "/DT", "/FRT", "/VFFT"];

    /// <summary>What a client reads of an object and does not write back.</summary>
    private static readonly string[] ReadOnlyKeys = ["ID", "H"];

    private readonly List<string> lines = [];
    private double leeway;

    public void Compare<T>(string what, T client, T server)
    {
        if (!Equals(client, server))
            lines.Add($"{what}: {client} on the client, {server} on the server");
    }

    /// <summary>Compares every value of the server's record. What the client omits is zero, false or past.</summary>
    /// <param name="leeway">How much earlier than its record says the server allows the object's countdown to end.</param>
    public void CompareRecords(string what, string client, string server, double leeway)
    {
        this.leeway = leeway;
        var theirs = JsonNode.Parse(server)!.AsObject();
        Array.ForEach(ReadOnlyKeys, key => theirs.Remove(key));
        CompareNodes(what, JsonNode.Parse(client), theirs);
    }

    /// <summary>Compares the counts and claims of two trees of quests or achievements. What one end omits is zero.</summary>
    public void CompareProgress(string what, string client, string server)
    {
        var (ours, theirs) = (
            Progress(what, JsonNode.Parse(client)).ToDictionary(),
            Progress(what, JsonNode.Parse(server)).ToDictionary()
        );
        foreach (var key in ours.Keys.Union(theirs.Keys))
            Compare(key, ours.GetValueOrDefault(key, "0"), theirs.GetValueOrDefault(key, "0"));
    }

    public void FailIfAny()
    {
        if (lines.Count > 0)
            throw new ScenarioException(string.Join('\n', lines));
    }

    /// <summary>The ids in a queue's slots, which have gaps on the client and none on the server.</summary>
    private static IEnumerable<string> Entries(JsonNode? slots) =>
        (slots as JsonObject ?? []).Select(slot => $"{slot.Value?["OUID"]}");

    private static IEnumerable<(string, string)> Progress(string path, JsonNode? node)
    {
        if (node is JsonArray list)
            return list.SelectMany(entry => Progress(path, entry));
        if (node is not JsonObject record)
            return [];

        // A group of quests is the client's way of ordering them; the server lists its members plainly.
        if (record["Q"] is { } members)
            return Progress(path, members);
        string here = $"{path} {record["ID"]}".TrimEnd();
        return record.SelectMany(field =>
            !ProgressKeys.Contains(field.Key) ? Progress(here, field.Value)
            : field.Value?.ToString() is { } value and not "false" ? [($"{here} {field.Key}", value)]
            : []
        );
    }

    private static IEnumerable<string> ProductionIds(JsonNode? node) =>
        node is JsonObject record
            ? record.SelectMany(field => field.Key == "OUID" ? [$"{field.Value}"] : ProductionIds(field.Value))
            : [];

    private void CompareNodes(string what, JsonNode? client, JsonNode? server)
    {
        // The client forgets a chest's day when its run has lapsed; the server keeps it and looks at the date.
        if (what.EndsWith("VBehaviorDailyReward/DI", StringComparison.Ordinal))
            return;

        // Nor does it write back that the chest was never opened.
        if (what.EndsWith("VBehaviorDailyReward/FT", StringComparison.Ordinal))
            return;

        if (what.EndsWith("Queue/PI", StringComparison.Ordinal))
            Compare(what, string.Join(' ', Entries(client)), string.Join(' ', Entries(server)));
        else if (what.EndsWith("Queue/RTCI", StringComparison.Ordinal))
            Compare(what, string.Join(' ', Entries(client).Order()), string.Join(' ', Entries(server).Order()));
        else if (client is JsonObject ours && server is JsonObject theirs)
        {
            foreach (var key in WorkKeys)
                Compare(
                    $"{what}/{key}",
                    string.Join(' ', ProductionIds(ours[key])),
                    string.Join(' ', ProductionIds(theirs[key]))
                );
            foreach (var (key, value) in theirs)
                CompareNodes($"{what}/{key}", ours[key], value);
        }
        else if (server is JsonObject members)
        {
            foreach (var (key, value) in members)
                CompareNodes($"{what}/{key}", null, value);
        }
        else if (server?.GetValueKind() == JsonValueKind.Number)
            CompareNumbers(what, (double?)client ?? 0, (double)server);
        else if (server is JsonValue)
            Compare(what, client?.ToString() ?? "false", server.ToString());
    }

    private void CompareNumbers(string what, double client, double server)
    {
        // A timer that has run out on both ends is the same timer, whenever it did.
        var isSameMoment =
            server > SmallestMoment
            && (
                (client >= server - leeway - MomentTolerance && client <= server + MomentTolerance)
                || (EndKeys.Any(what.EndsWith) && client <= now && server - leeway <= now + MomentTolerance)
            );
        if (!isSameMoment)
            Compare(what, client, server);
    }
}
