/*
 * Feeds damaged bytes to the decoders of messages, JSON, frames and chat lines, and checks how
 * they refuse them. Each test hands Assault a valid sample, a reader and the one exception type
 * allowed; Assault reads the sample whole, then thousands of copies altered by Mutate. Any other
 * exception escapes and fails the test, as does a read that allocates too much.
 */
using System.Text;
using ChatSystem;
using ChatSystem.Client;
using Okaro.Data;
using Okaro.QuorinClient;
using Okaro.Utilities.Comperssion;

namespace Okaro.Shared.Tests;

/// <summary>Every reader of outside bytes may raise its one documented error, and may not allocate on a peer's word.</summary>
public class HostileInputTests
{
    private const int Rounds = 4000;
    /// <summary>
    /// The limit holds for one read, including the exception it may raise, and not for the whole
    /// run.
    /// </summary>
    private const int AllocationLimit = 256 * 1024;

    private static readonly byte[] Request = MessageCodec.Encode(
        new Message(1190, [7, 1.5, "گندم \"wheat\"", true, null]) { Number = 4 }
    );
    private static readonly byte[] Introduction = MessageCodec.Encode(
        Message.NewIntroduction(InnerClientServerMessageType.ClientToGSIntroductionReq, ApplicationType.GSApp, "id")
    );

    [Fact]
    public void Lzf() => Assault<InvalidDataException>(Request, bytes => MessageCodec.Decode(bytes));

    [Fact]
    public void Json()
    {
        Assault<FormatException>(
            """{"a":[1,-2.5e3,{"b":"x\n\u00e9"}],"c":null,"d":true}"""u8.ToArray(),
            bytes => Serialization.DeserializeData(Encoding.UTF8.GetString(bytes))
        );
        // Nesting a million deep must end in the documented error: a reader that recursed without
        // a limit would overflow the stack, which .NET cannot catch.
        Assert.Throws<FormatException>(() => Serialization.DeserializeData("{\"a\":" + new string('[', 1_000_000)));
    }

    [Fact]
    public void Envelopes()
    {
        // The damage is done to the unpacked text, which is then packed again. Damaging the packed
        // bytes, as Lzf does, would mostly stop at decompression and seldom reach the envelope
        // reader.
        foreach (byte[] sample in new[] { Request, Introduction })
            Assault<InvalidDataException>(
                Compressor.Decompress(sample),
                bytes => MessageCodec.Decode(Compressor.Compress(bytes))
            );
    }

    [Fact]
    public void Frames() =>
        Assault<InvalidDataException>(
            [
                .. Zmq.Handshake.GetGreeting(),
                .. Zmq.Handshake.GetReady("CLIENT"),
                .. new Zmq.Message(new byte[260]).GetFrame(),
                .. new Zmq.Message("text").GetFrame(),
            ],
            bytes =>
            {
                // The capacity is far above AllocationLimit, so the buffer may not reserve it up
                // front.
                var buffer = new Zmq.RecvBuffer(5_120_000);
                buffer.PutFragment(bytes, bytes.Length);
                buffer.isRemoteReady();
                while (buffer.TryGetMessage() is not null) { }
            }
        );

    [Fact]
    public void ChatLines()
    {
        byte[] line = ChatPackets.Line(PacketTypes.ChannelMessage, new ChatLine(1, 2, "user", "سلام"));
        // The first byte is cut off because ReadLine starts after it.
        Assault<InvalidDataException>(line[1..], bytes => ChatPackets.ReadLine(new BufferStream(bytes)));
        Assault<InvalidDataException>(
            [2, 0, 0, 0, 72, 0, 105, 0],
            bytes => new BufferStream(bytes).ReadClientWString()
        );
    }

    private static void Assault<TError>(byte[] sample, Action<byte[]> read)
        where TError : Exception
    {
        // The intact sample must be accepted. This read is outside the measured loop, so one-time
        // allocations are not held against the reader.
        read(sample);
        // The seed depends only on the sample, so a failing round comes back on the next run.
        var random = new Random(sample.Length);
        int refused = 0;
        for (int round = 0; round < Rounds; round++)
        {
            byte[] input = Mutate(sample, random);
            // Measured after Mutate, so that the altered copy itself is not counted.
            long before = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                read(input);
            }
            catch (TError)
            {
                refused++;
            }
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, AllocationLimit);
        }
        // At least one input must be refused and one accepted; otherwise the mutations would be
        // too weak or too strong to test anything.
        Assert.InRange(refused, 1, Rounds - 1);
    }

    private static byte[] Mutate(byte[] sample, Random random)
    {
        // A quarter of the inputs are cut short but keep at least one byte, which the edits below
        // need for a valid index. Both branches copy, so the shared sample stays intact.
        byte[] bytes = random.Next(4) == 0 ? sample[..random.Next(1, sample.Length)] : [.. sample];
        if (random.Next(10) == 0)
            random.NextBytes(bytes);
        // One to three bytes change. Half of the new values come from the sample itself, so that
        // valid marks turn up in wrong places and get past the first checks.
        for (int edits = random.Next(1, 4); edits > 0; edits--)
            bytes[random.Next(bytes.Length)] =
                random.Next(2) == 0 ? (byte)random.Next(256) : sample[random.Next(sample.Length)];
        return bytes;
    }
}
