using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace MeadowHold.Benchmarks;

/// <summary>
/// Connections opened at a steady rate at one port, as a script would open them: either lines that say and read
/// nothing, from 2,000 addresses in turn, each held for two seconds; or lines from one address, each reset as soon as
/// it is connected. At most so many wait at once, for a connect or to be closed, and the flood ends by itself.
/// </summary>
internal sealed class ConnectionFlood(int port, ConnectionFlood.Shape shape)
{
    private const int QuietAddresses = 2_000;
    private const int MostWaiting = 10_000;

    private static readonly TimeSpan Held = 2.Seconds();

    private readonly Queue<(Socket Line, long Opened)> waiting = [];
    private int opened;

    /// <param name="PerSecond">How many connections are opened a second.</param>
    /// <param name="Resets">Whether each line is reset once connected, rather than held in silence.</param>
    public sealed record Shape(string Name, int PerSecond, bool Resets);

    /// <summary>1,000 connections a second that never read, from many addresses.</summary>
    public static Shape Quiet { get; } = new("quiet", 1_000, Resets: false);

    /// <summary>4,000 connections a second from one address, each reset at once.</summary>
    public static Shape Resetting { get; } = new("resetting", 4_000, Resets: true);

    public static Shape Named(string name) => name == Quiet.Name ? Quiet : Resetting;

    /// <summary>Floods the port until told to stop, or for the time at most.</summary>
    public void Run(TimeSpan most, CancellationToken stop)
    {
        var clock = Stopwatch.StartNew();
        while (!stop.IsCancellationRequested && clock.Elapsed < most)
        {
            long due = (long)(clock.Elapsed.TotalSeconds * shape.PerSecond);
            while (opened < due && waiting.Count < MostWaiting)
                Open(clock.ElapsedMilliseconds);
            CloseHeld(clock.ElapsedMilliseconds);
            Thread.Sleep(1);
        }
        while (waiting.TryDequeue(out var line))
            line.Line.Dispose();
    }

    private void Open(long now)
    {
        var line = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        line.Bind(new IPEndPoint(AddressOf(opened++), 0));
        var connecting = line.ConnectAsync(IPAddress.Loopback, port);
        if (shape.Resets)
            _ = connecting.ContinueWith(_ => Reset(line), TaskScheduler.Default);
        waiting.Enqueue((line, now));
    }

    private IPAddress AddressOf(int line) =>
        shape.Resets
            ? IPAddress.Parse("127.0.15.1")
            : new IPAddress([127, 16, (byte)(line % QuietAddresses / 250), (byte)(1 + line % QuietAddresses % 250)]);

    private static void Reset(Socket line)
    {
        try
        {
            line.LingerState = new LingerOption(true, 0);
        }
        catch (Exception gone) when (gone is SocketException or ObjectDisposedException)
        {
            // Closed already.
        }
        line.Dispose();
    }

    private void CloseHeld(long now)
    {
        while (waiting.TryPeek(out var oldest) && now - oldest.Opened >= Held.TotalMilliseconds)
            waiting.Dequeue().Line.Dispose();
    }
}
