using System.Diagnostics;
using System.Net;
using System.Text.Json.Nodes;

namespace Okaro.Server.Tests;

/// <summary>
/// A player whose game keeps its line, as the game does: it pings every five seconds and asks for something twice a
/// second, and on a line that the server closes it connects and logs in again.
/// </summary>
public sealed class SteadyPlayer(int balancerPort, IPAddress from, string device)
{
    private static readonly TimeSpan PingGap = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan AskGap = TimeSpan.FromMilliseconds(500);

    private readonly List<double> answers = [];

    /// <summary>How long each answer took, in milliseconds.</summary>
    public List<double> Answers => AnswersSince(0);

    public int AnswerCount
    {
        get
        {
            lock (answers)
                return answers.Count;
        }
    }

    public int Logins { get; private set; }
    public int ThrownOff { get; private set; }

    /// <summary>Answers that refused what was asked.</summary>
    public int Refusals { get; private set; }

    /// <summary>The answers after the first so many, while the player may go on playing.</summary>
    public List<double> AnswersSince(int count)
    {
        lock (answers)
            return answers[Math.Min(count, answers.Count)..];
    }

    /// <summary>Plays on its own thread until told to stop.</summary>
    public Thread Start(CancellationToken stop)
    {
        var thread = new Thread(() => Play(stop)) { IsBackground = true, Name = device };
        thread.Start();
        return thread;
    }

    private void Play(CancellationToken stop)
    {
        if (LogIn(stop) is not var (peer, id))
            return;
        var sincePing = Stopwatch.StartNew();
        while (!stop.WaitHandle.WaitOne(AskGap))
        {
            try
            {
                var asked = Stopwatch.StartNew();
                if (peer.Call("Get_Resources_State", id) is [0d, ..])
                    Took(asked.Elapsed.TotalMilliseconds);
                else
                    Refusals++;
                if (sincePing.Elapsed < PingGap)
                    continue;
                peer.Ping();
                sincePing.Restart();
            }
            catch (Exception closed) when (Siege.IsClosed(closed))
            {
                ThrownOff++;
                peer.Dispose();
                if (LogIn(stop) is not { } again)
                    return;
                (peer, id) = again;
            }
        }
        peer.Dispose();
    }

    private void Took(double milliseconds)
    {
        lock (answers)
            answers.Add(milliseconds);
    }

    /// <returns>None once told to stop.</returns>
    private (WirePeer Peer, string Id)? LogIn(CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            WirePeer? peer = null;
            try
            {
                peer = WirePeer.Connect(balancerPort, from);
                var login = peer.Call("Authenticate_User", device, 0, 6, 524338u, 0, 0, 0u);
                Logins++;
                return (peer, (string)JsonNode.Parse((string)login[1]!)!["UUID"]!);
            }
            catch (Exception closed) when (Siege.IsClosed(closed))
            {
                peer?.Dispose();
            }
        }
        return null;
    }
}
