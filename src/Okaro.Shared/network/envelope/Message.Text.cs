using System.Buffers;
using System.Buffers.Text;
using System.Text;

namespace Okaro.QuorinClient;

/// <summary>
/// The envelope's JSON, written and read without a tree: its head is nine whole numbers in a fixed order, and a ping, its
/// answer and the game server's welcome are nothing more, so each costs only its bytes. The parameters, when there are any, are
/// written by the tree as before; a text in any other form than this writer's is read by the tree.
/// </summary>
public sealed partial class Message
{
    /// <summary>The head's keys in the order that <see cref="Serialize"/> writes them.</summary>
    private static ReadOnlySpan<byte> HeadKeys =>
        "{\"gameId\":,\"messageSourece\":,\"messageDestination\":,\"socketType\":,\"messageCategory\":,\"messageType\":,\"messageSubType\":,\"messageNumber\":,\"packetType\":"u8;

    private const int HeadFields = 9;

    /// <summary>The most characters that a long takes, its sign counted.</summary>
    private const int LongCharacters = 20;

    /// <summary>Whole numbers beyond this many digits might not survive the tree's doubles, so the tree reads them.</summary>
    private const int MaxPlainDigits = 15;

    private static ReadOnlySpan<byte> ParametersKey => ",\"dataParameters\":"u8;

    /// <summary>Writes the same UTF-8 as the tree's text of <see cref="Serialize"/>.</summary>
    public void WriteText(IBufferWriter<byte> output)
    {
        AssertRouted();
        Development.Assert(TypeRaw != 0, "kmessage TypeRaw is 0");
        Development.Assert(Number != 0, "Message number is 0");

        var keys = HeadKeys;
        Span<long> values =
        [
            GameID,
            (byte)Source,
            (byte)Destination,
            (byte)SocketType,
            (byte)Catagory,
            TypeRaw,
            SubTypeRaw,
            Number,
            (byte)PacketType,
        ];
        for (int field = 0; field < HeadFields; field++)
        {
            output.Write(NextKey(ref keys));
            var digits = output.GetSpan(LongCharacters);
            Utf8Formatter.TryFormat(values[field], digits, out int written);
            output.Advance(written);
        }
        if (ParametersText() is { } parameters)
        {
            output.Write(ParametersKey);
            var text = output.GetSpan(Encoding.UTF8.GetMaxByteCount(parameters.Length));
            output.Advance(Encoding.UTF8.GetBytes(parameters, text));
        }
        output.Write("}"u8);
    }

    /// <summary>
    /// Reads a text as this writer writes it for an envelope without parameters; null for any other text, which the
    /// tree then reads with all its checks.
    /// </summary>
    public static Message? TryReadPlain(ReadOnlySpan<byte> text)
    {
        Span<long> values = stackalloc long[HeadFields];
        var keys = HeadKeys;
        for (int field = 0; field < HeadFields; field++)
        {
            var key = NextKey(ref keys);
            if (!text.StartsWith(key))
                return null;
            text = text[key.Length..];
            if (!TryReadWhole(ref text, out values[field]))
                return null;
        }
        if (text is not [(byte)'}'] || !FitsHead(values))
            return null;

        var message = new Message();
        message.ReadHead(values);
        return message;
    }

    /// <summary>The next key with its quotes, the separator before it and the colon after it.</summary>
    private static ReadOnlySpan<byte> NextKey(ref ReadOnlySpan<byte> keys)
    {
        int length = keys[1..].IndexOf((byte)':') + 2;
        var key = keys[..length];
        keys = keys[length..];
        return key;
    }

    private string? ParametersText()
    {
        if (Parameters is not { Count: > 0 } && ParametersMap is not { Count: > 0 })
            return null;
        var tree = Serialization.CreateSerializer();
        if (Parameters is { Count: > 0 })
        {
            var list = tree.AddArray(KEY_PARAMETERS);
            list.AddRange(Parameters);
            return list.Content;
        }
        var map = tree.AddObject(KEY_PARAMETERS);
        WriteMap(map, ParametersMap!);
        return map.Content;
    }

    /// <summary>An optional minus and up to <see cref="MaxPlainDigits"/> digits, without a leading zero.</summary>
    private static bool TryReadWhole(ref ReadOnlySpan<byte> text, out long value)
    {
        value = 0;
        bool negative = text is [(byte)'-', ..];
        int start = negative ? 1 : 0;
        int end = start;
        while (end < text.Length && text[end] is >= (byte)'0' and <= (byte)'9')
            value = value * 10 + (text[end++] - '0');
        int digits = end - start;
        if (digits is 0 or > MaxPlainDigits || (digits > 1 && text[start] == '0'))
            return false;
        if (end >= text.Length || text[end] is not ((byte)',' or (byte)'}'))
            return false;
        value = negative ? -value : value;
        text = text[end..];
        return true;
    }

    /// <summary>Whether each number fits the field it is read into, as the tree would have it; otherwise the tree refuses it.</summary>
    private static bool FitsHead(ReadOnlySpan<long> values) =>
        values[0] is >= 0 and <= byte.MaxValue
        && values[1] is >= 0 and <= byte.MaxValue
        && values[2] is >= 0 and <= byte.MaxValue
        && values[3] is >= 0 and <= byte.MaxValue
        && values[4] is >= 0 and <= byte.MaxValue
        && values[5] is >= int.MinValue and <= int.MaxValue
        && values[6] is >= int.MinValue and <= int.MaxValue
        && values[8] is >= 0 and <= byte.MaxValue;
}
