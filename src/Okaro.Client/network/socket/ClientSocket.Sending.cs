using System.Net.Sockets;

namespace Zmq;

public sealed partial class ClientSocket
{
    private readonly Queue<Message> sendQ = new();

    /// <summary>The socket, once our half of the handshake has been written to it.</summary>
    private Socket? writable;
    private bool isWriting;
    private long framesSent;

    /// <summary>Queues a frame; false when there is none or the queue is full. Safe on any thread.</summary>
    public bool Send(Message? frame)
    {
        if (frame is null)
            return false;

        bool accepted;
        lock (sendQ)
        {
            accepted = sendQ.Count < MaxSendQ;
            if (accepted)
            {
                sendQ.Enqueue(frame);
                Interlocked.Increment(ref framesSent);
            }
        }
        _ = ProcessSendQ();
        return accepted;
    }

    private void StartWriting(Socket socket)
    {
        lock (sendQ)
        {
            if (netSocket == socket)
                writable = socket;
        }
        _ = ProcessSendQ();
    }

    /// <summary>One write at a time keeps the frames whole and in order.</summary>
    private async Task ProcessSendQ()
    {
        while (TakeWrite() is var (socket, frame))
        {
            try
            {
                await socket.SendAsync(frame.GetFrame()).ConfigureAwait(false);
            }
            catch (Exception error) when (IsLineError(error))
            {
                Close(socket);
            }

            lock (sendQ)
                isWriting = false;
        }
    }

    private (Socket, Message)? TakeWrite()
    {
        lock (sendQ)
        {
            if (isWriting || writable is null || !sendQ.TryDequeue(out var frame))
                return null;
            isWriting = true;
            return (writable, frame);
        }
    }
}
