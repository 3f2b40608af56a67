/*
 * Plays the server side of the client's wire protocol over one TCP listener, and checks framing,
 * pings, time limits and recovery. HandOver walks the client through balancer, authenticator and
 * game server: Accept takes each connection and checks how it opens, and Answer sends the reply
 * that names the next address and peer id. Two kinds of time are in use: game time moves only
 * through Step and Run, while WaitFor and socket reads wait in real time without stepping a frame.
 */
using System.Net;
using System.Net.Sockets;
using Okaro.Data.Network;
using Okaro.QuorinClient;
using static Okaro.QuorinClient.InnerClientServerMessageType;
using States = Okaro.QuorinClient.Client.States;

namespace Okaro.Client.Tests;

/// <summary>The client against a bare listener that plays all three servers by hand.</summary>
public sealed class OutsidePeerTests : ClientTest
{
    private const int PatienceMilliseconds = 60_000;

    /// <summary>
    /// In bytes this is a greeting of 10 + 2 + 4 + 48 = 64 and a ready command of 2 + 6 + 12 + 10 =
    /// 30, the two lengths that Accept reads. Each byte takes two hex digits, hence 2 * 48 zeros.
    /// </summary>
    private static readonly string Opening =
        "FF00000000000000007F"
        + "0300"
        + "4E554C4C"
        + new string('0', 2 * 48)
        + "041C"
        + "055245414459"
        + "0B536F636B65742D54797065"
        + "00000006434C49454E54";

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly int port;

    public OutsidePeerTests()
    {
        // Port 0 lets the system choose, so the real port can be read only after Start, and the
        // client must know it before the manager is created.
        listener.Start();
        port = ((IPEndPoint)listener.LocalEndpoint).Port;
        LocalSettings.MasterServers = [$"127.0.0.1:{port}"];
        _ = NetworkManager.Instance;
        Run(0.1);
    }

    public override void Dispose()
    {
        listener.Dispose();
        base.Dispose();
    }

    [Fact]
    public void ThreeConnectionsOpenAlikeAndThenAPingComesEveryFiveSeconds()
    {
        using var game = HandOver();
        for (int number = 1; number <= 3; number++)
        {
            var ping = Read(game);
            Assert.Equal((PlainPing, number), (ping.Type4ClientServer, ping.Number));
            // No ping may leave in this stretch. The first one is shorter because HandOver has
            // already run some game time since ping 1.
            Run(number == 1 ? 4.5 : 4.8);
            Assert.Equal(1 + number, NetworkManager.Traffic.Sent);
            // Steps on until the next ping leaves, which must happen by 6.7, 11.9 and 17.1 seconds
            // of game time in the three rounds.
            while (NetworkManager.Traffic.Sent == 1 + number)
                Assert.InRange(Step(), 0, 1.5 + 5.2 * number);
        }
        // Takes the fourth ping off the line, so that the next message read is the Disconnect.
        Read(game);

        NetworkManager.Instance.Node.Destroy();
        Run(0.1);
        Assert.Equal(Disconnect, Read(game).Type4ClientServer);
        Assert.Equal(-1, game.ReadByte());
    }

    [Fact]
    public void AnUndecodableFrameIsDroppedButAStreamThatCannotBeFollowedIsReplaced()
    {
        using var game = HandOver();
        int pushes = 0;
        NetworkManager.Instance.OnEvent = _ => pushes++;
        // Sends one bad frame more than MAX_THREADS, so if each of them cost a thread, none would
        // be left for the push that follows.
        for (int i = 0; i <= ThreadSystem.MAX_THREADS; i++)
            Deliver(game, [0x20, 0x00]);
        Deliver(
            game,
            MessageCodec.Encode(new Message(4, 1, 0, (ParameterList?)null, (byte)Message.Types.Event) { Number = -1 })
        );
        Assert.Equal(1, pushes);

        // A lone byte outside any frame leaves the client unable to tell where the next one
        // starts, so it drops the line and goes through all three servers again.
        game.WriteByte(0x07);
        WaitFor(() => !NetworkManager.Instance.IsConnected);
        Run(0.1);
        using var again = HandOver();
    }

