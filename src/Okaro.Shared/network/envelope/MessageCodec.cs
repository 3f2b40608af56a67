using System.Text;
using Okaro.Utilities.Comperssion;

namespace Okaro.QuorinClient;

/// <summary>Turns an envelope into a frame body and back: JSON, as UTF-8, compressed with LZF.</summary>
/// <remarks>The text and the expanded bytes are made in pooled arrays, so that a small envelope costs only its result.</remarks>
public static class MessageCodec
{
    /// <summary>Room for the text of an envelope with a few parameters; a longer one grows its array.</summary>
    private const int TypicalTextBytes = 512;

    private static readonly UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);

    public static byte[] Encode(Message message) => Encode(message, framed: false);

    /// <summary>The whole frame to send, its header before the body.</summary>
    public static byte[] EncodeFrame(Message message) => Encode(message, framed: true);

    private static byte[] Encode(Message message, bool framed)
    {
        using var text = new RentedBytes(TypicalTextBytes);
        message.WriteText(text);
        using var body = new RentedBytes(Compressor.MaxCompressedLength(text.Count));
        var compressed = body.Array.AsSpan(0, Compressor.Compress(text.Written, body.Array));
        return framed ? Zmq.Message.Framed(compressed) : compressed.ToArray();
    }

    /// <exception cref="InvalidDataException">The body is no envelope, or expands beyond the limit.</exception>
    public static Message Decode(byte[] body, int maxBytes = Compressor.MAX_OUTPUT)
    {
        int length = Compressor.DecompressedLength(body, maxBytes);
        if (length == 0)
            throw new InvalidDataException("broken or oversized LZF");

        using var json = new RentedBytes(length);
        Compressor.Decompress(body, body.Length, json.Array, length);
        json.Advance(length);
        return Message.TryReadPlain(json.Written) ?? ReadTree(json.Written);
    }

    private static Message ReadTree(ReadOnlySpan<byte> json)
    {
        try
        {
            return Message.New(Serialization.DeserializeData(StrictUtf8.GetString(json))!);
        }
        catch (Exception error)
            when (error
                    is FormatException
                        or DecoderFallbackException
                        or KeyNotFoundException
                        or InvalidCastException
                        or OverflowException
            )
        {
            // The inner message may quote the peer's text, so it stays out of the one that gets logged.
            throw new InvalidDataException("broken envelope", error);
        }
    }
}
