/*
 * Implements an object node as a map from keys to plain values or child nodes. The typed Add
 * methods store values as they come, the Set methods mostly forward to them, and the Get methods
 * convert or cast on reading. Children made here get this node as parent and their key as name, on
 * which the paths in DiffPatch rely. Lookups by dotted path walk from this node down to the
 * container of the last segment.
 */
using System.Globalization;

namespace Okaro.Utilities.Serializer.JSON;

/// <summary>What the object nodes of both JSON back ends have in common.</summary>
public abstract class JsonObjectNode(ISerializeData? parent, string name) : ISerializeObject
{
    public ISerializeData? Parent => parent;
    public string Name => name;
    public int Count => Values.Count;
    /// <summary>
    /// Writes the whole subtree anew at each read, and so does HashCode, which hashes this text.
    /// </summary>
    public string Content => JsonTextWriter.Write(this);
    /// <summary>
    /// String hashes differ from one process to the next, so this number only serves comparisons
    /// within one run.
    /// </summary>
    public int HashCode => StringComparer.Ordinal.GetHashCode(Content);

    internal ValuesMap Values { get; } = new();
    internal abstract JsonBackEnd BackEnd { get; }

    public string this[int index] => Values.KeyAt(index);

    public bool Contains(string key) => Values.Contains(key);

    public void RemoveKey(string key) => Values.Remove(key);

    public void Clear() => Values.Clear();

    public ISerializeData Clone() => CloneInto(Parent, Name);

    public ISerializeArray AddArray(string key) => Store(key, BackEnd.NewArray(this, key));

    public ISerializeObject AddObject(string key) => Store(key, BackEnd.NewObject(this, key));

    public void AddObject(string key, object? value)
    {
        // A serializable value is written out into a new child node; anything else, nodes
        // included, is stored as the same reference.
        if (value is ISerializable serializable)
            serializable.Serialize(AddObject(key));
        else
            Values[key] = value;
    }

    public void AddBoolean(string key, bool value) => Values[key] = value;

    public void AddByte(string key, byte value) => Values[key] = value;

    public void AddUInt32(string key, uint value) => Values[key] = value;

    public void AddInt32(string key, int value) => Values[key] = value;

    public void AddInt64(string key, long value) => Values[key] = value;

    public void AddFloat32(string key, float value) => Values[key] = value;

    public void AddFloat64(string key, double value) => Values[key] = value;

    public void AddString(string key, string? value) => Values[key] = value;

    /// <summary>
    /// Stores the name, not the number, so renaming an enum member changes what stored trees mean.
    /// </summary>
    public void AddEnum(string key, Enum value) => Values[key] = value.ToString();

    public void SetBoolean(string key, bool value) => AddBoolean(key, value);

    public void SetByte(string key, byte value) => AddByte(key, value);

    public void SetUInt32(string key, uint value) => AddUInt32(key, value);

    public void SetInt32(string key, int value) => AddInt32(key, value);

    public void SetInt64(string key, long value) => AddInt64(key, value);

    public void SetFloat32(string key, float value) => AddFloat32(key, value);

    public void SetFloat64(string key, double value) => AddFloat64(key, value);

    public void SetString(string key, string? value) => AddString(key, value);

    public void SetEnum(string key, Enum value) => AddEnum(key, value);

    public void SetObject(string key, object? value) => AddObject(key, value);

    /// <summary>
    /// Stores the given array itself, so later changes to it show in this tree.
    /// </summary>
    public void SetArray(string key, ISerializeArray data) => Values[key] = data;

    /// <summary>
    /// Chosen when the argument is typed as a node; one typed object goes to the overload above. It
    /// stores a copy whose parent and name fit this place, and throws for a node of the other back
    /// end.
    /// </summary>
    public void SetObject(string key, ISerializeObject data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var node = (JsonObjectNode)data;
        BackEnd.RequireSame(node.BackEnd);
        Values[key] = node.CloneInto(this, key);
    }

    public bool GetBoolean(string key) => Convert.ToBoolean(Values[key], CultureInfo.InvariantCulture);

    public byte GetByte(string key) => Convert.ToByte(Values[key], CultureInfo.InvariantCulture);

    public uint GetUInt32(string key) => Convert.ToUInt32(Values[key], CultureInfo.InvariantCulture);

    /// <summary>
    /// Converting rather than casting matters because the main back end reads numbers as doubles. A
    /// double 5 gives 5, a text 12 gives 12, null gives 0, and a number out of range throws.
    /// </summary>
    public int GetInt32(string key) => Convert.ToInt32(Values[key], CultureInfo.InvariantCulture);

    public long GetInt64(string key) => Convert.ToInt64(Values[key], CultureInfo.InvariantCulture);

    public float GetFloat32(string key) => TreeValues.ToFloat32(Values[key]);

    public double GetFloat64(string key) => TreeValues.ToFloat64(Values[key]);

    /// <summary>
    /// Casts without converting, so a stored number throws here.
    /// </summary>
    public string GetString(string key) => GetObject<string>(key);

    public T GetEnum<T>(string key)
        where T : struct, Enum => TreeValues.ToEnum<T>(Values[key]);

    /// <summary>
    /// A value type must match exactly: a stored int cannot be read as long this way.
    /// </summary>
    public T GetObject<T>(string key) => (T)Values[key]!;

    public ISerializeData GetData(string key) => GetObject<ISerializeData>(key);

    public ISerializeObject GetObject(string key) => GetObject<ISerializeObject>(key);

    public ISerializeArray GetArray(string key) => GetObject<ISerializeArray>(key);

    public ISerializeObject? GetObject(string path, out string key) => (ISerializeObject?)GetData(path, out key);

    public ISerializeArray? GetArray(string path, out string key) => (ISerializeArray?)GetData(path, out key);

    /// <summary>
    /// For a.b.c this returns the node at a.b and the key c, without checking that c exists. A path
    /// without a dot returns this node, and a missing step gives null, with the key still set.
    /// </summary>
    public ISerializeData? GetData(string path, out string key)
    {
        ArgumentNullException.ThrowIfNull(path);
        string[] segments = path.Split('.');
        key = segments[^1];

        ISerializeData? node = this;
        foreach (string segment in segments[..^1])
            node = Step(node, segment);
        return node;
    }

    /// <summary>
    /// A null node stays null, so a missing step ends the walk quietly. A key that exists but holds
    /// null or a plain value throws instead. Array positions are plain numbers, without the sign
    /// used in DiffPatch paths.
    /// </summary>
    private static ISerializeData? Step(ISerializeData? node, string segment) =>
        node switch
        {
            ISerializeObject map when map.Contains(segment) => map.GetData(segment)
                ?? throw new InvalidCastException($"'{segment}' holds no node."),
            ISerializeArray list when int.TryParse(segment, CultureInfo.InvariantCulture, out int position) =>
                (ISerializeData?)list[position],
            _ => null,
        };

    private T Store<T>(string key, T node)
    {
        Values[key] = node;
        return node;
    }

    private JsonObjectNode CloneInto(ISerializeData? newParent, string newName)
    {
        var clone = BackEnd.NewObject(newParent, newName);
        // Copies one level only: the clone has its own map, but child nodes are shared and keep
        // their old parent.
        foreach (var (key, value) in Values.Members())
            clone.Values[key] = value;
        return clone;
    }
}
