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

    public abstract void SendRequest();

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
