namespace Okaro.Server.Players;

/// <summary>
/// What has happened to a player that their client has not yet read, each as the JSON it will be sent. Each has an id,
/// and stays until a device says that it has read up to it: an answer lost on the line loses nothing.
/// </summary>
internal sealed class Inbox
{
    public const string IdKey = "id";

    public List<string> Operations { get; set; } = [];

    /// <summary>The id given last; ids only grow, so that a device needs to name only the highest that it read.</summary>
    public long LastId { get; set; }

    public void Add(JsonObject operation)
    {
        operation[IdKey] = ++LastId;
        Operations.Add(operation.ToJsonString());
    }

    /// <summary>For news that says only that something is to be read again: one waiting is enough.</summary>
    public void AddOnce(JsonObject operation)
    {
        var dataType = operation["dataType"]!.ToJsonString();
        if (!Operations.Any(waiting => JsonNode.Parse(waiting)?["dataType"]?.ToJsonString() == dataType))
            Add(operation);
    }

    /// <summary>Lets go of what the device has read, and gives the rest in the order in which it came.</summary>
    public IReadOnlyList<string> After(long readUpTo)
    {
        Operations = [.. Operations.Select(Numbered).Where(operation => IdOf(operation) > readUpTo)];
        return Operations;
    }

    // Kept from before operations had ids: such a one is given one the first time it is sent.
    private string Numbered(string operation)
    {
        if (JsonNode.Parse(operation) is not JsonObject json || json.ContainsKey(IdKey))
            return operation;
        json[IdKey] = ++LastId;
        return json.ToJsonString();
    }

    private static long IdOf(string operation) =>
        JsonNode.Parse(operation) is JsonObject json && json[IdKey] is JsonValue id && id.TryGetValue(out long value)
            ? value
            : long.MaxValue;
}
