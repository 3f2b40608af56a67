namespace Okaro.Server.Players;

/// <summary>Small pieces of the JSON that clients read.</summary>
internal static class WireJson
{
    public static JsonObject Of(VGOIdentifier identifier) => new() { ["ID"] = identifier.ID, ["N"] = identifier.Name };

    public static JsonNode Of(Info amounts) => JsonNode.Parse(amounts.ToString())!;

    public static JsonArray Array(IEnumerable<JsonNode> elements) => [.. elements];

    /// <summary>Members named "0", "1", ..., which is how slots are written.</summary>
    public static JsonObject Indexed(IEnumerable<JsonNode> members) =>
        new(members.Select((member, index) => KeyValuePair.Create<string, JsonNode?>($"{index}", member)));

    /// <summary>Adds a member, unless its value is null.</summary>
    public static JsonObject With(this JsonObject record, string key, JsonNode? value)
    {
        if (value is not null)
            record[key] = value;
        return record;
    }

    /// <summary>What anyone may know of a player.</summary>
    public static JsonObject User(Player player) =>
        new()
        {
            ["UUID"] = player.Id,
            ["C"] = Player.CodeOf(player.Id),
            ["UN"] = player.Profile.Name,
            ["L"] = player.Level,
            ["AI"] = player.Profile.Avatar,
        };

    /// <summary>JSON that a client sent, written anew; null when it is malformed.</summary>
    public static string? Normalize(string text)
    {
        try
        {
            return JsonNode
                .Parse(text, documentOptions: new() { AllowDuplicateProperties = false, MaxDepth = 32 })
                ?.ToJsonString();
        }
        catch (Exception exception)
            when (exception is System.Text.Json.JsonException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }
}
