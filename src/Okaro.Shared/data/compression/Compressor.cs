namespace Okaro.Utilities.Comperssion;

/// <summary>The LZF stream format, in which every message travels.</summary>
public static class Compressor
{
    public const int HLOG = 14;
    public const int HSIZE = 1 << HLOG;
    public const int MAX_LIT = 32;
    public const int MAX_OFF = 8192;
    public const int MAX_REF = 264;

    /// <summary>The most that a stream may expand to, unless the caller names a limit.</summary>
    public const int MAX_OUTPUT = 64 << 20;

    /// <summary>A reference's length field; its largest value says that another length byte follows.</summary>
    internal const int LENGTH_SHIFT = 5,
        LONG_LENGTH = 7,
        LENGTH_BIAS = 2;

    public static byte[] Compress(byte[] input)
    {
        var output = new byte[MaxCompressedLength(input.Length)];
        return output[..Compress(input, input.Length, output, output.Length)];
    }

    /// <summary>Room enough for any input of the length, even one that does not compress at all.</summary>
    public static int MaxCompressedLength(int inputLength)
    {
        const int Slack = 8;
        return inputLength + inputLength / MAX_LIT + Slack;
    }

    /// <returns>The number of bytes written, or 0 when they do not fit.</returns>
    public static int Compress(byte[] input, int inputLength, byte[] output, int outputLength) =>
        Compress(input.AsSpan(0, inputLength), output.AsSpan(0, outputLength));

    /// <returns>The number of bytes written, or 0 when they do not fit.</returns>
    public static int Compress(ReadOnlySpan<byte> input, Span<byte> output) => new LzfEncoder(input, output).Encode();

    /// <returns>The expanded bytes; none when the stream is broken or expands beyond the limit.</returns>
    public static byte[] Decompress(byte[] input, int maxLength = MAX_OUTPUT)
    {
        var output = new byte[Decode(input, null, maxLength)];
        Decode(input, output, output.Length);
        return output;
    }

    /// <returns>How many bytes the stream expands to; none when it is broken or expands beyond the limit.</returns>
    public static int DecompressedLength(ReadOnlySpan<byte> input, int maxLength = MAX_OUTPUT) =>
        Decode(input, null, maxLength);

    /// <returns>The number of bytes written, or 0 when the stream is broken or they do not fit.</returns>
    public static int Decompress(byte[] input, int inputLength, byte[] output, int outputLength) =>
        Decode(input.AsSpan(0, inputLength), output, outputLength);

    /// <summary>Without an output it only checks and measures, so that nothing is allocated on a peer's word.</summary>
    private static int Decode(ReadOnlySpan<byte> input, byte[]? output, int limit)
    {
        int written = 0;
        while (!input.IsEmpty)
        {
            int count =
                input[0] < MAX_LIT
                    ? CopyLiterals(ref input, output, written, limit - written)
                    : CopyReference(ref input, output, written, limit - written);
            if (count == 0)
                return 0;
            written += count;
        }
        return written;
    }

    private static int CopyLiterals(ref ReadOnlySpan<byte> input, byte[]? output, int at, int room)
    {
        int count = input[0] + 1;
        if (count > room || count >= input.Length)
            return 0;

        if (output is not null)
            input.Slice(1, count).CopyTo(output.AsSpan(at));
        input = input[(count + 1)..];
        return count;
    }

    private static int CopyReference(ref ReadOnlySpan<byte> input, byte[]? output, int at, int room)
    {
        int length = input[0] >> LENGTH_SHIFT;
        int itemSize = length == LONG_LENGTH ? 3 : 2;
        if (input.Length < itemSize)
            return 0;

        int count = length + (length == LONG_LENGTH ? input[1] : 0) + LENGTH_BIAS;
        int distance = ((input[0] % MAX_LIT) << 8) + input[itemSize - 1] + 1;
        if (count > room || distance > at)
            return 0;

        // Byte by byte, because a reference may overlap the bytes it produces.
        for (int i = at; output is not null && i < at + count; i++)
            output[i] = output[i - distance];
        input = input[itemSize..];
        return count;
    }
}
