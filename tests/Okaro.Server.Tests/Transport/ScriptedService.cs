using System.Collections.Concurrent;
using ChatSystem;
using Okaro.Server.Chat;
using Okaro.Server.Transport;
using Okaro.Utilities;

namespace Okaro.Server.Tests;

/// <summary>Stands where the game does, and records what the transport hands over and logs.</summary>
internal sealed class ScriptedService : IGameService, IChatService
{
    private readonly ConcurrentDictionary<string, ChatKey> keys = [];
    private int lastLineId;

    public Func<GameRequest, object?[]?> Answer { get; set; } = request => [request.Number];
    public ConcurrentQueue<(IClientSession Session, GameRequest Request)> Requests { get; } = [];
    public ConcurrentQueue<IClientSession> Closed { get; } = [];

    /// <summary>Called on the connection's own thread for every message that arrives, before it is served.</summary>
    public Action<IClientSession>? OnHeard { get; set; }
    public ConcurrentQueue<(string User, int LineId)> Reports { get; } = [];
    public ConcurrentQueue<(LogKind Kind, string Line)> Log { get; } = [];

    /// <summary>Everyone who is logged in, with their clan.</summary>
    public ConcurrentDictionary<string, string> Clans { get; } = [];

    public ServerHost Start(ServerOptions? options = null)
    {
        var host = new ServerHost(
            this,
            this,
            (options ?? new()) with
            {
                Log = (kind, line) => Log.Enqueue((kind, line)),
            }
        );
        host.Start();
        return host;
    }

    public object?[]? Handle(IClientSession session, GameRequest request)
    {
        Requests.Enqueue((session, request));
        return Answer(request);
    }

    public void Heard(IClientSession session) => OnHeard?.Invoke(session);

    public void OnClosed(IClientSession session) => Closed.Enqueue(session);

    /// <summary>The token that the game would have handed to the user's login.</summary>
    public static string TokenOf(string user) => user.ToUpperInvariant();

    public ChatKey? KeyOf(string user, uint keyId) =>
        Clans.ContainsKey(user) ? keys.GetOrAdd(user, _ => new ChatKey(TokenOf(user))) : null;

    public bool IsMember(string user, string channel) => Clans[user] == channel;

    public ChatLine Post(string channel, string user, string text) => new(++lastLineId, 1_700_000_000, user, text);

    public void Report(string user, int lineId) => Reports.Enqueue((user, lineId));
}
