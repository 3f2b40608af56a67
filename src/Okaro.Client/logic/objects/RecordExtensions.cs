namespace Okaro.Logic.VGOSystem;

/// <summary>Reads and writes the optional keys, vectors and lists of definition and instance records.</summary>
public static class RecordExtensions
{
    public static ISerializeObject? FindObject(this ISerializeObject data, string key) =>
        data.Contains(key) ? data.GetObject(key) : null;

    public static float GetFloat32(this ISerializeObject data, string key, float fallback) =>
        data.Contains(key) ? data.GetFloat32(key) : fallback;

    public static double GetFloat64(this ISerializeObject data, string key, double fallback) =>
        data.Contains(key) ? data.GetFloat64(key) : fallback;

    /// <summary>The localised text whose number is stored under the key.</summary>
    public static StringID GetText(this ISerializeObject data, string key, StringID fallback) =>
        data.Contains(key) ? LocalizationManager.Instance.Get(data.GetInt32(key)) : fallback;

    public static Vector3 GetVector(this ISerializeObject data, string key) =>
        Vector3Extensions.Parse(data.GetString(key));

    /// <summary>The format has one decimal, so that finer values in a definition are rounded.</summary>
    public static void AddVector(this ISerializeObject data, string key, Vector3 value) =>
        data.AddString(key, FormattableString.Invariant($"({value.X:F1}, {value.Y:F1}, {value.Z:F1})"));

    /// <summary>The objects of an array; none when the key is absent.</summary>
    public static IEnumerable<ISerializeObject> GetObjects(this ISerializeObject data, string key)
    {
        var array = data.Contains(key) ? data.GetArray(key) : null;
        for (var i = 0; i < array?.Count; i++)
            yield return array.GetObject(i);
    }

    /// <summary>An array of records, each read into a new object; null when the key is absent.</summary>
    public static T[]? GetRecords<T>(this ISerializeObject data, string key, Func<T> create)
        where T : ISerializable
    {
        if (!data.Contains(key))
            return null;
        var array = data.GetArray(key);
        var items = new T[array.Count];
        for (var i = 0; i < items.Length; i++)
        {
            items[i] = create();
            items[i].Deserialize(array.GetObject(i));
        }
        return items;
    }

    /// <summary>Writes an array of records, unless there are none.</summary>
    public static void AddRecords(this ISerializeObject data, string key, IReadOnlyCollection<ISerializable>? items)
    {
        if (items is not { Count: > 0 })
            return;
        var array = data.AddArray(key);
        foreach (var item in items)
            item.Serialize(array.AddObject());
    }
}
