using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using ChatSystem;
using ChatSystem.Client;
using Okaro.Server.Tests;
using Okaro.Server.Transport;

namespace MeadowHold.Benchmarks;

/// <summary>
/// How long a clan's line takes from its sender to the other members, with many clans talking at once; and how many
/// handshakes with a bad seal the chat serves a second.
/// </summary>
internal static class ChatBenchmark
{
    /// <summary>Bad handshakes sent before each honest ping, few enough for the server's socket to hold them.</summary>
    private const int FloodBurst = 1_000;
    private const int Players = 200;
    private const int ClanSize = 10;
    private const int LinesPerSecond = 50;
    private static readonly TimeSpan Warmup = 1.Seconds();

    public static void Run(Effort effort)
    {
        using var folder = new ScratchFolder();
        using var server = new GameService(
            Program.Content,
            folder.Of("chat"),
            new GameServiceOptions { Random = new Random(5) }
        );
        using var host = new ServerHost(server, server, new ServerOptions());
        host.Start();

        var members = Enumerable.Range(0, Players).Select(number => Member.LogIn(server, host, number)).ToArray();
        var codes = new string[Players / ClanSize];
        foreach (var member in members)
            member.EnterClan(codes);
        var chats = members.Select(member => member.OpenChat(host.ChatPort)).ToArray();

        var latencies = Measure(chats, effort.Period);
        Samples.Report("chat_p99_ms", latencies.Percentile(99), "ms");
        Samples.Report("chat_bad_handshakes_per_s", ServeFlood(chats[0], chats[1], effort.Period), "/s");
        foreach (var chat in chats)
            chat.Dispose();
        foreach (var member in members)
            member.Peer.Dispose();
    }

    private static Samples Measure(ChatSocket[] chats, TimeSpan period)
    {
        var sent = new ConcurrentDictionary<int, (long Time, int Sender)>();
        var arrivals = new ConcurrentQueue<double>();
        using var stop = new CancellationTokenSource();
        var listener = new Thread(() => Listen(chats, sent, arrivals, stop.Token)) { IsBackground = true };
        listener.Start();

        var clock = Stopwatch.StartNew();
        var measured = new Samples();
        for (int line = 0; clock.Elapsed < Warmup + period; line++)
        {
            var due = TimeSpan.FromSeconds((double)line / LinesPerSecond);
            while (clock.Elapsed < due)
                Thread.Sleep(1);
            var sender = line * 7 % chats.Length;
            sent[line] = (Stopwatch.GetTimestamp(), sender);
            chats[sender].Say($"{line} {(clock.Elapsed < Warmup ? "warm" : "timed")}");
        }
        Thread.Sleep(500);
        stop.Cancel();
        listener.Join();
        foreach (var latency in arrivals)
            measured.Add(latency);
        return measured;
    }

    /// <summary>
    /// Bursts of handshakes that name the victim's key with a bad seal, each followed by the honest member's ping, whose
    /// answer comes once the server has served the burst before it.
    /// </summary>
    private static double ServeFlood(ChatSocket honest, ChatSocket victim, TimeSpan period)
    {
        using var flood = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        flood.Bind(new IPEndPoint(IPAddress.Parse("127.0.3.1"), 0));
        flood.Connect(honest.Socket.RemoteEndPoint!);
        var badHandshake = victim.BadHandshake();
        honest.Ping();

        var clock = Stopwatch.StartNew();
        long served = 0;
        while (clock.Elapsed < period)
        {
            for (int i = 0; i < FloodBurst; i++)
                flood.Send(badHandshake);
            honest.Ping();
            served += FloodBurst + 1;
        }
        return served / clock.Elapsed.TotalSeconds;
    }

    /// <summary>Takes in every datagram on any member's socket, and notes how long a line took to reach another.</summary>
    private static void Listen(
        ChatSocket[] chats,
        ConcurrentDictionary<int, (long Time, int Sender)> sent,
        ConcurrentQueue<double> arrivals,
        CancellationToken stop
    )
    {
        var buffer = new byte[4096];
        while (!stop.IsCancellationRequested)
        {
            var ready = chats.Select(chat => chat.Socket).ToList();
            Socket.Select(ready, null, null, 50_000);
            foreach (var socket in ready)
            {
                var count = socket.Receive(buffer);
                var arrived = Stopwatch.GetTimestamp();
                var packet = new BufferStream(buffer, count);
                if ((PacketTypes)packet.ReadInt8() != PacketTypes.ChannelMessage)
                    continue;
                var text = ChatPackets.ReadLine(packet).Text.Split(' ');
                var line = sent[int.Parse(text[0], CultureInfo.InvariantCulture)];
                if (text[1] == "timed" && chats[line.Sender].Socket != socket)
                    arrivals.Enqueue(Stopwatch.GetElapsedTime(line.Time, arrived).TotalMilliseconds);
            }
        }
    }

