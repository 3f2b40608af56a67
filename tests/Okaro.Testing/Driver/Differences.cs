using System.Text.Json;
using System.Text.Json.Nodes;

namespace Okaro.Testing;

/// <summary>Collects where the client and the server disagree.</summary>
internal sealed class Differences
{
    /// <summary>Numbers this large are moments, which the two ends read some frames apart.</summary>
    private const double SmallestMoment = 1e9;
    private const double MomentTolerance = 2;

    /// <summary>A building's running, waiting and finished productions, of which neither end may have more.</summary>
    private static readonly string[] WorkKeys = ["IP", "PI", "RTCI"];
    private static readonly string[] ProgressKeys = ["DC", "IC", "IRC"];

    private readonly List<string> lines = [];

    public void Compare<T>(string what, T client, T server)
    {
        if (!Equals(client, server))
            lines.Add($"{what}: {client} on the client, {server} on the server");
    }

    /// <summary>Compares the values that both records have: each end also keeps things of its own.</summary>
    public void CompareRecords(string what, string client, string server) =>
        CompareNodes(what, JsonNode.Parse(client), JsonNode.Parse(server));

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
        else if (client?.GetValueKind() == JsonValueKind.Number && server?.GetValueKind() == JsonValueKind.Number)
        {
            if (Math.Abs((double)client - (double)server) > ((double)server > SmallestMoment ? MomentTolerance : 0))
                Compare(what, (double)client, (double)server);
        }
        else if (client is JsonValue && server is JsonValue)
            Compare(what, client.ToString(), server.ToString());
    }
}
