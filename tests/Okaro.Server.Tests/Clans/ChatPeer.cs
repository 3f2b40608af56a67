using System.Net;
using System.Net.Sockets;
using ChatSystem;
using ChatSystem.Client;

namespace Okaro.Server.Tests;

/// <summary>
/// A chat client that speaks the datagrams and nothing else, sealed under the token it is given. It shakes hands at once,
/// and brings back the cookie that the server sends unless told not to.
/// </summary>
public sealed class ChatPeer : IDisposable
{
    private readonly UdpClient socket;
    private readonly string token;
    private long sealedCount;

    /// <param name="from">The address that the peer sends from: any of the loopback network.</param>
    /// <param name="sealedBefore">The count of datagrams sealed under the token before, by other peers.</param>
    public ChatPeer(int port, string user, string channel, string token, IPAddress? from = null, long sealedBefore = 0)
    {
        (User, Channel, this.token, sealedCount) = (user, channel, token, sealedBefore);
        socket = new(new IPEndPoint(from ?? IPAddress.Loopback, 0));
        socket.Connect(IPAddress.Loopback, port);
        ShakeHands();
    }

    public string User { get; set; }
    public string Channel { get; }

    /// <summary>Whether a cookie that the server sends is brought back at once, as the game does.</summary>
    public bool BringsCookiesBack { get; set; } = true;

    /// <summary>The cookies that the server has sent.</summary>
    public List<byte[]> Cookies { get; } = [];

    public IPEndPoint LocalEndPoint => (IPEndPoint)socket.Client.LocalEndPoint!;

    /// <summary>Every line heard so far, as "clan user: text", "all user: text", or "own 12 as 7 user: text" for the
    /// peer's own line sent with the mark 12 and kept as line 7.</summary>
    public List<string> Heard { get; } = [];

    public bool IsAdmitted { get; private set; }

    /// <summary>Every notice heard so far, as "user joined" or "user left".</summary>
    public List<string> Notices { get; } = [];

    /// <summary>How many pings the server has answered.</summary>
    public int PingsAnswered { get; private set; }

    /// <summary>The last datagram sent, as sealed.</summary>
    public byte[] LastSent { get; private set; } = [];

    public void Say(string text, int? mark = null) => SendText(PacketTypes.ChannelMessage, Channel, text, mark);

    public void SayToAll(string text, int? mark = null) => SendText(PacketTypes.BroadcastMessage, "", text, mark);

    /// <summary>Takes in what has arrived, waiting a little for stragglers.</summary>
    public List<string> Listen(int quietMilliseconds = 150)
    {
        socket.Client.ReceiveTimeout = quietMilliseconds;
        IPEndPoint? from = null;
        try
        {
            while (true)
                Take(socket.Receive(ref from));
        }
        catch (SocketException)
        {
            // Quiet for long enough.
        }
        return Heard;
    }

    /// <summary>Takes in what arrives until the handshake is answered, for a few seconds at most, then the stragglers.</summary>
    public bool AwaitAdmission()
    {
        SpinWait.SpinUntil(
            () =>
            {
                Listen(quietMilliseconds: 50);
                return IsAdmitted;
            },
            5_000
        );
        Listen();
        return IsAdmitted;
    }

    /// <summary>A handshake, the first one without a cookie.</summary>
    public void ShakeHands(byte[]? cookie = null) => SendSealed(Handshake(Channel, User, cookie ?? []));

    /// <summary>The datagram of a handshake, before its seal.</summary>
    public static byte[] Handshake(string channel, string user, byte[] cookie)
    {
        var buffer = new byte[1024];
        var packet = new BufferStream(buffer);
        packet.WriteInt8((byte)PacketTypes.Handshake);
        packet.WriteString(channel);
        packet.WriteString(user);
        packet.Write(cookie);
        return buffer[..(int)packet.Count];
    }

    /// <summary>Moves to a channel, as a client's ping does.</summary>
    public void Ping(string channel) => Send(PacketTypes.Ping, channel);

    /// <summary>Sends a datagram as it stands, from this peer's address and port.</summary>
    public void SendRaw(byte[] datagram) => socket.Send(datagram);

    /// <summary>Sends a datagram after the next seal, as the client would.</summary>
    public void SendSealed(byte[] datagram)
    {
        LastSent = Sealed(datagram, token, ++sealedCount);
        socket.Send(LastSent);
    }

    /// <summary>The datagram followed by a seal under the token, with the count given.</summary>
    public static byte[] Sealed(byte[] datagram, string token, long count)
    {
        var buffer = new byte[datagram.Length + ChatSeal.Length];
        var packet = new BufferStream(buffer);
        packet.Write(datagram);
        ChatSeal.Append(buffer, packet, ChatSeal.IdOf(token), ChatSeal.KeyOf(token), count);
        return buffer;
    }

    public void Dispose() => socket.Dispose();

    private void Take(byte[] datagram)
    {
        var packet = new BufferStream(datagram);
        var type = (PacketTypes)packet.ReadInt8();
        switch (type)
        {
            case PacketTypes.Handshake:
                IsAdmitted = true;
                break;
            case PacketTypes.Ping:
                PingsAnswered++;
                break;
            case PacketTypes.Join or PacketTypes.Leave:
                packet.ReadInt64();
                Notices.Add($"{packet.ReadString()} {(type == PacketTypes.Join ? "joined" : "left")}");
                break;
            case PacketTypes.Cookie:
                Cookies.Add(packet.Read(ChatPackets.CookieLength));
                if (BringsCookiesBack)
                    ShakeHands(Cookies[^1]);
                break;
            case PacketTypes.ChannelMessage:
                Heard.Add(Describe("clan", ChatPackets.ReadLine(packet)));
                break;
            case PacketTypes.BroadcastMessage:
                Heard.Add(Describe("all", ChatPackets.ReadLine(packet)));
                break;
            case PacketTypes.OwnMessage:
                var mark = packet.ReadInt32();
                var line = ChatPackets.ReadLine(packet);
                Heard.Add(Describe($"own {mark} as {line.Id}", line));
                break;
        }
    }

    private static string Describe(string kind, ChatLine line) => $"{kind} {line.From}: {line.Text}";

    private void SendText(PacketTypes type, string channel, string text, int? mark)
    {
        var buffer = new byte[4096];
        var packet = new BufferStream(buffer);
        packet.WriteInt8((byte)type);
        packet.WriteString(channel);
        packet.WriteString(User);
        packet.WriteWString(text);
        if (mark is { } given)
            packet.WriteInt32(given);
        SendSealed(buffer[..(int)packet.Count]);
    }

    private void Send(PacketTypes type, params string[] names)
    {
        var buffer = new byte[1024];
        var packet = new BufferStream(buffer);
        packet.WriteInt8((byte)type);
        foreach (var name in names)
            packet.WriteString(name);
        SendSealed(buffer[..(int)packet.Count]);
    }
}
