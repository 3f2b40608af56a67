using System.Collections;

namespace Okaro.Utilities.Serializer;

/// <summary>A list of values in a serialized tree.</summary>
public interface ISerializeArray : ISerializeData
{
    object? this[int index] { get; set; }

    /// <summary>Appends the value as it is; an <see cref="ISerializable"/> is not serialized here.</summary>
    void Add(object? value);

    ISerializeArray AddArray();
    ISerializeObject AddObject();
    void AddRange(IEnumerable values);

    /// <summary>Appends <paramref name="count"/> of the values, from the one at <paramref name="index"/>.</summary>
    void AddRange(IEnumerable values, int index, int count);

    ISerializeArray GetArray(int index);
    ISerializeObject GetObject(int index);

    /// <summary>All elements converted to <typeparamref name="T"/>; none of them may be a node.</summary>
    T[] GetRange<T>();

    T[] GetRange<T>(int index, int count);
    void RemoveAt(int index);
    bool Contains(object? value);
    int IndexOf(object? value);
    void CopyTo(object?[] target);
}
