using System.Buffers;

namespace Okaro.QuorinClient;

/// <summary>Bytes written into an array of the shared pool, which goes back to it on disposal.</summary>
public sealed class RentedBytes(int capacity) : IBufferWriter<byte>, IDisposable
{
    private byte[] array = ArrayPool<byte>.Shared.Rent(capacity);

    public int Count { get; private set; }

    public ReadOnlySpan<byte> Written => array.AsSpan(0, Count);

    /// <summary>The array itself, of which the first <see cref="Count"/> bytes are written.</summary>
    public byte[] Array => array;

    public void Advance(int count) => Count += count;

    public Memory<byte> GetMemory(int sizeHint = 0)
    {
        MakeRoom(sizeHint);
        return array.AsMemory(Count);
    }

    public Span<byte> GetSpan(int sizeHint = 0)
    {
        MakeRoom(sizeHint);
        return array.AsSpan(Count);
    }

    public void Dispose()
    {
        ArrayPool<byte>.Shared.Return(array);
        array = [];
        Count = 0;
    }

    /// <summary>Makes sure that at least the bytes asked for are free after those written.</summary>
    private void MakeRoom(int sizeHint)
    {
        if (array.Length - Count >= Math.Max(sizeHint, 1))
            return;
        var larger = ArrayPool<byte>.Shared.Rent(Math.Max(array.Length * 2, Count + sizeHint));
        Written.CopyTo(larger);
        ArrayPool<byte>.Shared.Return(array);
        array = larger;
    }
}
