namespace Okaro.Data.LogicRequestSystem;

/// <summary>Hands request messages to the network, and holds them in order while there is no game server.</summary>
public sealed class ServerRequestManager : WorldMonoBehaviorSingleton<ServerRequestManager>
{
    public const float SEND_REQUEST_TIME_GAP = 0.0000001f;

    private readonly Queue<RequestInfo> pendingRequests = new();
    private float nextTime;

    public void Send(Message message, Action<Message> onResponse)
    {
        var network = NetworkManager.Instance;
        if (!network.IsConnected || !network.SendOperation(onResponse, message))
            pendingRequests.Enqueue(new RequestInfo(message, onResponse));
    }

    internal void SendPendingRequests()
    {
        var network = NetworkManager.Instance;
        while (network.IsConnected && pendingRequests.TryDequeue(out var request))
            network.SendOperation(request.OnResponse, request.Message);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (pendingRequests.Count == 0 || Time.Unscaled < nextTime)
            return;

        nextTime = Time.Unscaled + SEND_REQUEST_TIME_GAP;

        // The requests that a lost connection swallowed are older than these, and must arrive first.
        ResultCollectorManager.Instance.CheckConnection();
        SendPendingRequests();
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        pendingRequests.Clear();
    }

    private readonly record struct RequestInfo(Message Message, Action<Message> OnResponse);
}
