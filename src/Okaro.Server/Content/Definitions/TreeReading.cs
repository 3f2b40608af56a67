/*
 * Spares the rule classes a key test before each read: an absent key gives null, the caller's
 * fallback, false or an empty array.
 */
namespace Okaro.Server.Content;

/// <summary>Short ways to read the optional keys of a served record.</summary>
internal static class TreeReading
{
    extension(ISerializeObject record)
    {
        public ISerializeObject? Child(string key) => record.Contains(key) ? record.GetObject(key) : null;

        public double Number(string key, double fallback) => record.Contains(key) ? record.GetFloat64(key) : fallback;

        public bool Flag(string key) => record.Contains(key) && record.GetBoolean(key);

        public T[] Values<T>(string key) => record.Contains(key) ? record.GetArray(key).GetRange<T>() : [];

        public int[] Identifiers(string key) => record.Each(key, identifier => VGOIdentifier.Read(identifier).ID);

        // Results keep the array's order, which callers use as day or step numbers, so dropping an
        // entry would shift the later ones.
        public T[] Each<T>(string key, Func<ISerializeObject, T> read) =>
            record.Contains(key) && record.GetArray(key) is { } array
                ? [.. Enumerable.Range(0, array.Count).Select(index => read(array.GetObject(index)))]
                : [];

        // Indexing by position yields a key, which then fetches the child, so each member must be
        // an object.
        public IEnumerable<ISerializeObject> Members() =>
            Enumerable.Range(0, record.Count).Select(index => record.GetObject(record[index]));
    }
}
