namespace ChatSystem;

/// <summary>The first byte of a chat datagram.</summary>
public enum PacketTypes : byte
{
    Handshake,
    Ping,
    ChannelMessage,
    BroadcastMessage,
    Join,
    Leave,
    Report,

    /// <summary>
    /// The sender's own clan line as the server kept it, with its number, after the mark that the sender's client gave
    /// it; a client that gives no mark hears its line back as a channel message.
    /// </summary>
    OwnMessage,

    /// <summary>
    /// The server's answer to a first handshake: a cookie that the client sends back in its handshake, to show that it
    /// hears at the address that it sends from.
    /// </summary>
    Cookie,
}
