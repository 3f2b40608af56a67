namespace Okaro.Server.Storage;

/// <summary>One player's records by key, read from the database when first asked for.</summary>
/// <remarks>A record is any plain class that <see cref="RecordJson"/> lists.</remarks>
internal sealed class PlayerRecords(long player, ChangeSet changes)
{
    private const char LastCharacter = '\uffff';

    private readonly Dictionary<string, StoredRecord> records = [];
    private readonly HashSet<string> loadedPrefixes = [];

    /// <summary>The record, new if there is none. Whatever is done to it is saved or undone with the request.</summary>
    public T Open<T>(string key)
        where T : class, new()
    {
        var record = Lookup(key) ?? (records[key] = new StoredRecord(player, key, null));
        changes.Add(record);
        return record.Value<T>();
    }

    public bool Contains(string key) => Lookup(key) is { Exists: true };

    public void Remove(string key)
    {
        if (Lookup(key) is not { } record)
            return;
        changes.Add(record);
        record.Remove();
    }

    /// <summary>All records whose keys begin so, only to be looked at: changes to them would not be saved.</summary>
    public IEnumerable<T> View<T>(string prefix)
        where T : class, new()
    {
        if (loadedPrefixes.Add(prefix))
            LoadRange(prefix);
        return records
            .Where(record => record.Value.Exists && record.Key.StartsWith(prefix, StringComparison.Ordinal))
            .Select(record => record.Value.Value<T>())
            .ToArray();
    }

    private StoredRecord? Lookup(string key)
    {
        if (records.TryGetValue(key, out var record))
            return record;
        var json = changes.Database.Text("SELECT json FROM records WHERE player = $1 AND key = $2", player, key);
        return json is null ? null : records[key] = new StoredRecord(player, key, json);
    }

    private void LoadRange(string prefix)
    {
        var rows = changes.Database.Rows(
            "SELECT key, json FROM records WHERE player = $1 AND key >= $2 AND key < $3",
            row => (Key: row.GetString(0), Json: row.GetString(1)),
            player,
            prefix,
            prefix + LastCharacter
        );
        foreach (var (key, json) in rows)
            records.TryAdd(key, new StoredRecord(player, key, json));
    }
}
