/*
 * Pins the bytes that messages become on the wire, from the frame header to the compressed JSON
 * envelope inside. Frames are tested through RecvBuffer with the stream cut at various points, and
 * envelopes through MessageCodec. The envelope tests take the general tree serializer as the
 * measure: the codec must write the same text and read the same message, and must raise
 * InvalidDataException where a text is refused.
 */
using System.Text;
using Okaro.Data;
using Okaro.QuorinClient;
using Okaro.Utilities.Comperssion;
using Frame = Zmq.Message;
using RecvBuffer = Zmq.RecvBuffer;

namespace Okaro.Shared.Tests;

public class WireFormatTests
{
    /// <summary>
    /// Up to 255 bytes the header is a zero flag and a one-byte size. From 256 on the flag is 02
    /// and the size takes eight bytes, highest first. Cutting the body off the end leaves only the
    /// header to compare.
    /// </summary>
    [Theory]
    [InlineData(255, "00FF")]
    [InlineData(256, "020000000000000100")]
    public void TheHeaderGrowsAt256Bytes(int size, string header) =>
        Assert.Equal(header, Convert.ToHexString(new Frame(new byte[size]).GetFrame()[..^size]));

    [Theory]
    [InlineData(1)]
    [InlineData(30)]
    [InlineData(777)]
    public void FramesComeOutWholeHoweverTheStreamIsCut(int fragmentSize)
    {
        var random = new Random(fragmentSize);
        // The lengths run from 0 to 59 * 37 = 2183, so the bodies include an empty one and both
        // header forms.
        byte[][] bodies = [.. Enumerable.Range(0, 60).Select(i => random.GetItems<byte>([1, 2, 3], i * 37))];
        byte[] stream =
        [
            .. Zmq.Handshake.GetGreeting(),
            .. Zmq.Handshake.GetReady("SERVER"),
            .. bodies.SelectMany(body => new Frame(body).GetFrame()),
        ];

        // The whole stream is over 65,000 bytes, so the buffer must reuse its space. 3100 is
        // enough because at most 2191 bytes of an unfinished frame can wait when the next 777
        // arrive.
        var buffer = new RecvBuffer(3100);
        List<byte[]> received = [];
        bool isReady = false;
        foreach (byte[] fragment in stream.Chunk(fragmentSize))
        {
            Assert.True(buffer.PutFragment(fragment, fragment.Length));
            // Frames may be taken only once the handshake has been read, and after that the
            // question is not asked again.
            isReady = isReady || buffer.isRemoteReady();
            // One fragment can complete several frames, so the buffer is drained each time. An
            // empty body must come out as a frame too, since null means that more bytes are
            // needed.
            while (isReady && buffer.TryGetMessage() is { } frame)
                received.Add(frame.GetFrame());
        }
        Assert.Equal(bodies, received);
    }

    /// <summary>
    /// The first two rows have bad flags. The sizes after them are 4,294,967,295 and 4,294,967,296,
    /// which a cast to int would turn into -1 and 0, and 4096, which with its header cannot fit the
    /// buffer of 4096.
    /// </summary>
    [Theory]
    [InlineData("0500")]
    [InlineData("0700")]
    [InlineData("0200000000FFFFFFFF")]
    [InlineData("020000000100000000")]
    [InlineData("020000000000001000")]
    public void BadFlagsAndImpossibleSizesAreErrors(string header)
    {
        var buffer = new RecvBuffer(4096);
        buffer.PutFragment(Convert.FromHexString(header), header.Length / 2);
        Assert.Throws<InvalidDataException>(buffer.TryGetMessage);
        // A fragment that does not fit is reported by false, not by an exception.
        Assert.False(buffer.PutFragment(new byte[4096], 4096));
    }

    [Fact]
    public void EnvelopesAreWrittenKeyByKey()
    {
        // Key order and spelling, "messageSourece" included, are part of the format, so the text
        // is compared whole.
        Assert.Equal(
            """{"gameId":2,"messageSourece":1,"messageDestination":3,"socketType":1,"messageCategory":4,"messageType":57,"messageSubType":0,"messageNumber":3,"packetType":1,"dataParameters":[123456,12,"گندم"]}""",
            Json(new Message(57, [123456, 12, "گندم"]) { Number = 3 })
        );
        // An introduction carries its parameters as an object with numbered keys, where an
        // ordinary message has an array.
        Assert.Equal(
            """{"gameId":2,"messageSourece":1,"messageDestination":4,"socketType":1,"messageCategory":1,"messageType":5,"messageSubType":255,"messageNumber":-1,"packetType":1,"dataParameters":{"6":"abc"}}""",
            Json(
                Message.NewIntroduction(
                    InnerClientServerMessageType.ClientToGSIntroductionReq,
                    ApplicationType.GSApp,
                    "abc"
                )
            )
        );
        // Without parameters the key is left out, not written as an empty array.
        Assert.DoesNotContain("dataParameters", Json(new Message(57, []) { Number = 1 }));
    }

