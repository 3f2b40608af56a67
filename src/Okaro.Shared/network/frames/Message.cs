using System.Buffers.Binary;
using System.Text;

namespace Zmq;

/// <summary>One ZMTP frame: header and body when outgoing, the body alone when received.</summary>
public sealed class Message(byte[] data, bool command)
{
    public Message(byte[] body)
        : this(WithHeader(body), command: false) { }

    public Message(string text)
        : this(Encoding.ASCII.GetBytes(text)) { }

    public bool IsCommand => command;

    public byte[] GetFrame() => data;

    private static byte[] WithHeader(byte[] body)
    {
        if (body.Length <= byte.MaxValue)
            return [(byte)RecvBuffer.TrafficSizeType.Message_Last_Short, (byte)body.Length, .. body];

        Span<byte> size = stackalloc byte[sizeof(long)];
        BinaryPrimitives.WriteInt64BigEndian(size, body.Length);
        return [(byte)RecvBuffer.TrafficSizeType.Message_Last_Long, .. size, .. body];
    }
}
