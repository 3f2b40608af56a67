/*
 * Turns a collector into a cache entry and back, so that a request can outlive the run that made
 * it. The entry holds the GUID and, from the server side, the request's type, arguments and
 * running number. The client side is not written. Reading finds the request in the table by type
 * and arguments, builds a server side from it, and then sets the states afresh.
 */
namespace Okaro.Data.LogicRequestSystem;

public sealed partial class ResultCollector : ISerializable
{
    public const string KEY_GUID = "GUID";
    public const string KEY_REQUEST_TYPE = "RT";
    public const string KEY_ARGUMENTS = "A";
    public const string KEY_NUMBER = "N";

    private static int tempNumber;

    public void Serialize(ISerializeObject data)
    {
        data.AddString(KEY_GUID, GUID);
        if (serverRequest is null)
            return;

        data.AddInt32(KEY_REQUEST_TYPE, serverRequest.MetaData.Type);
        if (serverRequest.Arguments.Length > 0)
        {
            var arguments = data.AddArray(KEY_ARGUMENTS);
            foreach (var argument in serverRequest.Arguments)
                WriteArgument(arguments.AddArray(), argument);
        }
        data.AddInt32(KEY_NUMBER, serverRequest.Number);
    }

    /// <summary>Restores the server side. An entry that fits no request of the table leaves the collector without one.</summary>
    public void Deserialize(ISerializeObject data)
    {
        GUID = data.GetString(KEY_GUID);
        if (data.Contains(KEY_REQUEST_TYPE))
        {
            var arguments = data.Contains(KEY_ARGUMENTS) ? ReadArguments(data.GetArray(KEY_ARGUMENTS)) : [];
            if (RequestTable.Find(data.GetInt32(KEY_REQUEST_TYPE), arguments) is { } metaData)
                serverRequest = new ServerRequest(metaData, arguments)
                {
                    Number = data.Contains(KEY_NUMBER) ? data.GetInt32(KEY_NUMBER) : tempNumber++,
                };
        }
        // A collector built without sides starts as not applicable. Without this step the restored
        // request would count as finalized and would not be sent.
        UpdateStates();
    }

    void ISerializable.SerializeInstance(ISerializeObject data) { }

    void ISerializable.DeserializeInstance(ISerializeObject data) { }

    /// <summary>
    /// Stores a type name beside each value, so that reading can restore the type. A null argument
    /// becomes a pair of nulls and reads back as null.
    /// </summary>
    private static void WriteArgument(ISerializeArray pair, object? argument)
    {
        pair.Add(argument is WString ? nameof(WString) : argument?.GetType().FullName);
        pair.Add(argument is WString text ? text.Value : argument);
    }

    private static object?[] ReadArguments(ISerializeArray pairs) =>
        [.. Enumerable.Range(0, pairs.Count).Select(i => ReadArgument(pairs.GetArray(i).GetRange<object?>()))];

    /// <summary>
    /// A type name that is not among the travel types gives null, so the list keeps its length and
    /// the other arguments their positions.
    /// </summary>
    private static object? ReadArgument(object?[] pair) =>
        pair switch
        {
            [nameof(WString), string text] => new WString(text),
            [string typeName, var value]
                when TravelTypes.All.FirstOrDefault(type => type.FullName == typeName) is { } type =>
                TravelTypes.Restore(value, type),
            _ => null,
        };
}
