namespace Okaro.Server.Storage;

/// <summary>One player's records by key, read from the database when first asked for.</summary>
/// <remarks>A record is any plain class that <see cref="RecordJson"/> lists.</remarks>
internal sealed class PlayerRecords(long player, ChangeSet changes)
{
    private const char LastCharacter = '\uffff';

    private readonly Dictionary<string, StoredRecord> records = [];
    private readonly Dictionary<string, List<StoredRecord>> ranges = [];

    /// <summary>
    /// Changes whenever a record may have come or gone, or an object read from one been dropped, so that what is
    /// worked out from the objects can be kept until then.
    /// </summary>
    public int Version { get; private set; }

    /// <summary>
    /// Changes whenever the records opened so far are saved or undone. While it and <see cref="Version"/> stay, a record
    /// opened before is still open, and the same object.
    /// </summary>
    public int Round => changes.Round;

    /// <summary>About how many bytes of memory the records read so far take.</summary>
    public long EstimatedBytes
    {
        get
        {
            long bytes = 0;
            foreach (var record in records.Values)
                bytes += record.EstimatedBytes;
            return bytes;
        }
    }

    /// <summary>The record, new if there is none. Whatever is done to it is saved or undone with the request.</summary>
    public T Open<T>(string key)
        where T : class, new()
    {
        var record = Lookup(key) ?? Keep(key, null);
        changes.Add(record);
        return record.Value<T>();
    }

    /// <summary>As <see cref="Open{T}"/>, but null where there is no such record.</summary>
    public T? OpenExisting<T>(string key)
        where T : class, new()
    {
        if (Lookup(key) is not { Exists: true } record)
            return null;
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
        if (!ranges.TryGetValue(prefix, out var range))
            ranges[prefix] = range = LoadRange(prefix);
        var values = new List<T>(range.Count);
        foreach (var record in range)
        {
            if (record.Exists)
                values.Add(record.Value<T>());
        }
        return values;
    }

    private StoredRecord Keep(string key, string? json)
    {
        var record = records[key] = new StoredRecord(player, key, json, () => Version++);
        Version++;
        foreach (var (prefix, range) in ranges)
        {
            if (key.StartsWith(prefix, StringComparison.Ordinal))
                range.Add(record);
        }
        return record;
    }

    private StoredRecord? Lookup(string key)
    {
        if (records.TryGetValue(key, out var record))
            return record;
        if (IsInLoadedRange(key))
            return null;
        var json = changes.Database.Text("SELECT json FROM records WHERE player = $1 AND key = $2", player, key);
        return json is null ? null : Keep(key, json);
    }

    /// <summary>A range once read holds every record under its prefix, and so knows those that do not exist.</summary>
    private bool IsInLoadedRange(string key)
    {
        foreach (var prefix in ranges.Keys)
        {
            if (key.StartsWith(prefix, StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    private List<StoredRecord> LoadRange(string prefix)
    {
        var rows = changes.Database.Rows(
            "SELECT key, json FROM records WHERE player = $1 AND key >= $2 AND key < $3",
            row => (Key: row.GetString(0), Json: row.GetString(1)),
            player,
            prefix,
            prefix + LastCharacter
        );
        foreach (var (key, json) in rows.Where(row => !records.ContainsKey(row.Key)))
            Keep(key, json);
        return
        [
            .. records.Where(kept => kept.Key.StartsWith(prefix, StringComparison.Ordinal)).Select(kept => kept.Value),
        ];
    }
}
