/*
 * Drives a real ServerHost through sockets, with a ScriptedService in the place of the game and
 * the chat. A test sets the scripted answer or the server options, starts the host, and talks to
 * it through WirePeer, whose Connect walks from the balancer over the authenticator to the game
 * server. It then compares what came back on the wire with what the service recorded: requests,
 * closed sessions and log lines. An empty request queue is the proof that the transport refused
 * something by itself. xUnit creates the class anew for each test, so these records start empty.
 */
using System.Net.Sockets;
using Okaro.Data;
using Okaro.Data.LogicRequestSystem;
using Okaro.Logic.CoreLogic;
using Okaro.QuorinClient;
using Okaro.Server.Transport;
using Okaro.Utilities;
using Okaro.Utilities.Comperssion;
using static Okaro.QuorinClient.InnerClientServerMessageType;

namespace Okaro.Server.Tests;

public sealed class TransportTests
{
    /// <summary>
    /// The type and signature code of Start_Production with three texts and a number. They must
    /// match the request table, because the refusal cases below take a valid request and spoil one
    /// part of it; with stale values here they would be refused for another reason.
    /// </summary>
    private const int StartProduction = 1190;
    private const int StartProductionSignature = 2119182395;
    /// <summary>
    /// A double, because numbers in an answer are read back from the wire as doubles.
    /// </summary>
    private const double Refused = (double)UserOperationStatus.Restricted;

    private readonly ScriptedService service = new();

    [Fact]
    public void ARequestArrivesTypedAndItsAnswerLeavesAsScalars()
    {
        // One value of each kind that needs turning into a scalar: the status arrives as 1.0, the
        // data object as its JSON text with the letters unescaped, and null stays null.
        service.Answer = _ => [UserOperationStatus.Rejected, Serialization.DeserializeData("""{"N":"گندم"}"""), null];
        using var host = service.Start();
        using var peer = WirePeer.Connect(host.Port);

        Assert.Equal(
            [1.0, """{"N":"گندم"}""", null],
            peer.CallNumbered(41, "Start_Production", "user", "mill", "item", 12.0)
        );
        var (session, request) = Assert.Single(service.Requests);
        Assert.Equal(("Start_Production", 41), (request.MetaData.Name, request.Number));
        Assert.Equal(["user", "mill", "item", 12.0], request.Arguments);
        Assert.Equal($"127.0.0.1:{host.ChatPort}", session.ChatAddress);

        // A push has no answer of its own to wait for. It leaves before the answer to the ping, so
        // the peer has met and counted it by the time Ping returns.
        session.Push();
        peer.Ping();
        Assert.Equal(1, peer.Pushes);
    }

    [Fact]
    public void RequestsAreServedInArrivalOrder()
    {
        using var host = service.Start();
        using var peer = WirePeer.Connect(host.Port);
        var time = RequestTable.Find("Get_Server_Time", null)!;
        int[] numbers = [.. Enumerable.Range(1, 300)];
        // Sends all 300 before reading any, so that requests pile up at the server. The number
        // serves as both transport number and running number, which lets the answers and the
        // recorded requests be checked for the same order.
        foreach (int number in numbers)
            peer.Send(new Message(time.Type, [time.SignatureCode, number]) { Number = number });

        Assert.Equal(numbers, numbers.Select(_ => (int)peer.Receive().Number).ToArray());
        Assert.Equal(numbers, service.Requests.Select(served => served.Request.Number));
    }

    /// <summary>
    /// In turn: an unknown type, a wrong signature code, a running number that is text, a missing
    /// argument, a number where a text belongs, and no values at all.
    /// </summary>
    [Theory]
    [InlineData(9999, new object[] { StartProductionSignature, 1, "u", "o", "i", 1.5 })]
    [InlineData(StartProduction, new object[] { 5, 1, "u", "o", "i", 1.5 })]
    [InlineData(StartProduction, new object[] { StartProductionSignature, "one", "u", "o", "i", 1.5 })]
    [InlineData(StartProduction, new object[] { StartProductionSignature, 1, "u", "o", "i" })]
    [InlineData(StartProduction, new object[] { StartProductionSignature, 1, 7, "o", "i", 1.5 })]
    [InlineData(StartProduction, new object[] { })]
    public void WhatIsNotInTheTableIsRefusedOnALineThatStaysOpen(int type, object[] values)
    {
        using var host = service.Start();
        using var peer = WirePeer.Connect(host.Port);

        Assert.Equal([Refused], peer.CallRaw(type, values));
        Assert.Empty(service.Requests);
        // CallRaw leaves RunningNumber alone, so this is call 1, and the default script echoes 1
        // as the answer.
        Assert.Equal([1.0], peer.Call("Get_Server_Time"));
    }

