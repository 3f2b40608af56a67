namespace Okaro.Server.Transport;

/// <summary>The game logic as the transport sees it: checked, typed requests in, answer values out.</summary>
/// <remarks>Each connection calls on its own thread, one request at a time and in arrival order.</remarks>
public interface IGameService
{
    /// <summary>
    /// The answer's values, or null to leave the request unanswered. An enumeration travels as its number and a tree
    /// as its JSON text. An exception is logged as an error and answered with a refusal.
    /// </summary>
    object?[]? Handle(IClientSession session, GameRequest request);

    /// <summary>
    /// Called for every message that arrives on the session, requests and pings alike, before it is served. A client
    /// pings every few seconds, so a long gap tells that the line stalled.
    /// </summary>
    void Heard(IClientSession session) { }

    /// <summary>Called once, after the session's last request.</summary>
    void OnClosed(IClientSession session);
}
