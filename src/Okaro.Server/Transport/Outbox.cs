namespace Okaro.Server.Transport;

/// <summary>
/// The frames that wait for a connection's writer. The library's blocking queues spin before they sleep, which with
/// hundreds of connections costs more than serving them.
/// </summary>
internal sealed class Outbox
{
    private readonly Queue<byte[]> frames = [];

    public void Add(byte[] frame)
    {
        lock (frames)
        {
            frames.Enqueue(frame);
            Monitor.Pulse(frames);
        }
    }

    public void Clear()
    {
        lock (frames)
            frames.Clear();
    }

    /// <summary>Sleeps until there is one.</summary>
    public byte[] Take()
    {
        lock (frames)
        {
            while (frames.Count == 0)
                Monitor.Wait(frames);
            return frames.Dequeue();
        }
    }
}
