using System.Buffers.Binary;
using System.Text;

namespace ChatSystem.Client;

/// <summary>A little-endian cursor over a chat packet. Passing its end raises <see cref="InvalidDataException"/>.</summary>
/// <remarks>A UTF-16 text is counted in code units on its way to the server, but in bytes on its way from it.</remarks>
public sealed class BufferStream(byte[] buffer, int length)
{
    private int index;

    public BufferStream(byte[] buffer)
        : this(buffer, buffer.Length) { }

    /// <summary>The number of bytes read or written so far.</summary>
    public uint Count => (uint)index;

    public void WriteInt8(byte value) => Take(1)[0] = value;

    public void WriteInt32(int value) => BinaryPrimitives.WriteInt32LittleEndian(Take(sizeof(int)), value);

    public void WriteInt64(long value) => BinaryPrimitives.WriteInt64LittleEndian(Take(sizeof(long)), value);

    public void Write(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Take(bytes.Length));

    public void WriteString(string text) => WriteCounted(text.Length, Encoding.ASCII.GetBytes(text));

    /// <summary>Writes a text as the client does.</summary>
    public void WriteWString(string text) => WriteCounted(text.Length, Encoding.Unicode.GetBytes(text));

    public void WriteServerWString(string text) =>
        WriteCounted(text.Length * sizeof(char), Encoding.Unicode.GetBytes(text));

    /// <summary>Whether everything has been read: a field that later clients add is then absent.</summary>
    public bool IsAtEnd => index >= length;

    public byte ReadInt8() => Take(1)[0];

    public int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));

    public long ReadInt64() => BinaryPrimitives.ReadInt64LittleEndian(Take(sizeof(long)));

    public byte[] Read(int count) => Take(count).ToArray();

    public string ReadString() => Encoding.ASCII.GetString(Take(ReadInt32()));

    /// <summary>Reads a text that the server wrote.</summary>
    public string ReadWString() => Encoding.Unicode.GetString(Take(ReadInt32()));

    public string ReadClientWString() => Encoding.Unicode.GetString(Take((long)ReadInt32() * sizeof(char)));

    private void WriteCounted(int count, byte[] bytes)
    {
        WriteInt32(count);
        Write(bytes);
    }

    private Span<byte> Take(long count)
    {
        if (count < 0 || count > length - index)
            throw new InvalidDataException("A field runs past the end of the chat packet.");

        var bytes = buffer.AsSpan(index, (int)count);
        index += bytes.Length;
        return bytes;
    }
}
