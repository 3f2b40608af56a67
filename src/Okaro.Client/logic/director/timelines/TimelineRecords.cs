/*
 * Extension methods over ISerializeObject that let a timeline leave out keys and hold lists whose
 * items differ in class. WriteTyped stores the class name beside the item's own data, and
 * ReadTyped uses that name to create the object before filling it; the array methods repeat this
 * for each record. ReadStatesInOrder works on items that already exist and stores no names, so it
 * depends on order alone.
 */
using System.Diagnostics.CodeAnalysis;

namespace Okaro.Logic.DirectorSystem;

/// <summary>Reads and writes the optional keys of timelines, and the records that name their own class.</summary>
internal static class TimelineRecords
{
    /// <summary>
    /// A key that is present but holds null gives the fallback too, so the result is null only when
    /// the fallback is.
    /// </summary>
    [return: NotNullIfNotNull(nameof(fallback))]
    public static string? GetString(this ISerializeObject data, string key, string? fallback) =>
        (data.Contains(key) ? data.GetObject<string?>(key) : null) ?? fallback;

    public static float GetFloat32(this ISerializeObject data, string key, float fallback) =>
        data.Contains(key) ? data.GetFloat32(key) : fallback;

    public static uint GetUInt32(this ISerializeObject data, string key, uint fallback) =>
        data.Contains(key) ? data.GetUInt32(key) : fallback;

    /// <summary>
    /// Fills the caller's object in place; without a record it keeps the values it had.
    /// </summary>
    public static void ReadIfPresent(this ISerializeObject data, string key, ISerializable item)
    {
        if (data.FindObject(key) is { } record)
            item.Deserialize(record);
    }

    /// <summary>Reads a record into a new object of the class that it names. An unknown class is reported, and gives none.</summary>
    public static T? ReadTyped<T>(this ISerializeObject record, string typeKey, params object[] constructorArguments)
        where T : class, ISerializable
    {
        var name = record.GetString(typeKey);
        // The pattern rejects both a name that finds no type and an abstract class, which could
        // not be created below.
        if (TypeExtensions.GetType(name) is not { IsAbstract: false } type || !type.IsAssignableTo(typeof(T)))
        {
            Development.Assert(false, $"Type [{name}] doesn't exists");
            return null;
        }
        // The arguments must fit a constructor of the named class, otherwise this throws rather
        // than giving null.
        var item = (T)Activator.CreateInstance(type, constructorArguments)!;
        item.Deserialize(record);
        return item;
    }

    public static void WriteTyped(this ISerializeObject record, string typeKey, ISerializable item)
    {
        // ReadTyped looks the class up by this full name, so renaming a class or its namespace
        // makes stored records unreadable.
        record.AddString(typeKey, item.GetType().FullName);
        item.Serialize(record);
    }

    /// <summary>Null when the key is absent.</summary>
    public static T[]? GetTypedRecords<T>(
        this ISerializeObject data,
        string key,
        string typeKey,
        params object[] constructorArguments
    )
        where T : class, ISerializable =>
        data.Contains(key)
            ? [.. data.GetObjects(key).Select(record => record.ReadTyped<T>(typeKey, constructorArguments)).OfType<T>()]
            : null;

    /// <summary>
    /// Null writes no key and is read back as null, while an empty array writes the key and is read
    /// back as empty.
    /// </summary>
    public static void AddTypedRecords(this ISerializeObject data, string key, string typeKey, ISerializable[]? items)
    {
        if (items is null)
            return;
        var records = data.AddArray(key);
        foreach (var item in items)
            records.AddObject().WriteTyped(typeKey, item);
    }

    /// <summary>Restores the items for which there are states.</summary>
    public static void ReadStatesInOrder(this ISerializeObject data, string key, ISerializable[] items)
    {
        // Pairs by position and stops at the shorter side: with three items and two states, the
        // third item is left as it is.
        foreach (var (item, state) in items.Zip(data.GetObjects(key)))
            item.DeserializeInstance(state);
    }
}
