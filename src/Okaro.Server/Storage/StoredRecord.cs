using System.Text.Json;

namespace Okaro.Server.Storage;

/// <summary>One row of a player's records: the object in memory, and the JSON that the database holds of it.</summary>
/// <param name="changed">Called whenever the record may have come or gone, or its object been dropped for another.</param>
internal sealed class StoredRecord(long player, string key, string? saved, Action changed)
{
    /// <summary>The record's object, its key and its place among the player's records, about.</summary>
    private const int Overhead = 160;

    /// <summary>A character of JSON, held as UTF-16.</summary>
    private const int TextBytesPerCharacter = 2;

    /// <summary>What a character of JSON becomes once read into objects, about, as measured on new farms.</summary>
    private const int ObjectBytesPerCharacter = 5;

    private object? value;
    private string? blank;
    private bool isRemoved;

    /// <summary>About how many bytes of memory the record takes: its text, and the objects read from it.</summary>
    public long EstimatedBytes =>
        Overhead
        + (long)((saved ?? blank)?.Length ?? 0)
            * (TextBytesPerCharacter + (value is null ? 0 : ObjectBytesPerCharacter));

    public bool Exists => !isRemoved && (saved is not null || value is not null);

    public T Value<T>()
        where T : class, new()
    {
        if (value is null && saved is null)
        {
            blank = Write(value = new T());
            changed();
        }
        return (T)(value ??= JsonSerializer.Deserialize(saved!, typeof(T), RecordJson.Default)!);
    }

    public void Remove()
    {
        isRemoved = true;
        changed();
    }

    public void Save(Database database)
    {
        if (isRemoved)
        {
            database.Execute("DELETE FROM records WHERE player = $1 AND key = $2", player, key);
            saved = null;
            Revert();
        }
        else if (value is not null && Write(value) is var json && json != (saved ?? blank))
        {
            database.Execute(
                "INSERT INTO records VALUES ($1, $2, $3) ON CONFLICT DO UPDATE SET json = $3",
                player,
                key,
                json
            );
            saved = json;
        }
    }

    public void Revert()
    {
        value = null;
        isRemoved = false;
        changed();
    }

    private static string Write(object record) =>
        JsonSerializer.Serialize(record, record.GetType(), RecordJson.Default);
}