    [Fact]
    public void ALongTextIsRefusedBeforeTheGameSeesIt()
    {
        using var host = service.Start();
        using var peer = WirePeer.Connect(host.Port);
        // Far beyond the bound of each field below, yet small enough as a message to be refused by
        // its field and not to cost the connection.
        var text = new string('ب', 40_000);
        (string Name, object[] Arguments)[] hostile =
        [
            ("Set_User_Info", [text, "", 1u, "user"]),
            ("Send_Quest_Actions", ["user", 1, 1, $$"""{"a":"{{text}}"}"""]),
            ("Create_Clan", ["user", "Hens", text, false, 1u, "{}"]),
            ("Edit_Clan_Info", ["user", "ABCDEF", "Hens", "", false, 1u, $$"""{"SI":"{{text}}"}"""]),
            ("Send_Comment", ["user", "other", text]),
            ("Search_User", [text]),
            ("Send_Problem_Report", ["user", "words", text]),
            ("Add_Friend", ["user", text]),
        ];

        foreach (var (name, arguments) in hostile)
            Assert.Equal([Refused], peer.Call(name, arguments));
        Assert.Empty(service.Requests);
        Assert.NotEqual([Refused], peer.Call("Get_Server_Time"));
    }

    [Fact]
    public void EveryTextTravelsUpToWhatItsFieldHoldsAndNoFurther()
    {
        using var host = service.Start();
        using var peer = WirePeer.Connect(host.Port);
        foreach (var request in RequestTable.All)
        {
            for (var i = 0; i < request.Declared.Count; i++)
            {
                if (request.Declared[i].Travel.TargetType != typeof(string))
                    continue;
                var bound = request.Declared[i].MaxLength;
                // Fails for a text parameter in the table whose bound lies outside the known ones,
                // so a new request cannot come in without a sensible length.
                Assert.InRange(bound, TextBounds.Id, TextBounds.Report);
                Assert.NotEqual([Refused], Call(request, i, new string('a', bound)));
                Assert.Equal([Refused], Call(request, i, new string('a', bound + 1)));
            }
        }

        object?[] Call(RequestMetaData request, int textIndex, string text)
        {
            // The other arguments get plain valid values, so that the length of the one text
            // decides alone between answer and refusal.
            object[] arguments = [.. request.Declared.Select(parameter => Plain(parameter.Travel.TargetType))];
            arguments[textIndex] = text;
            return peer.CallRaw(request.Type, [request.SignatureCode, ++peer.RunningNumber, .. arguments]);
        }

        static object Plain(Type type) =>
            type == typeof(string) ? "x"
            : type == typeof(bool) ? true
            : Convert.ChangeType(1, type, System.Globalization.CultureInfo.InvariantCulture);
    }

    [Fact]
    public void AFailureOfTheGameIsLoggedAndRefused()
    {
        service.Answer = _ => throw new InvalidOperationException("out of wheat");
        using var host = service.Start();
        using var peer = WirePeer.Connect(host.Port);

        Assert.Equal([Refused], peer.Call("Get_Server_Time"));
        Assert.Contains(service.Log, entry => entry.Kind == LogKind.Error && entry.Line.Contains("out of wheat"));
    }

    /// <summary>
    /// Servers told to listen at every address take IPv4 clients too, the chat among them, and name the next stop and
    /// the chat at the IPv4 address that the client came to, which an IPv4 client can reach.
    /// </summary>
    [Fact]
    public void ServersThatListenAtEveryAddressTakeIPv4ClientsToo()
    {
        using var host = service.Start(new ServerOptions { Address = System.Net.IPAddress.IPv6Any });
        using (var balancer = new WirePeer(host.Port))
        {
            var answer = balancer.Introduce(ClientToMBIntroductionReq, ApplicationType.MBApp, null);
            Assert.Equal("127.0.0.1", answer.ParametersMap!.Find(DataParameters.AuthenticationServerIP));
        }
        using var peer = WirePeer.Connect(host.Port);
        peer.Call("Get_Server_Time");
        Assert.Equal($"127.0.0.1:{host.ChatPort}", Assert.Single(service.Requests).Session.ChatAddress);

        // The scripted service gives out a chat key and membership only for users listed here, so
        // the entry must exist before the chat peer logs in.
        service.Clans["farmer"] = "Oaks";
        using var chat = new ChatPeer(host.ChatPort, "farmer", "Oaks", ScriptedService.TokenOf("farmer"));
        Assert.True(chat.AwaitAdmission(), "The chat does not take IPv4 members.");
    }

    [Fact]
    public void TheHandOverCannotBeSkippedOrRepeated()
    {
        using var host = service.Start();
        var authenticator = WirePeer.AskBalancer(host.Port);
        // This uses up the id that the balancer gave, which is why asking again with the same one
        // fails below.
        var game = WirePeer.AskAuthenticator(authenticator);
        using WirePeer unintroduced = new(game.Port),
            skipping = new(game.Port),
            honest = new(game.Port),
            copying = new(game.Port);

        Assert.Throws<EndOfStreamException>(() => WirePeer.AskAuthenticator(authenticator));
        Assert.Throws<EndOfStreamException>(() => unintroduced.Call("Get_Server_Time"));
        // An id fresh from the balancer is good for the authenticator only; the game server must
        // not take it.
        Assert.Throws<EndOfStreamException>(() => Introduce(skipping, WirePeer.AskBalancer(host.Port).PeerId));
        Introduce(honest, game.PeerId);
        Assert.Throws<EndOfStreamException>(() => Introduce(copying, game.PeerId));
        Assert.Empty(service.Requests);

        static void Introduce(WirePeer peer, string id) =>
            peer.Introduce(ClientToGSIntroductionReq, ApplicationType.GSApp, id);
    }

