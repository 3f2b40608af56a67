using System.Globalization;

namespace Okaro.Server.Content;

/// <summary>A value, list or map of the content that remembers where it was written.</summary>
public abstract record ContentNode(SourceLocation Source)
{
    /// <summary>The reference tag, such as "!def", until the node is resolved.</summary>
    internal string? Tag { get; init; }

    public bool IsNull => this is ContentValue { Value: null };

    public ContentMap Map => this as ContentMap ?? throw Fault("a map is expected here");

    public IReadOnlyList<ContentNode> Items =>
        (this as ContentList)?.Elements ?? throw Fault("a list is expected here");

    public string Text =>
        this is ContentValue { Value: { } value }
            ? Convert.ToString(value, CultureInfo.InvariantCulture)!
            : throw Fault("a text is expected here");

    public int Int =>
        this is ContentValue { Value: long value and >= int.MinValue and <= int.MaxValue }
            ? (int)value
            : throw Fault("a whole number is expected here");

    public uint Count => Int >= 0 ? (uint)Int : throw Fault("the number cannot be negative");

    public int Positive => Int > 0 ? Int : throw Fault("the number must be above 0");

    public double Number =>
        this is ContentValue { Value: long or double } value
            ? Convert.ToDouble(value.Value, CultureInfo.InvariantCulture)
            : throw Fault("a number is expected here");

    public bool Flag =>
        this is ContentValue { Value: bool value } ? value : throw Fault("true or false is expected here");

    /// <summary>The member under a key, which must be there.</summary>
    public ContentNode this[string key] => Optional(key) ?? throw Fault($"'{key}' is missing");

    public ContentNode? Optional(string key) => Map.Members.GetValueOrDefault(key);

    /// <summary>The elements of the list under a key; none when the key is absent.</summary>
    public IReadOnlyList<ContentNode> ItemsOf(string key) => Optional(key)?.Items ?? [];

    /// <summary>The node at a path of keys and list positions, such as "168.Bhvrs" or "Q.0.R".</summary>
    public ContentNode? Find(string path) => path.Split('.').Aggregate((ContentNode?)this, Child);

    /// <summary>This node and everything below it.</summary>
    public IEnumerable<ContentNode> Descendants()
    {
        IEnumerable<ContentNode> children = this switch
        {
            ContentMap map => map.Members.Values,
            ContentList list => list.Elements,
            _ => [],
        };
        return children.SelectMany(child => child.Descendants()).Prepend(this);
    }

    public ContentException Fault(string message) => new(Source, message);

    public string ToJson() => ContentJson.Write(this);

    public sealed override string ToString() => ToJson();

    private static ContentNode? Child(ContentNode? node, string step) =>
        node switch
        {
            ContentMap map => map.Optional(step),
            ContentList list when int.TryParse(step, out var index) => list.Elements.ElementAtOrDefault(index),
            _ => null,
        };
}