    [Fact]
    public void AHandOverThatStallsIsClosedAndStartedOverAfterTenSeconds()
    {
        using var stalled = Accept(ClientToMBIntroductionReq, ApplicationType.MBApp, null);
        // No answer is sent. At 9.5 seconds the client is still waiting, and one second later it
        // has closed the line.
        Run(9.5);
        Assert.Equal(States.ConnectedToMasterServer, NetworkManager.Instance.ConnectionStatus);

        Run(1);
        Assert.Equal(-1, stalled.ReadByte());
        using var game = HandOver();
    }

    private static void WaitFor(Func<bool> condition) =>
        Assert.True(SpinWait.SpinUntil(condition, PatienceMilliseconds));

    private static Message Read(Stream line)
    {
        // Reads a short frame: a zero flag byte, one length byte, then the body, so at most 255
        // bytes. The reader is not disposed because that would close the line.
        var reader = new BinaryReader(line);
        Assert.Equal(0, reader.ReadByte());
        return MessageCodec.Decode(reader.ReadBytes(reader.ReadByte()));
    }

    private NetworkStream HandOver()
    {
        using var balancer = Accept(ClientToMBIntroductionReq, ApplicationType.MBApp, null);
        Answer(balancer, ClientToMBIntroductionReq, 3, "127.0.0.1", 4, port, 6, "first");
        using var authenticator = Accept(ClientToAuthIntroductionReq, ApplicationType.AuthApp, "first");
        Answer(authenticator, ClientToAuthIntroductionReq, 30, "127.0.0.1", 31, port, 6, "second", 40, "Willow");
        var game = Accept(ClientToGSIntroductionReq, ApplicationType.GSApp, "second");
        Answer(game, ClientToGSIntroductionReq);

        // The client must have closed the two earlier lines by itself once it moved on.
        Assert.Equal((-1, -1), (balancer.ReadByte(), authenticator.ReadByte()));
        Assert.True(NetworkManager.Instance.IsConnected);
        Assert.Equal("Willow", NetworkManager.Instance.ClientInstance!.GetServerName());
        return game;
    }

    private NetworkStream Accept(InnerClientServerMessageType type, ApplicationType server, string? peerId)
    {
        WaitFor(listener.Pending);
        var line = new NetworkStream(listener.AcceptSocket(), ownsSocket: true) { ReadTimeout = PatienceMilliseconds };
        // The whole opening is read before anything is written back, so the client has to send it
        // without waiting for the server's greeting.
        Assert.Equal(Opening, Convert.ToHexString(new BinaryReader(line).ReadBytes(64 + 30)));
        line.Write([.. Zmq.Handshake.GetGreeting(), .. Zmq.Handshake.GetReady(Zmq.Handshake.SERVER)]);

        var introduction = Read(line);
        Assert.Equal(
            (type, server, -1L),
            (introduction.Type4ClientServer, introduction.Destination, introduction.Number)
        );
        // The peer id must be the one that the previous server handed out; the first connection
        // has none.
        Assert.Equal(peerId, introduction.ParametersMap?.Find(DataParameters.PeerID));
        return line;
    }

    private void Answer(Stream line, InnerClientServerMessageType type, params object[] parameters) =>
        Deliver(line, MessageCodec.Encode(Message.NewEx(2, type, parameters).SentBy(ApplicationType.MBApp, -1)));

    private void Deliver(Stream line, byte[] body)
    {
        // The count is taken before writing, since the client may receive the frame at once on
        // another thread. The frames run afterwards let the game handle it.
        long received = NetworkManager.Traffic.Received;
        line.Write(new Zmq.Message(body).GetFrame());
        WaitFor(() => NetworkManager.Traffic.Received > received);
        Run(0.3);
    }

    private void Run(double seconds)
    {
        double end = Time.Now + seconds;
        while (Step() < end) { }
    }

    /// <returns>The game time after one more frame and the work that it started.</returns>
    private double Step()
    {
        Host.Step();
        // Work started by the frame is finished before the next one, so a result does not come a
        // varying number of frames later.
        WaitFor(() => !ThreadSystem.IsWorking);
        return Time.Now;
    }
}
