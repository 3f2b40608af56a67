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
}
