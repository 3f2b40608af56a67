/*
 * Fetches one data set by sending the cached identifier, and keeps the content to deliver in a
 * single field. A cached copy is parsed through ThreadSystem, while new content from the server is
 * first written to the cache and then accepted. Both routes mark the request as answered, which
 * ends the asking again; the callbacks wait for the base class's Deliver, and only a server answer
 * that comes after it goes straight through.
 */
namespace Okaro.Data.SubSystemManager;

/// <summary>Asks for a versioned data set. A cached copy answers at once, and a newer one from the server replaces it.</summary>
public sealed class DataRequestsInfo(
    CachedDataInfo cachedInfo,
    UpdatingStages updatingStage,
    Func<UUID, int, LogicProxy.GetVersionedDataResult> request,
    Action<ISerializeObject>? onClientRespond,
    Action<ISerializeObject>? onServerRespond,
    Action? onLoaded = null
) : RequestsInfo(cachedInfo, updatingStage, onLoaded)
{
    private ISerializeObject? data;

    public Func<UUID, int, LogicProxy.GetVersionedDataResult> Request { get; } = request;

    private CachedDataInfo Slot => (CachedDataInfo)CachedInfo;

    public override void SendRequest()
    {
        var identifier = Slot.CachedIdentifier;
        var result = Request(CurrentPlayer.UUID, identifier).OnServerRespond(OnServerAnswer).OnTimeout(_ => AskAgain());
        if (identifier != SubSystemDataManager.NO_IDENTIFIER)
            result.OnClientRespond(_ => ParseCachedCopy());
    }

    protected override void DeliverClientResponse() => CallOnce(ref onClientRespond);

    protected override void DeliverServerResponse() => CallOnce(ref onServerRespond);

    private void ParseCachedCopy()
    {
        var content = Slot.CachedContent;
        ThreadSystem.Instance.RunAsync(
            () => CacheFile.Parse(content),
            copy => OnCachedCopyParsed(copy as ISerializeObject)
        );
    }

    private void OnCachedCopyParsed(ISerializeObject? copy)
    {
        // A copy whose parsing ends late must not overwrite the server's content.
        if (ServerResponseReady)
            return;

        if (copy is null)
        {
            // The server would go on saying that this copy is current.
            SubSystemDataManager.Discard(Slot.Name);
            // With its index entry gone the slot yields NO_IDENTIFIER, so this round parses no
            // copy.
            SendRequest();
            return;
        }

        data = copy;
        Respond = true;
        ClientResponseReady = true;
    }

    private void OnServerAnswer(LogicProxy.GetVersionedDataResult result)
    {
        // NoUpdate leaves Respond alone, since the parsed copy sets it. The second test drops a
        // repeat: if identifier 7 was stored already, another answer with 7 changes nothing.
        if (result.Status == VersionedDataStatus.NoUpdate || (Respond && result.Identifier == Slot.CachedIdentifier))
            return;

        // Set before the null check, so an answer without data does not hold up the loading.
        Respond = true;
        if (result.Data is null)
        {
            Development.Assert(
                false,
                $"In request [{Slot.Name}] received data cannot be null, check (Version of Client/Reset Server/Exported Data)"
            );
            return;
        }

        data = result.Data;
        Slot.SetContent(result.Identifier, data.Content);
        AcceptServerResponse();
    }

    private void CallOnce(ref Action<ISerializeObject>? slot)
    {
        // Emptied before the call, so the callback runs at most once. If both responses were ready
        // before delivery, both callbacks get the server's content, which has replaced the copy in
        // data.
        var callback = slot;
        slot = null;
        if (data is not null)
            callback?.Invoke(data);
    }
}
