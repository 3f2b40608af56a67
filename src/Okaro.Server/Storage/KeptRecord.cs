namespace Okaro.Server.Storage;

/// <summary>
/// A record that is opened again and again, as a player's holdings are at nearly every look: once opened, it is given
/// again without looking it up while nothing has been saved, undone, added or removed since.
/// </summary>
internal sealed class KeptRecord<T>(PlayerRecords records, string key)
    where T : class, new()
{
    private (T Value, int Version, int Round)? kept;

    public T Value
    {
        get
        {
            if (kept is { } last && last.Version == records.Version && last.Round == records.Round)
                return last.Value;
            var value = records.Open<T>(key);
            kept = (value, records.Version, records.Round);
            return value;
        }
    }
}
