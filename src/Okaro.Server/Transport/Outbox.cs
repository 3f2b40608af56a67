using System.Net.Sockets;

namespace Okaro.Server.Transport;

/// <summary>
/// The frames that wait for a connection's socket, written one at a time and in order. The thread that adds a frame
/// while nothing is being written writes it itself, and goes on until the socket would have it wait: so an answer
/// leaves on the thread that made it, without waking another, and a peer that reads slowly holds up nobody.
/// </summary>
internal sealed class Outbox(Socket socket)
{
    private readonly Queue<byte[]> frames = [];
    private bool isWriting;
    private TaskCompletionSource? finished;
    private bool isClosed;

    /// <summary>Raised after each frame has left, with its size, on the thread that wrote it.</summary>
    public event Action<int>? Written;

    /// <summary>Raised when the socket has failed, before the writing ends; nothing more is written.</summary>
    public event Action? Failed;

    /// <summary>Completes when nothing is being written. Made only when asked for, since a connection writes often and ends once.</summary>
    public Task Done
    {
        get
        {
            lock (frames)
            {
                if (!isWriting)
                    return Task.CompletedTask;
                finished ??= new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
                return finished.Task;
            }
        }
    }

    public void Add(byte[] frame)
    {
        lock (frames)
        {
            if (isClosed)
                return;
            frames.Enqueue(frame);
            if (isWriting)
                return;
            isWriting = true;
        }
        _ = WriteAsync();
    }

    /// <summary>Lets go of the frames that wait.</summary>
    public void Clear()
    {
        lock (frames)
            frames.Clear();
    }

    /// <summary>Takes no more frames; those that wait are still written.</summary>
    public void Seal()
    {
        lock (frames)
            isClosed = true;
    }

    /// <summary>Takes no more frames; those that wait are let go.</summary>
    public void Close()
    {
        lock (frames)
        {
            isClosed = true;
            frames.Clear();
        }
    }

    private async Task WriteAsync()
    {
        try
        {
            while (TakeOrEnd() is { } frame)
            {
                // As memory, so that the socket reuses its own awaitable rather than making a task a frame.
                int sent = await socket.SendAsync(frame.AsMemory()).ConfigureAwait(false);
                Written?.Invoke(sent);
            }
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            Close();
            Failed?.Invoke();
            _ = TakeOrEnd();
        }
    }

    /// <summary>The next frame to write; when there is none, the writing has ended.</summary>
    private byte[]? TakeOrEnd()
    {
        TaskCompletionSource? ended;
        lock (frames)
        {
            if (frames.TryDequeue(out var frame))
                return frame;
            isWriting = false;
            (ended, finished) = (finished, null);
        }
        ended?.TrySetResult();
        return null;
    }
}
