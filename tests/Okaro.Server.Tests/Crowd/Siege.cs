using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Okaro.Server.Tests;

/// <summary>
/// Accounts that hold a server full from a few addresses: each address keeps its lines logged in, pings on every one
/// five times a second, so that none is ever silent, and logs in again at once on any line that the server closes.
/// </summary>
/// <param name="linesPerDevice">As many as the server lets one device hold, so that each address holds all its lines.</param>
public sealed class Siege(int balancerPort, int linesPerDevice) : IDisposable
{
    public const int Addresses = 17;
    public const int LinesPerAddress = 30;

    private static readonly TimeSpan PingGap = TimeSpan.FromMilliseconds(200);

    private readonly CancellationTokenSource stop = new();
    private readonly List<Thread> fronts = [];
    private readonly CountdownEvent loggedIn = new(Addresses);
    private int thrownOff;
    private int keptOut;

    /// <summary>How many times the server has closed one of the siege's lines after its login.</summary>
    public int ThrownOff => Volatile.Read(ref thrownOff);

    /// <summary>How many of the siege's logins the server closed before they were through.</summary>
    public int KeptOut => Volatile.Read(ref keptOut);

    /// <summary>Logs every line in, and then holds them until disposed.</summary>
    public void Start()
    {
        for (int address = 0; address < Addresses; address++)
        {
            var from = IPAddress.Parse($"127.0.0.{10 + address}");
            fronts.Add(new Thread(() => Hold(from)) { IsBackground = true, Name = $"siege {from}" });
            fronts[^1].Start();
        }
        if (!loggedIn.Wait(TimeSpan.FromMinutes(1)))
            throw new TimeoutException("The siege could not log its lines in.");
    }

    public void Dispose()
    {
        stop.Cancel();
        fronts.ForEach(front => front.Join());
        stop.Dispose();
        loggedIn.Dispose();
    }

    private void Hold(IPAddress from)
    {
        var lines = new WirePeer?[LinesPerAddress];
        for (int line = 0; line < lines.Length; line++)
            lines[line] = LogIn(from, line);
        loggedIn.Signal();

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

    /// <returns>None when the server closed the line before the login was through.</returns>
    private WirePeer? LogIn(IPAddress from, int line)
    {
        WirePeer? peer = null;
        try
        {
            peer = WirePeer.Connect(balancerPort, from);
            if (
                peer.Call("Authenticate_User", $"siege {from} {line / linesPerDevice}", 0, 6, 524338u, 0, 0, 0u)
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

    internal static bool IsClosed(Exception? error) => error is EndOfStreamException or SocketException or IOException;
}
