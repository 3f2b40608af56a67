namespace Okaro.Utilities.Serializer;

/// <summary>An ordered map of keys to values.</summary>
/// <remarks>
/// Getters raise on an absent key; test optional keys with <see cref="Contains"/>. The text and node getters hand
/// back a stored null as it is, which only the readers of keys that may hold one need to expect.
/// </remarks>
public interface ISerializeObject : ISerializeData
{
    /// <summary>The key at a position of the key order.</summary>
    string this[int index] { get; }

    int HashCode { get; }

    ISerializeArray AddArray(string key);
    ISerializeObject AddObject(string key);
    void AddBoolean(string key, bool value);
    void AddByte(string key, byte value);
    void AddUInt32(string key, uint value);
    void AddInt32(string key, int value);
    void AddInt64(string key, long value);
    void AddFloat32(string key, float value);
    void AddFloat64(string key, double value);
    void AddString(string key, string? value);
    void AddEnum(string key, Enum value);

    /// <summary>Stores the value as it is; an <see cref="ISerializable"/> writes itself into a new node.</summary>
    void AddObject(string key, object? value);

    void RemoveKey(string key);

    ISerializeData GetData(string key);

    /// <summary>Follows a dotted path to the node that holds its last segment, <paramref name="key"/>.</summary>
    ISerializeData? GetData(string path, out string key);

    ISerializeObject GetObject(string key);
    ISerializeObject? GetObject(string path, out string key);
    ISerializeArray GetArray(string key);
    ISerializeArray? GetArray(string path, out string key);
    bool GetBoolean(string key);
    byte GetByte(string key);
    uint GetUInt32(string key);
    int GetInt32(string key);
    long GetInt64(string key);
    float GetFloat32(string key);
    double GetFloat64(string key);
    string GetString(string key);
    T GetEnum<T>(string key)
        where T : struct, Enum;

    /// <summary>The value as it is stored, without conversion.</summary>
    T GetObject<T>(string key);

    /// <summary>Stores a shallow copy of the node, attached to this one.</summary>
    void SetObject(string key, ISerializeObject data);

    /// <summary>Stores the array itself, not a copy.</summary>
    void SetArray(string key, ISerializeArray data);

    void SetBoolean(string key, bool value);
    void SetByte(string key, byte value);
    void SetUInt32(string key, uint value);
    void SetInt32(string key, int value);
    void SetInt64(string key, long value);
    void SetFloat32(string key, float value);
    void SetFloat64(string key, double value);
    void SetString(string key, string? value);
    void SetEnum(string key, Enum value);
    void SetObject(string key, object? value);

    bool Contains(string key);
}