    /// <summary>Each player comes from an address of their own, as players do.</summary>
    private static IPAddress AddressOf(int player) => IPAddress.Parse($"127.0.{1 + player / 250}.{2 + player % 250}");

    /// <summary>A logged-in player, who founds or joins the clan of their number.</summary>
    private sealed class Member(WirePeer peer, string id, int number)
    {
        public WirePeer Peer => peer;

        public static Member LogIn(GameService server, ServerHost host, int number)
        {
            var peer = WirePeer.Connect(host.Port, AddressOf(number));
            var login = peer.Call("Authenticate_User", $"chat device {number}", 0, 6, 524338u, 0, 0, 0u);
            var id = (string)JsonNode.Parse((string)login[1]!)!["UUID"]!;
            server.Arrange(id, farm => farm.Level(10).Coins(5000));
            return new Member(peer, id, number);
        }

        public void EnterClan(string[] codes)
        {
            var clan = number / ClanSize;
            var answer =
                number % ClanSize == 0
                    ? peer.Call("Create_Clan", id, $"Bench {clan}", "Talkers", false, 1u, "")
                    : peer.Call("Join_Clan", id, codes[clan]);
            if (answer is not [0d, ..])
                throw new InvalidOperationException($"Player {number} could not enter clan {clan}.");
            codes[clan] = (string)Page()["CC"]!;
        }

        public ChatSocket OpenChat(int port) =>
            new(AddressOf(number), port, id, (string)Page()["CC"]!, (string)Page()["CT"]!);

        private JsonNode Page() => JsonNode.Parse((string)peer.Call("Get_Clans_Info", id)[1]!)!;
    }

    /// <summary>One member's chat line, handshaken and ready, which seals what it sends as the game does.</summary>
    private sealed class ChatSocket : IDisposable
    {
        private readonly string user;
        private readonly string channel;
        private readonly byte[] key;
        private readonly uint keyId;
        private long sealedCount;

        /// <summary>Shakes hands, and again with the cookie that the server sends.</summary>
        public ChatSocket(IPAddress from, int port, string user, string channel, string token)
        {
            (this.user, this.channel, key, keyId) = (user, channel, ChatSeal.KeyOf(token), ChatSeal.IdOf(token));
            Socket.Bind(new IPEndPoint(from, 0));
            Socket.Connect(IPAddress.Loopback, port);
            Socket.ReceiveTimeout = 10_000;
            Socket.Send(Packet(PacketTypes.Handshake, _ => { }));
            var cookie = Answer(PacketTypes.Cookie)[1..];
            Socket.Send(Packet(PacketTypes.Handshake, packet => packet.Write(cookie)));
            Answer(PacketTypes.Handshake);
        }

        public Socket Socket { get; } = new(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);

        public void Say(string text) =>
            Socket.Send(Packet(PacketTypes.ChannelMessage, packet => packet.WriteWString(text)));

        /// <summary>Pings and waits for the answer, passing over whatever else comes first.</summary>
        public void Ping()
        {
            Socket.Send(Packet(PacketTypes.Ping, _ => { }));
            var answer = new byte[4096];
            while (Socket.Receive(answer) < 1 || answer[0] != (byte)PacketTypes.Ping) { }
        }

        /// <summary>A handshake that names this socket's user and key, with a seal that the key does not make.</summary>
        public byte[] BadHandshake()
        {
            var handshake = Packet(PacketTypes.Handshake, _ => { });
            handshake[^1] ^= 1;
            return handshake;
        }

        public void Dispose() => Socket.Dispose();

        private byte[] Answer(PacketTypes expected)
        {
            var answer = new byte[64];
            int count = Socket.Receive(answer);
            if (count < 1 || answer[0] != (byte)expected)
                throw new InvalidOperationException("The chat server did not take the handshake.");
            return answer[..count];
        }

        private byte[] Packet(PacketTypes type, Action<BufferStream> rest)
        {
            var buffer = new byte[512];
            var packet = new BufferStream(buffer);
            packet.WriteInt8((byte)type);
            packet.WriteString(channel);
            packet.WriteString(user);
            rest(packet);
            ChatSeal.Append(buffer, packet, keyId, key, ++sealedCount);
            return buffer[..(int)packet.Count];
        }
    }
}
