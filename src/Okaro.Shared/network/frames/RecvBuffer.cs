namespace Zmq;

/// <summary>A circular buffer of received bytes that recognises the peer's greeting and cuts frames.</summary>
/// <remarks>It grows towards its capacity as bytes arrive, so an idle or failed connection costs almost nothing.</remarks>
public sealed class RecvBuffer(int capacity)
{
    private const int InitialSize = 1024;

    /// <summary>The largest buffer kept once it is empty: one grown for a rare large frame is let go.</summary>
    private const int KeptSize = 64 * 1024;
    private const byte LongFlag = 2;
    private const byte CommandFlag = 4;

    private byte[] buffer = new byte[Math.Min(InitialSize, capacity)];
    private int front;
    private int currentSize;
    private bool alreadyReadGreeting;

    /// <summary>The first byte of a frame.</summary>
    public enum TrafficSizeType : byte
    {
        Message_Last_Short = 0,
        Message_More_Short = 1,
        Message_Last_Long = 2,
        Message_More_Long = 3,
        Command_Short = 4,
        Command_Long = 6,
    }

    private byte this[int offset] => buffer[(front + offset) % buffer.Length];

    public static bool isCommandOrMessage(byte flags) => Enum.IsDefined((TrafficSizeType)flags);

    public bool isFull() => currentSize + 1 == capacity;

    /// <returns>False, with nothing stored, when the bytes do not fit.</returns>
    public bool PutFragment(byte[] fragment, int fragmentLength)
    {
        if (currentSize + fragmentLength > capacity - 1)
            return false;
        if (currentSize + fragmentLength > buffer.Length)
            Grow(currentSize + fragmentLength);

        int rear = (front + currentSize) % buffer.Length;
        int beforeWrap = Math.Min(fragmentLength, buffer.Length - rear);
        Array.Copy(fragment, 0, buffer, rear, beforeWrap);
        Array.Copy(fragment, beforeWrap, buffer, 0, fragmentLength - beforeWrap);
        currentSize += fragmentLength;
        return true;
    }

    /// <summary>Consumes the peer's greeting and one frame; true when that frame is a command, normally READY.</summary>
    /// <exception cref="InvalidDataException">The peer does not speak this protocol.</exception>
    public bool isRemoteReady()
    {
        if (!alreadyReadGreeting)
        {
            if (currentSize < Handshake.GREETING_LENGTH)
                return false;
            if (this[0] != Handshake.SIGNATURE_START || this[Handshake.SIGNATURE_END_OFFSET] != Handshake.SIGNATURE_END)
                throw new InvalidDataException("broken greeting");
            Drop(Handshake.GREETING_LENGTH);
            alreadyReadGreeting = true;
        }
        return TryGetMessage() is { IsCommand: true };
    }

    /// <summary>The next whole frame, or null while it is incomplete. Each frame of a multi-part message comes by itself.</summary>
    /// <exception cref="InvalidDataException">The stream cannot be followed any further.</exception>
    public Message? TryGetMessage()
    {
        if (currentSize == 0)
            return null;

        byte flags = this[0];
        if (!isCommandOrMessage(flags))
            throw new InvalidDataException("broken frame flags");

        int headerSize = 1 + ((flags & LongFlag) != 0 ? sizeof(long) : 1);
        if (currentSize < headerSize)
            return null;

        int length = ReadLength(headerSize);
        if (currentSize < headerSize + length)
            return null;

        Drop(headerSize);
        var body = new byte[length];
        CopyFront(body, length);
        Drop(length);
        ShrinkWhenEmpty();
        return new Message(body, (flags & CommandFlag) != 0);
    }

    private int ReadLength(int headerSize)
    {
        ulong length = 0;
        for (int i = 1; i < headerSize; i++)
            length = length << 8 | this[i];
        return length < (ulong)(capacity - headerSize)
            ? (int)length
            : throw new InvalidDataException("oversized frame");
    }

    private void Grow(int needed)
    {
        var larger = new byte[Math.Min(capacity, Math.Max(needed, 2 * buffer.Length))];
        CopyFront(larger, currentSize);
        buffer = larger;
        front = 0;
    }

    private void ShrinkWhenEmpty()
    {
        if (currentSize > 0 || buffer.Length <= KeptSize)
            return;
        buffer = new byte[Math.Min(InitialSize, capacity)];
        front = 0;
    }

    private void CopyFront(byte[] target, int count)
    {
        int beforeWrap = Math.Min(count, buffer.Length - front);
        Array.Copy(buffer, front, target, 0, beforeWrap);
        Array.Copy(buffer, 0, target, beforeWrap, count - beforeWrap);
    }

    private void Drop(int count)
    {
        front = (front + count) % buffer.Length;
        currentSize -= count;
    }
}