    [Fact]
    public void BrokenInputClosesItsOwnConnectionAndIsCounted()
    {
        using var host = service.Start();
        using var bystander = WirePeer.Connect(host.Port);
        // A text of 2,097,152 equal letters. Wrong parameters alone would earn a refusal on an
        // open line, as tested above, so the closing has to come from the size.
        byte[] bomb = MessageCodec.Encode(new Message(StartProduction, [new string('a', 2 << 20)]) { Number = 1 });
        // The first two go out as raw bytes and break the framing itself; the other three are
        // wrapped in a proper frame, so that it is their content that fails.
        byte[][] attacks =
        [
            [0x07, 0x00],
            [0x02, 0x7F, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF],
            new Zmq.Message([0x20, 0x00]).GetFrame(),
            new Zmq.Message(Compressor.Compress("{}"u8.ToArray())).GetFrame(),
            new Zmq.Message(bomb).GetFrame(),
        ];

        foreach (byte[] attack in attacks)
        {
            using var attacker = WirePeer.Connect(host.Port);
            attacker.SendBytes(attack);

            Assert.Throws<EndOfStreamException>(attacker.Receive);
            // The connection opened before the broken ones must still be answered after each of
            // them.
            bystander.Call("Get_Server_Time");
        }
        // Stopped before the log is read, so that the tally's counts are all written. They may be
        // spread over several lines and reasons, hence the sum, which must come to one per broken
        // input.
        host.Stop();
        Assert.All(service.Log, entry => Assert.Equal(LogKind.Warning, entry.Kind));
        Assert.Equal(attacks.Length, Tally.Summed(service.Log.Select(entry => entry.Line)).Values.Sum());
    }

    [Fact]
    public void SilentConnectionsMakeRoomForPlayers()
    {
        // The peers are opened in the order written, so two connections that never introduce
        // themselves fill both places before the player arrives. The oldest has to give way for
        // the player to get through.
        using var host = service.Start(new ServerOptions { MaxConnections = 2 });
        using WirePeer oldest = new(host.Port),
            second = new(host.Port),
            player = WirePeer.Connect(host.Port);

        Assert.Throws<EndOfStreamException>(oldest.Receive);
        player.Call("Get_Server_Time");
    }

    [Fact]
    public void AConnectionThatNeverIntroducesItselfIsClosed()
    {
        using var host = service.Start(new ServerOptions { IntroductionTimeout = TimeSpan.FromMilliseconds(50) });
        // A bare TcpClient, since WirePeer would already send the frame handshake when
        // constructed.
        using var silent = new TcpClient("127.0.0.1", host.Port) { ReceiveTimeout = 60_000 };

        // Returns only when the server closes the stream; if it never does, the receive timeout
        // ends the test with an exception.
        silent.GetStream().CopyTo(Stream.Null);
        Assert.Contains("silent", Assert.Single(service.Log).Line);
    }

    [Fact]
    public void StoppingEndsEverySessionAndFreesThePorts()
    {
        using var host = service.Start(new ServerOptions { Port = PortThatTheSystemGivesNoOne() });
        using var before = WirePeer.Connect(host.Port);
        var ports = (host.Port, host.ChatPort);
        // Shows that the port is really held, so that the later restart on it proves that stopping
        // let it go.
        Assert.Throws<SocketException>(() => service.Start(new ServerOptions { Port = host.Port }));

        host.Stop();
        // Read right after Stop, so closings must be reported before Stop returns. The balancer
        // and authenticator connections that Connect made on the way do not count as sessions.
        Assert.Single(service.Closed);
        Assert.Throws<EndOfStreamException>(before.Receive);

        host.Start();
        Assert.Equal(ports, (host.Port, host.ChatPort));
        using var after = WirePeer.Connect(host.Port);
        Assert.Empty(service.Log);
    }

    /// <summary>
    /// A free port below the range from which the system gives ports to listeners on port 0 and to outgoing
    /// connections, so that while the host is stopped no other test's connection can take the port from it.
    /// </summary>
    private static int PortThatTheSystemGivesNoOne()
    {
        const int first = 20000,
            count = 10000;
        // Tries each port from 20000 to 29999 once, starting at a place that depends on the
        // process so that test runs side by side seldom meet. Process 12345 starts at 22345; after
        // 29999 the remainder leads back to 20000.
        for (
            int tried = 0, port = first + Environment.ProcessId % count;
            tried < count;
            tried++, port = first + (port - first + 1) % count
        )
        {
            var probe = new TcpListener(System.Net.IPAddress.Loopback, port);
            try
            {
                probe.Start();
                return port;
            }
            catch (SocketException)
            {
                // Taken; try the next.
            }
            finally
            {
                // Runs on the return as well, so the port is let go before the caller's host binds
                // it.
                probe.Stop();
            }
        }
        throw new InvalidOperationException("No port is free below the system's own range.");
    }
}
