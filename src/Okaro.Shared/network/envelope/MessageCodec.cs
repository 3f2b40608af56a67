using System.Text;
using Okaro.Utilities.Comperssion;

namespace Okaro.QuorinClient;

/// <summary>Turns an envelope into a frame body and back: JSON, as UTF-8, compressed with LZF.</summary>
public static class MessageCodec
{
    private static readonly UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);

    public static byte[] Encode(Message message)
    {
        var tree = Serialization.CreateSerializer();
        message.Serialize(tree);
        return Compressor.Compress(Encoding.UTF8.GetBytes(tree.Content));
    }

    /// <exception cref="InvalidDataException">The body is no envelope, or expands beyond the limit.</exception>
    public static Message Decode(byte[] body, int maxBytes = Compressor.MAX_OUTPUT)
    {
        byte[] json = Compressor.Decompress(body, maxBytes);
        if (json.Length == 0)
            throw new InvalidDataException("broken or oversized LZF");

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
