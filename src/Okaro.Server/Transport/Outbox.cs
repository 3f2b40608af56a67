using System.Threading.Channels;

namespace Okaro.Server.Transport;

/// <summary>
/// The frames that wait for a connection's writer. The writer waits for them without a thread of its own, so that
/// opening a connection costs one thread, not two; the library's blocking queues would also spin before they sleep.
/// </summary>
internal sealed class Outbox
{
    private readonly Channel<byte[]> frames = Channel.CreateUnbounded<byte[]>(
        new UnboundedChannelOptions { SingleReader = true }
    );

    public void Add(byte[] frame) => frames.Writer.TryWrite(frame);

    public void Clear()
    {
        while (frames.Reader.TryRead(out _)) { }
    }

    /// <summary>Completes when there is one.</summary>
    public ValueTask<byte[]> TakeAsync() => frames.Reader.ReadAsync();
}
