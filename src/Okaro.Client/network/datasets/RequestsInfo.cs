namespace Okaro.Data.SubSystemManager;

/// <summary>Something that a subsystem wants from the server, and how far it has come.</summary>
public abstract class RequestsInfo(CachedInfo cachedInfo, UpdatingStages updatingStage, Action? onLoaded)
{
    public CachedInfo CachedInfo { get; } = cachedInfo;
    public UpdatingStages UpdatingStage { get; } = updatingStage;

    /// <summary>Runs after delivery. In the post-loading stage it may run more than once.</summary>
    public Action? OnLoaded { get; } = onLoaded;
    public bool ClientResponseReady { get; protected set; }
    public bool ServerResponseReady { get; protected set; }

    /// <summary>The request counts as answered.</summary>
    public bool Respond { get; protected set; }
    public bool CallbackCalled { get; private set; }

    /// <summary>How many times the answer did not come in time and the request went again.</summary>
    public int AskedAgain { get; private set; }

    /// <summary>Still unanswered after the request went again: the loading waits on a slow server.</summary>
    public bool IsAskedAgain => AskedAgain > 0 && !Respond;

    public abstract void SendRequest();

    /// <summary>An answer that does not come in time is asked for again, for as long as it is waited for.</summary>
    protected void AskAgain()
    {
        if (Respond)
            return;
        AskedAgain++;
        SendRequest();
    }

    /// <summary>Hands what has arrived to the subsystem, once. A server answer that comes later delivers itself.</summary>
    internal void Deliver()
    {
        if (CallbackCalled)
            return;

        CallbackCalled = true;
        if (ClientResponseReady)
            DeliverClientResponse();
        if (ServerResponseReady)
            DeliverServerResponse();
    }

    protected void AcceptServerResponse()
    {
        ServerResponseReady = true;
        if (CallbackCalled)
            DeliverServerResponse();
    }

    protected abstract void DeliverClientResponse();

    protected abstract void DeliverServerResponse();
}
