/*
 * Fetches one state for the given player and holds it with its version until the base class
 * delivers it. No copy is read from the cache, so data comes only from the server's answer.
 */
namespace Okaro.Data.SubSystemManager;

/// <summary>Asks for one of a player's states. Only a required one holds up loading until the server has answered.</summary>
public sealed class StateRequestsInfo(
    CachedStateInfo cachedInfo,
    UpdatingStages updatingStage,
    Func<UUID, LogicProxy.GetDataResult> request,
    UUID uUID,
    Action<ISerializeObject, long>? onClientRespond,
    Action<ISerializeObject, long>? onServerRespond,
    bool required = true,
    Action? onLoaded = null
) : RequestsInfo(cachedInfo, updatingStage, onLoaded)
{
    private ISerializeObject? data;
    private long version;

    public Func<UUID, LogicProxy.GetDataResult> Request { get; } = request;

    /// <summary>
    /// The client response carries no data here; it only marks an optional state as answered, after
    /// which a timeout no longer sends the request again.
    /// </summary>
    public override void SendRequest() =>
        Request(uUID)
            .OnClientRespond(_ => Respond |= !required)
            .OnServerRespond(OnServerAnswer)
            .OnTimeout(_ => AskAgain());

    protected override void DeliverClientResponse() => CallOnce(ref onClientRespond);

    protected override void DeliverServerResponse() => CallOnce(ref onServerRespond);

    private void OnServerAnswer(LogicProxy.GetDataResult result)
    {
        // Set whatever the status, so a state that is not available still lets the loading go on,
        // though its callbacks are not run.
        Respond = true;
        if (result.Status != GetDataStatus.Avaialable)
            return;

        data = result.Data;
        version = result.Version;
        AcceptServerResponse();
    }

    private void CallOnce(ref Action<ISerializeObject, long>? slot)
    {
        var callback = slot;
        slot = null;
        if (data is not null)
            callback?.Invoke(data, version);
    }
}
