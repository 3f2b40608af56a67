using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Okaro.Server.Storage;

/// <summary>The answers given to changing requests, so that a request sent again has no second effect.</summary>
internal sealed class AnswerLog(Database database)
{
    private const int KeptNumbers = 8192;
    private const int PruneEvery = 512;

    /// <summary>Old numbers come after newer ones and a new run can reuse one, so the request itself is part of the key.</summary>
    public readonly record struct Key(long Device, int Number, long Digest);

    public static Key KeyOf(long device, GameRequest request)
    {
        var text = new StringBuilder(request.MetaData.Name);
        foreach (
            var argument in request.Arguments.Select(argument =>
                Convert.ToString(argument, CultureInfo.InvariantCulture)!
            )
        )
            text.Append(' ').Append(argument.Length).Append(':').Append(argument);
        return new Key(device, request.Number, BitConverter.ToInt64(Digest.BytesOf(text.ToString())));
    }

    public object?[]? Find(Key key)
    {
        var json = database.Text(
            "SELECT json FROM answers WHERE device = $1 AND number = $2 AND digest = $3",
            key.Device,
            key.Number,
            key.Digest
        );
        if (json is null)
            return null;
        using var document = JsonDocument.Parse(json);
        return [.. document.RootElement.EnumerateArray().Select(ReadValue)];
    }

    public void Add(Key key, double made, object?[] answer)
    {
        var json = $"[{string.Join(',', answer.Select(WriteValue))}]";
        database.Execute(
            "INSERT INTO answers VALUES ($1, $2, $3, $4, $5)",
            key.Device,
            key.Number,
            key.Digest,
            made,
            json
        );
        if (key.Number % PruneEvery == 0)
            database.Execute(
                "DELETE FROM answers WHERE device = $1 AND number < $2",
                key.Device,
                (long)key.Number - KeptNumbers
            );
    }

    public int LastNumber(long device) =>
        (int)(database.Integer("SELECT max(number) FROM answers WHERE device = $1", device) ?? 0);

    /// <summary>When the device's latest change was made; whatever it still has to send is younger.</summary>
    public double? LastMade(long device) =>
        database.Real("SELECT made FROM answers WHERE device = $1 ORDER BY number DESC LIMIT 1", device);

    // The answer to a change holds only codes and texts.
    private static string WriteValue(object? value) =>
        value is int code
            ? code.ToString(CultureInfo.InvariantCulture)
            : $"\"{JsonEncodedText.Encode((string)value!)}\"";

    private static object? ReadValue(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number ? value.GetInt32() : value.GetString();
}
