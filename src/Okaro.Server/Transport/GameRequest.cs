namespace Okaro.Server.Transport;

/// <summary>A request whose signature is known and whose arguments have the request table's travel types.</summary>
/// <param name="Number">The client's running number, which stays the same when it sends the request again.</param>
public sealed record GameRequest(RequestMetaData MetaData, int Number, object[] Arguments)
{
    /// <summary>Sends the answer, for a service that did not give one at once.</summary>
    public Action<object?[]>? AnswerLater { get; init; }
}
