namespace Okaro.Logic.VGOSystem.VBehavior;

/// <summary>Reads and writes the definitions that a behaviour's records name.</summary>
internal static class IdentifierRecords
{
    public static VGOIdentifier GetIdentifier(this ISerializeObject data, string key) =>
        VGOIdentifier.Read(data.FindObject(key));

    /// <summary>Writes nothing for the invalid identifier.</summary>
    public static void AddIdentifier(this ISerializeObject data, string key, VGOIdentifier id)
    {
        if (id != VGOIdentifier.Invalid)
            id.Serialize(data.AddObject(key));
    }

    /// <summary>Null when the key is absent.</summary>
    public static VGOIdentifier[]? GetIdentifiers(this ISerializeObject data, string key) =>
        data.Contains(key) ? [.. data.GetObjects(key).Select(record => VGOIdentifier.Read(record))] : null;

    public static void AddIdentifiers(this ISerializeObject data, string key, VGOIdentifier[]? ids)
    {
        if (ids is not { Length: > 0 })
            return;

        var array = data.AddArray(key);
        foreach (var id in ids)
            id.Serialize(array.AddObject());
    }
}
