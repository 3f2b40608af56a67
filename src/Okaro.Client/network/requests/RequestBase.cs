using System.Globalization;

namespace Okaro.Data.LogicRequestSystem;

/// <summary>One side of a request in flight: its run on the device, or its trip to the server.</summary>
public abstract class RequestBase(RequestMetaData metaData, object?[] arguments)
{
    public enum States
    {
        None = 0,
        Sent = 1,
        Respond = 2,
    }

    public States State { get; protected set; }

    /// <summary>The running number, by which the server knows a repeat. Not the request's number in the table.</summary>
    public int Number { get; set; }
    public RequestMetaData MetaData { get; } = metaData;
    public object?[] Arguments { get; } = arguments;
    public object?[]? Response { get; protected set; }

    public abstract void Send();

    public string GetArgumentInfo() => Join(", ", Arguments);

    public string GetResponseInfo() => Join(", ", Response ?? []);

    internal static string Join(string separator, object?[] values) =>
        string.Join(separator, values.Select(value => Convert.ToString(value, CultureInfo.InvariantCulture)));
}
