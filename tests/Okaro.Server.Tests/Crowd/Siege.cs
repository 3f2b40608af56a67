using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Okaro.Server.Tests;

/// <summary>
/// Accounts that hold a server full from many addresses: each address keeps its lines logged in, pings on every one
/// five times a second, so that none is ever silent, and logs in again at once on any line that the server closes or
/// turns away. Where it is asked to, a fresh address comes every second and holds one line in the same way.
/// </summary>
/// <param name="shape">How many addresses, how many lines each, and how many of those one device holds.</param>
public sealed class Siege(int balancerPort, Siege.Shape shape, bool freshEverySecond = false) : IDisposable
{
    private static readonly TimeSpan PingGap = TimeSpan.FromMilliseconds(200);
    private static readonly TimeSpan FreshGap = TimeSpan.FromSeconds(1);

    private readonly CancellationTokenSource stop = new();
    private readonly List<Thread> fronts = [];
    private readonly CountdownEvent loggedIn = new(shape.Addresses);
    private int thrownOff;
    private int keptOut;

    /// <param name="LinesPerDevice">As many as the server lets one device hold, so that each address holds all its lines.</param>
    public sealed record Shape(int Addresses, int LinesPerAddress, int LinesPerDevice);

    /// <summary>A few addresses with many lines each, as many as one address may hold logged in by ten devices.</summary>
    public static Shape FewAddresses(int linesPerDevice) => new(17, 30, linesPerDevice);

    /// <summary>More addresses than the server has places, each with one line.</summary>
    public static Shape Crowd { get; } = new(520, 1, 1);

    /// <summary>Addresses of three lines each, as a household's, that leave a household's three places and one more.</summary>
    public static Shape Households(int linesPerDevice) => new(170, 3, linesPerDevice);

    /// <summary>How many times the server has closed one of the siege's lines after its login.</summary>
    public int ThrownOff => Volatile.Read(ref thrownOff);

    /// <summary>How many of the siege's logins the server closed or turned away before they were through.</summary>
    public int KeptOut => Volatile.Read(ref keptOut);

    /// <summary>Logs every line in, and then holds them until disposed.</summary>
    public void Start()
    {
        for (int address = 0; address < shape.Addresses; address++)
            Open(AddressOf(address), shape.LinesPerAddress, () => loggedIn.Signal());
        if (!loggedIn.Wait(TimeSpan.FromMinutes(1)))
            throw new TimeoutException("The siege could not log its lines in.");
        if (freshEverySecond)
            Run("siege's fresh addresses", SendFresh);
    }

    public void Dispose()
    {
        stop.Cancel();
        for (int joined = 0; Unjoined(joined) is { } front; joined++)
            front.Join();
        stop.Dispose();
        loggedIn.Dispose();
    }

    /// <summary>The fresh addresses may still add a front while the others are joined.</summary>
    private Thread? Unjoined(int joined)
    {
        lock (fronts)
            return joined < fronts.Count ? fronts[joined] : null;
    }

    /// <summary>127.0.2.1 and on, 200 to a block, clear of the players' 127.0.1.x and the tests' first few.</summary>
    private static IPAddress AddressOf(int index) => IPAddress.Parse($"127.0.{2 + index / 200}.{1 + index % 200}");

    private void Open(IPAddress from, int lines, Action started) =>
        Run($"siege {from}", () => Hold(from, lines, started));

    private void Run(string name, ThreadStart work)
    {
        var front = new Thread(work) { IsBackground = true, Name = name };
        lock (fronts)
            fronts.Add(front);
        front.Start();
    }

    private void SendFresh()
    {
        for (int fresh = 0; !stop.Token.WaitHandle.WaitOne(FreshGap); fresh++)
            Open(AddressOf(shape.Addresses + fresh), 1, () => { });
    }

    private void Hold(IPAddress from, int count, Action started)
    {
        var lines = new WirePeer?[count];
        for (int line = 0; line < lines.Length; line++)
            lines[line] = LogIn(from, line);
        started();

        while (!stop.IsCancellationRequested)
        {
            var round = Stopwatch.StartNew();
            for (int line = 0; line < lines.Length && !stop.IsCancellationRequested; line++)
            {
                if (lines[line] is { } peer && Answers(peer))
                    continue;
                if (lines[line] is not null)
                    Interlocked.Increment(ref thrownOff);
                lines[line]?.Dispose();
                lines[line] = LogIn(from, line);
            }
            stop.Token.WaitHandle.WaitOne(PingGap - round.Elapsed is { Ticks: > 0 } rest ? rest : TimeSpan.Zero);
        }
        Array.ForEach(lines, peer => peer?.Dispose());
    }

    /// <returns>None when the server closed the line, or turned it away, before the login was through.</returns>
    private WirePeer? LogIn(IPAddress from, int line)
    {
        WirePeer? peer = null;
        try
        {
            peer = WirePeer.Connect(balancerPort, from);
            if (
                peer.Call("Authenticate_User", $"siege {from} {line / shape.LinesPerDevice}", 0, 6, 524338u, 0, 0, 0u)
                is [0d, ..]
            )
                return peer;
        }
        catch (Exception closed) when (IsClosed(closed)) { }
        Interlocked.Increment(ref keptOut);
        peer?.Dispose();
        return null;
    }

    private static bool Answers(WirePeer peer)
    {
        try
        {
            peer.Ping();
            return true;
        }
        catch (Exception closed) when (IsClosed(closed))
        {
            return false;
        }
    }

    /// <summary>Whether the server closed the line, or turned it away as full.</summary>
    internal static bool IsClosed(Exception? error) => error is EndOfStreamException or SocketException or IOException;
}
