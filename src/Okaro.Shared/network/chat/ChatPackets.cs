using ChatSystem.Client;

namespace ChatSystem;

/// <summary>The packets that the chat server sends.</summary>
public static class ChatPackets
{
    /// <summary>The bytes of a cookie, which a handshake that proves its address carries after its names.</summary>
    public const int CookieLength = 17;

    public static byte[] Answer(PacketTypes type) => [(byte)type];

    public static byte[] Cookie(ReadOnlySpan<byte> cookie) => [(byte)PacketTypes.Cookie, .. cookie];

    public static byte[] Line(PacketTypes type, ChatLine line)
    {
        var packet = new byte[1 + 3 * sizeof(int) + sizeof(long) + line.From.Length + line.Text.Length * sizeof(char)];
        var stream = new BufferStream(packet);
        stream.WriteInt8((byte)type);
        stream.WriteInt32(line.Id);
        stream.WriteInt64(line.Timestamp);
        stream.WriteString(line.From);
        stream.WriteServerWString(line.Text);
        return packet;
    }

    /// <summary>The sender's line back to it, after the mark that it was sent with.</summary>
    public static byte[] Own(int mark, ChatLine line)
    {
        var relayed = Line(PacketTypes.OwnMessage, line);
        var packet = new byte[relayed.Length + sizeof(int)];
        var stream = new BufferStream(packet);
        stream.WriteInt8((byte)PacketTypes.OwnMessage);
        stream.WriteInt32(mark);
        stream.Write(relayed.AsSpan(1));
        return packet;
    }

    /// <summary>Reads the fields that follow a line's type byte.</summary>
    public static ChatLine ReadLine(BufferStream stream) =>
        new(stream.ReadInt32(), stream.ReadInt64(), stream.ReadString(), stream.ReadWString());

    /// <summary>A user has joined or left the channel.</summary>
    public static byte[] Notice(PacketTypes type, long time, string user)
    {
        var packet = new byte[1 + sizeof(long) + sizeof(int) + user.Length];
        var stream = new BufferStream(packet);
        stream.WriteInt8((byte)type);
        stream.WriteInt64(time);
        stream.WriteString(user);
        return packet;
    }
}
