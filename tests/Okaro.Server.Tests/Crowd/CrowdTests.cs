/*
 * Plays a stranger's address against a friend's on one running server, and checks that the friend
 * still gets in. The stranger in turn holds many sessions, creates many accounts and floods the
 * balancer with introductions. Most checks are logins that must complete, so a test can pass
 * without an explicit assertion.
 */
using System.Net;
using Okaro.Server.Transport;

namespace Okaro.Server.Tests;

/// <summary>What one address can do to a server that others play on, over real sockets.</summary>
public sealed class CrowdTests : ServerTest
{
    private static readonly IPAddress Stranger = IPAddress.Parse("127.0.0.2");
    private static readonly IPAddress Friend = IPAddress.Parse("127.0.0.3");

    /// <summary>
    /// Uses the service's default limit, which the account test below also reads for its upper
    /// bound.
    /// </summary>
    protected override int NewAccountsPerAddress => new GameServiceOptions().MaxNewAccountsPerAddress;

    [Fact]
    public void AnAddressThatHoldsHundredsOfSessionsLeavesRoomForOthers()
    {
        var crowd = new List<WirePeer>();
        try
        {
            for (var i = 0; i < 512; i++)
            {
                // The peer joins the list before it logs in, so the finally block closes it even
                // if the login fails.
                crowd.Add(WirePeer.Connect(Host.Port, Stranger));
                // One device name serves all 512 sessions, so they do not use up the address's
                // allowance of new accounts.
                Farmer.LogIn(crowd[^1], "stranger's device");
            }

            using var friend = WirePeer.Connect(Host.Port, Friend);
            Farmer.LogIn(friend, "friend's device");
        }
        finally
        {
            crowd.ForEach(peer => peer.Dispose());
        }
    }

    [Fact]
    public void NewAccountsOfOneAddressAreCutShortButItsKnownDevicesStillLogIn()
    {
        using var known = WirePeer.Connect(Host.Port, Stranger);
        Farmer.LogIn(known, "known device");

        // The index of the first refusal equals the number of fresh devices let in. The known
        // device has already used one account, so with a limit of N the refusal is due by index N
        // - 1. First throws if all 1000 get in.
        var refusedAt = Enumerable.Range(0, 1000).First(i => !LogsIn($"fresh device {i}"));
        Assert.InRange(refusedAt, 1, new GameServiceOptions().MaxNewAccountsPerAddress);
        Assert.False(LogsIn("one more"));
        Assert.True(LogsIn("known device"));

        using var friend = WirePeer.Connect(Host.Port, Friend);
        Farmer.LogIn(friend, "friend's device");

        Clock.Advance(3600);
        Assert.True(LogsIn("after an hour"));

        // Each attempt opens its own line and closes it on return; only a reply whose first
        // element is the number 0 counts as a login.
        bool LogsIn(string device)
        {
            using var peer = WirePeer.Connect(Host.Port, Stranger);
            return peer.Call("Authenticate_User", device, 0, 6, 524338u, 0, 0, 0u) is [0d, ..];
        }
    }

    [Fact]
    public async Task AFloodOfHandOversCannotPushOutTheIdOfAClientThatTakesItsTime()
    {
        // The slow client takes its first step before the flood starts, so what the balancer gave
        // it must outlast a second of flooding.
        var slow = WirePeer.AskBalancer(Host.Port, Friend);
        using var flooders = new CancellationTokenSource();
        var flood = Enumerable.Range(0, 4).Select(_ => Task.Run(() => Flood(flooders.Token))).ToArray();
        await Task.Delay(1000, TestContext.Current.CancellationToken);

        // Asked while the flood still runs; stopping the flood first would weaken the test.
        var game = WirePeer.AskAuthenticator(slow, Friend);
        await flooders.CancelAsync();
        // Waiting for the flooders also brings up any exception that ended one of them early.
        await Task.WhenAll(flood);
        using var peer = new WirePeer(game.Port, Friend);
        peer.Introduce(
            QuorinClient.InnerClientServerMessageType.ClientToGSIntroductionReq,
            QuorinClient.ApplicationType.GSApp,
            game.PeerId
        );
        Farmer.LogIn(peer, "slow device");

        // Repeats the balancer introduction over a single line, without a pause, until cancelled;
        // four of these run at once.
        void Flood(CancellationToken stop)
        {
            using var line = new WirePeer(Host.Port, Stranger);
            while (!stop.IsCancellationRequested)
                line.Introduce(
                    QuorinClient.InnerClientServerMessageType.ClientToMBIntroductionReq,
                    QuorinClient.ApplicationType.MBApp,
                    null
                );
        }
    }
}