    /// <summary>
    /// In turn: a missing key, a number one past the range of a byte, a nested array, a parameter
    /// key one past a byte, and a keyed parameter that is not text.
    /// </summary>
    [Theory]
    [InlineData("\"gameId\":2,", "")]
    [InlineData("\"gameId\":2", "\"gameId\":256")]
    [InlineData("[1]", "[[1]]")]
    [InlineData("[1]", """{"256":"x"}""")]
    [InlineData("[1]", """{"6":1}""")]
    public void ARecordThatIsNoEnvelopeIsAnError(string part, string replacement)
    {
        // If the writer's text changed so that the part was no longer found, the envelope would
        // stay valid and the test would fail, so a row cannot go stale unnoticed.
        string json = Json(new Message(57, [1]) { Number = 1 }).Replace(part, replacement);
        Assert.Throws<InvalidDataException>(() =>
            MessageCodec.Decode(Compressor.Compress(Encoding.UTF8.GetBytes(json)))
        );
    }

    /// <summary>
    /// The cases cover a number beyond 32 bits, quotes and control characters, no parameters and
    /// 200 of them, keyed parameters, and pings with a negative and a positive number.
    /// </summary>
    public static TheoryData<Message> Envelopes() =>
        [
            new Message(57, [123456, -12.5, null, true, "گندم \"\n\u0001"]) { Number = 123_456_789_012 },
            new Message(57, []) { Number = 1 },
            new Message(57, [.. Enumerable.Range(0, 200).Select(number => (object)$"value {number}")]) { Number = 2 },
            Message.NewIntroduction(
                InnerClientServerMessageType.ClientToGSIntroductionReq,
                ApplicationType.GSApp,
                "a\"b"
            ),
            Message.NewEx(0, InnerClientServerMessageType.PlainPing).SentBy(ApplicationType.GSApp, -1),
            Message.NewEx(0, InnerClientServerMessageType.PlainPing).SentBy(ApplicationType.MBApp, 98_765),
        ];

    [Theory]
    [MemberData(nameof(Envelopes))]
    public void EnvelopesAreWrittenAsTheirTreeAndReadBackWhole(Message message)
    {
        var tree = Serialization.CreateSerializer();
        message.Serialize(tree);
        // The codec's text must equal the tree's, first as written and then after a round trip, so
        // nothing is lost in reading. The last check holds EncodeFrame to the same bytes as
        // encoding and framing in two steps.
        Assert.Equal(tree.Content, Json(message));
        Assert.Equal(tree.Content, Json(MessageCodec.Decode(MessageCodec.Encode(message))));
        Assert.Equal(new Frame(MessageCodec.Encode(message)).GetFrame(), MessageCodec.EncodeFrame(message));
    }

    /// <summary>Texts that another writer might send: each is read as the tree reads it.</summary>
    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("\"messageNumber\":7,", "\"messageNumber\":1234567890123456789,")]
    [InlineData("\"messageNumber\":7,", "\"messageNumber\":-0,")]
    [InlineData("\"messageNumber\":7,", "\"messageNumber\":7.0,")]
    [InlineData("\"packetType\":1}", "\"packetType\":1,\"gameId\":3}")]
    [InlineData("\"gameId\":2,", "")]
    [InlineData("\"gameId\":2,", "\"gameId\":256,")]
    [InlineData("\"messageType\":1,", "\"messageType\":12345678901,")]
    [InlineData("\"messageType\":1,", "\"messageType\":\"1\",")]
    public void EnvelopesInAnotherFormAreReadAsTheTreeReadsThem(string part, string? replacement = null)
    {
        var ping = Message.NewEx(0, InnerClientServerMessageType.PlainPing).SentBy(ApplicationType.GSApp, 7);
        // With no replacement the part is put before every comma: an empty one leaves the text as
        // it is, and a space tests white space between tokens.
        string json = replacement is null ? Json(ping).Replace(",", part + ",") : Json(ping).Replace(part, replacement);
        var body = Compressor.Compress(Encoding.UTF8.GetBytes(json));
        Message tree;
        try
        {
            // The tree decides what is expected. If it refuses the text, the codec must refuse it
            // too, but with InvalidDataException; if it accepts, both must give the same message.
            // So a repeated gameId, or a number written as 7.0, needs no fixed result here.
            tree = Message.New(Serialization.DeserializeData(json)!);
        }
        catch (Exception refused) when (refused is not InvalidDataException)
        {
            Assert.Throws<InvalidDataException>(() => MessageCodec.Decode(body));
            return;
        }
        Assert.Equal(Json(tree), Json(MessageCodec.Decode(body)));
    }

    /// <summary>
    /// Undoes only the compression, so the tests see the exact text that was written and not a
    /// parsed form of it.
    /// </summary>
    private static string Json(Message message) =>
        Encoding.UTF8.GetString(Compressor.Decompress(MessageCodec.Encode(message)));
}
