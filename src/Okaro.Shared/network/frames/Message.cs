using System.Buffers.Binary;
using System.Text;

namespace Zmq;

/// <summary>One ZMTP frame: header and body when outgoing, the body alone when received.</summary>
public sealed class Message
{
    private static readonly Encoding ascii = Encoding.ASCII;

    private const int ShortHeader = 2;
    private const int LongHeader = 1 + sizeof(long);

    private readonly byte[] data;
    private readonly bool isCommand;

    /// <summary>Takes the bytes as they are, as a whole frame to send or as a received body.</summary>
    public Message(byte[] msg_data, bool command) => (data, isCommand) = (msg_data, command);

    public Message(byte[] msg_data)
        : this(Framed(msg_data), command: false) { }

    /// <summary>A character outside ASCII becomes one byte all the same.</summary>
    public Message(string str)
        : this(ascii.GetBytes(str)) { }

    public bool IsCommand => isCommand;

    public byte[] GetFrame() => data;

    /// <summary>A data frame of the body: its header, then the body.</summary>
    public static byte[] Framed(ReadOnlySpan<byte> body)
    {
        bool isShort = body.Length <= byte.MaxValue;
        var frame = new byte[(isShort ? ShortHeader : LongHeader) + body.Length];
        if (isShort)
        {
            frame[0] = (byte)RecvBuffer.TrafficSizeType.Message_Last_Short;
            frame[1] = (byte)body.Length;
        }
        else
        {
            frame[0] = (byte)RecvBuffer.TrafficSizeType.Message_Last_Long;
            BinaryPrimitives.WriteInt64BigEndian(frame.AsSpan(1), body.Length);
        }
        body.CopyTo(frame.AsSpan(frame.Length - body.Length));
        return frame;
    }
}
