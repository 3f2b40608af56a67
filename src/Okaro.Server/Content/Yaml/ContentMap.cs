namespace Okaro.Server.Content;

/// <summary>Content nodes by key, in the order in which they were written.</summary>
public sealed record ContentMap(SourceLocation Source) : ContentNode(Source)
{
    public OrderedDictionary<string, ContentNode> Members { get; } = [];

    /// <summary>Sets a member to a node, or to a plain value that counts as written where this map was.</summary>
    internal ContentMap With(string key, object? value)
    {
        Members[key] = value switch
        {
            ContentNode node => node,
            int number => new ContentValue(Source, (long)number),
            uint number => new ContentValue(Source, (long)number),
            IEnumerable<ContentNode> elements => new ContentList(Source, [.. elements]),
            _ => new ContentValue(Source, value),
        };
        return this;
    }

    internal ContentNode? Take(string key) => Members.Remove(key, out var member) ? member : null;

    /// <summary>Reports a misspelt key, which would otherwise be passed over in silence.</summary>
    internal ContentMap Allowing(params string[] keys)
    {
        foreach (var (key, member) in Members)
        {
            if (!keys.Contains(key))
                throw member.Fault($"'{key}' is not known here; expected one of: {string.Join(", ", keys)}");
        }
        return this;
    }
}
