using System.Buffers.Binary;
using System.Text;

namespace Zmq;

/// <summary>One ZMTP frame: header and body when outgoing, the body alone when received.</summary>
public sealed class Message
{
    private static readonly Encoding ascii = Encoding.ASCII;

    private readonly byte[] data;
    private readonly bool isCommand;

    /// <summary>Takes the bytes as they are, as a whole frame to send or as a received body.</summary>
    public Message(byte[] msg_data, bool command) => (data, isCommand) = (msg_data, command);

    public Message(byte[] msg_data)
        : this(WithHeader(msg_data), command: false) { }

    /// <summary>A character outside ASCII becomes one byte all the same.</summary>
    public Message(string str)
        : this(ascii.GetBytes(str)) { }

    public bool IsCommand => isCommand;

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
