namespace Okaro.Server.Content;

/// <summary>Reads loaded content into records, turning any failure into a fault with its file and line.</summary>
public static class ContentReading
{
    /// <summary>Hands a map to one of the game's own readers, as the tree that a client would receive.</summary>
    public static T Read<T>(this ContentNode node, Func<ISerializeObject, T> read)
    {
        var tree = Serialization.DeserializeData(node.Map.ToJson())!;
        try
        {
            return read(tree);
        }
        catch (SystemException exception)
        {
            throw node.Fault(exception.Message);
        }
    }

    internal static OrderedDictionary<int, T> ById<T>(
        this IEnumerable<ContentNode> nodes,
        Func<ContentNode, T> read,
        Func<T, int> idOf
    )
    {
        var records = new OrderedDictionary<int, T>();
        foreach (var node in nodes)
        {
            var record = read(node);
            if (!records.TryAdd(idOf(record), record))
                throw node.Fault($"the id {idOf(record)} is given twice");
        }
        return records;
    }
}
