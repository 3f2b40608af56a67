namespace Okaro.Utilities.Serializer;

/// <summary>A node of a serialized tree: an object or an array.</summary>
public interface ISerializeData
{
    /// <summary>The node as JSON text.</summary>
    string Content { get; }

    int Count { get; }

    /// <summary>The node this one was created inside; null for a root.</summary>
    ISerializeData? Parent { get; }

    /// <summary>The key or position this node was created under; empty for a root.</summary>
    string Name { get; }

    void Clear();

    /// <summary>A shallow copy: nested nodes are shared.</summary>
    ISerializeData Clone();
}
