/*
 * Checks an Outbox over a real pair of loopback sockets, one that the outbox writes to and one
 * that the test reads. One test lets several threads add small numbered frames and large ones at
 * once, then cuts the received bytes back into frames to see that none is torn and each thread's
 * order holds. The other disposes the socket first and checks that the failure is told once and
 * the writing still ends.
 */
using System.Net;
using System.Net.Sockets;
using Okaro.Server.Transport;

namespace Okaro.Server.Tests;

public sealed class OutboxTests : IDisposable
{
    private const int Writers = 4;
    private const int FramesEach = 2_000;
    private const int LargeFrame = 300_000;
    /// <summary>
    /// First byte of a large frame, with the writer added: 100 to 103, against 0 to 3 for small
    /// frames. FramesOf tells the two lengths apart by it, so writer numbers must stay below it.
    /// </summary>
    private const byte LargeMark = 100;

    private readonly Socket sending;
    private readonly Socket receiving;

    public OutboxTests()
    {
        using var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen();
        sending = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        sending.Connect(listener.LocalEndPoint!);
        receiving = listener.Accept();
    }

    public void Dispose()
    {
        sending.Dispose();
        receiving.Dispose();
    }

    [Fact]
    public async Task FramesFromManyThreadsAllLeaveWholeAndEachThreadsInOrder()
    {
        var outbox = new Outbox(sending);
        long written = 0;
        outbox.Written += bytes => Interlocked.Add(ref written, bytes);

        // Frames of a few bytes, and some so large that the socket makes their writer wait while others add theirs.
        var reading = Task.Run(() => ReadAll(Writers * (FramesEach * 3L + 10 * LargeFrame)));
        await Task.WhenAll(Enumerable.Range(0, Writers).Select(writer => Task.Run(() => Add(outbox, (byte)writer))));
        var received = await reading;
        // The reader may hold the last bytes before Written has counted them, so the totals are
        // compared only after Done.
        await outbox.Done;

        Assert.Equal(received.Length, Interlocked.Read(ref written));
        for (byte writer = 0; writer < Writers; writer++)
            Assert.Equal(Enumerable.Range(0, FramesEach).Select(n => (byte)n), FramesOf(received, writer));
    }

    [Fact]
    public async Task AFailedSocketEndsTheWritingAndTakesNoMore()
    {
        var outbox = new Outbox(sending);
        int failures = 0;
        outbox.Failed += () => failures++;
        sending.Dispose();

        outbox.Add([1, 2, 3]);
        await outbox.Done.WaitAsync(TimeSpan.FromSeconds(10));
        outbox.Add([4]);

        Assert.Equal(1, failures);
        Assert.True(outbox.Done.IsCompleted);
    }

    private static void Add(Outbox outbox, byte writer)
    {
        for (int n = 0; n < FramesEach; n++)
        {
            outbox.Add([writer, (byte)n, 0]);
            // True for n = 0, 200 and so on to 1800: the ten large frames per writer that the
            // expected length counts.
            if (n % (FramesEach / 10) == 0)
                outbox.Add([(byte)(LargeMark + writer), .. new byte[LargeFrame - 1]]);
        }
    }

    private byte[] ReadAll(long length)
    {
        var all = new byte[length];
        for (int read = 0; read < length; )
            read += receiving.Receive(all, read, all.Length - read, SocketFlags.None);
        return all;
    }

    /// <summary>The running numbers of one writer's small frames, in the order in which they arrived.</summary>
    private static List<byte> FramesOf(byte[] received, byte writer)
    {
        var numbers = new List<byte>();
        // Steps by the first byte alone, so a torn or mixed frame throws the later steps off and
        // the numbers no longer match.
        for (int at = 0; at < received.Length; at += received[at] >= LargeMark ? LargeFrame : 3)
        {
            if (received[at] == writer)
                numbers.Add(received[at + 1]);
        }
        return numbers;
    }
}
