namespace Zmq;

/// <summary>How far a client's connection has come. Set against the server's end, it tells whether anything is in flight.</summary>
/// <param name="IsOpening">The connect or the handshake is still under way.</param>
/// <param name="LocalPort">The port that the server knows this connection by; 0 when there is no connection.</param>
/// <param name="Sent">Message frames accepted for sending.</param>
/// <param name="Received">Message frames that have reached the receive queue.</param>
public readonly record struct LinkTraffic(bool IsOpening, int LocalPort, long Sent, long Received);
