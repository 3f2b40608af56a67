using System.Net;
using Okaro.Logic.CoreLogic;
using Okaro.QuorinClient;
using Okaro.Server.Transport;
using Okaro.Utilities;
using static Okaro.QuorinClient.InnerClientServerMessageType;

namespace Okaro.Server.Tests;

/// <summary>Peers that misbehave by the thousand fill the log only by a line a minute.</summary>
public sealed class FaultTallyTests
{
    private const string Misplaced = "lines closed (unexpected message)";
    private const string Silent = "lines closed (silent for too long before its introduction)";

    private readonly ScriptedService service = new();
    private readonly ManualClock clock = new();

    [Fact]
    public void FaultsAndTimeOutsAreCountedByReasonOnceAMinuteAndAtStop()
    {
        using var host = service.Start(
            new ServerOptions { Clock = clock, IntroductionTimeout = TimeSpan.FromSeconds(3) }
        );
        var silent = Enumerable.Range(1, 12).Select(line => new WirePeer(host.Port, From(9, line))).ToList();
        for (var line = 0; line < 60; line++)
            SendMisplaced(host.Port, From(1 + line / 20, line % 20 + 1));
        silent.ForEach(AwaitClose);
        var first = Tallies();
        Assert.Single(first);

        clock.Advance(59);
        Assert.Equal(first, Tallies());
        clock.Advance(1);
        Assert.Equal(2, Tallies().Count);
        Assert.Equal(new() { [Misplaced] = 60, [Silent] = 12 }, Summed());

        SendMisplaced(host.Port, From(5, 1));
        SendMisplaced(host.Port, From(5, 2));
        Assert.Equal(2, Tallies().Count);
        host.Stop();
        Assert.Equal(3, Tallies().Count);
        Assert.Equal(new() { [Misplaced] = 62, [Silent] = 12 }, Summed());
        Assert.All(service.Log, entry => Assert.Equal(LogKind.Warning, entry.Kind));
    }

    /// <summary>
    /// A request that is not in the table is told at once, and those that follow within the minute at its end, minute
    /// after minute.
    /// </summary>
    [Fact]
    public void RequestsThatAreNotInTheTableAreToldOnceAMinuteWithTheCountOfTheRest()
    {
        using var host = service.Start(new ServerOptions { Clock = clock });
        var lines = Enumerable.Range(1, 20).Select(line => WirePeer.Connect(host.Port, From(7, line))).ToList();
        foreach (var line in lines)
        {
            for (var request = 0; request < 3; request++)
                Assert.Equal([(double)UserOperationStatus.Restricted], line.CallRaw(9999, 5, request));
        }
        Assert.Single(Refusals());

        clock.Advance(60);
        Assert.Equal(2, Refusals().Count);
        Assert.StartsWith("59 more since the last report", Refusals()[1]);

        // Those of the minute after the told ones are told at its end in their turn.
        foreach (var line in lines)
            Assert.Equal([(double)UserOperationStatus.Restricted], line.CallRaw(9999, 5, 3));
        Assert.Equal(2, Refusals().Count);
        clock.Advance(60);
        Assert.Equal(3, Refusals().Count);
        Assert.StartsWith("20 more since the last report", Refusals()[2]);
        lines.ForEach(line => line.Dispose());
    }

    private List<string> Refusals() =>
        [.. service.Log.Select(entry => entry.Line).Where(line => line.Contains("refused request 9999"))];

    private static IPAddress From(int block, int line) => IPAddress.Parse($"127.0.{block}.{line}");

    /// <summary>An introduction meant for the game server, which the balancer has no place for.</summary>
    private static void SendMisplaced(int port, IPAddress from)
    {
        var peer = new WirePeer(port, from);
        peer.Send(Message.NewIntroduction(ClientToGSIntroductionReq, ApplicationType.GSApp, "someone"));
        AwaitClose(peer);
    }

    private static void AwaitClose(WirePeer peer)
    {
        using (peer)
            Assert.Throws<EndOfStreamException>(peer.Receive);
    }

    private List<string> Tallies() =>
        [
            .. service
                .Log.Select(entry => entry.Line)
                .Where(line => line.StartsWith("The balancer since its last count")),
        ];

    private Dictionary<string, int> Summed() => Tally.Summed(Tallies());
}
