/*
 * Implements an array node on top of List, whose elements are plain values or child nodes. BackEnd
 * decides which classes new children get, so a tree grows with nodes of one kind.
 */
using System.Collections;

namespace Okaro.Utilities.Serializer.JSON;

/// <summary>What the array nodes of both JSON back ends have in common.</summary>
public abstract class JsonArrayNode(ISerializeData? parent, string name) : List<object?>, ISerializeArray
{
    public ISerializeData? Parent => parent;
    public string Name => name;
    public string Content => JsonTextWriter.Write(this);

    internal abstract JsonBackEnd BackEnd { get; }

    public ISerializeData Clone()
    {
        var clone = BackEnd.NewArray(Parent, Name);
        // Copies the list but not the child nodes, which both arrays then share.
        clone.AddRange(this);
        return clone;
    }

    /// <summary>
    /// Count is read before the append, so the name is the position the new node takes.
    /// </summary>
    public ISerializeArray AddArray() => Append(BackEnd.NewArray(this, TreeValues.PositionName(Count)));

    public ISerializeObject AddObject() => Append(BackEnd.NewObject(this, TreeValues.PositionName(Count)));

    /// <summary>
    /// The call needs base: without it, this overload would choose itself and recurse without end.
    /// </summary>
    public void AddRange(IEnumerable values) => base.AddRange(values.Cast<object?>());

    public void AddRange(IEnumerable values, int index, int count) =>
        base.AddRange(values.Cast<object?>().Skip(index).Take(count));

    public ISerializeArray GetArray(int index) => (ISerializeArray)this[index]!;

    public ISerializeObject GetObject(int index) => (ISerializeObject)this[index]!;

    /// <summary>
    /// Takes only a stored long; an int or a double throws.
    /// </summary>
    public long GetInt64(int index) =>
        this[index] is long number ? number : throw new InvalidCastException("The element is no 64-bit integer.");

    public T[] GetRange<T>() => GetRange<T>(0, Count);

    public T[] GetRange<T>(int index, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        // Subtracting avoids the overflow that index + count could cause, and also rejects an
        // index past the end.
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, Count - index);

        var range = new T[count];
        for (int i = 0; i < count; i++)
            range[i] = TreeValues.ToElement<T>(this[index + i]);
        return range;
    }

    private T Append<T>(T node)
    {
        Add(node);
        return node;
    }
}
