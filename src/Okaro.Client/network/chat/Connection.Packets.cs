using System.Net.Sockets;

namespace ChatSystem.Client;

public sealed partial class Connection
{
    private readonly byte[] buffer = new byte[bufferSize];
    private readonly byte[] datagram = new byte[ushort.MaxValue];

    /// <summary>Reports an offending line, at once and in any state.</summary>
    public void Report(int textID)
    {
        var packet = StartPacket(PacketTypes.Report, Username);
        packet.WriteInt32(textID);
        Send(packet);
    }

    /// <summary>The first handshake, or, with the cookie that the server sent to this address, the one that gets in.</summary>
    private void SendHandshake(ReadOnlySpan<byte> cookie = default)
    {
        var packet = StartPacket(PacketTypes.Handshake, ChannelName, Username);
        packet.Write(cookie);
        Send(packet);
    }

    private void SendPing()
    {
        Send(StartPacket(PacketTypes.Ping, ChannelName));
        lastPingTime = EpochTime;
    }

    private void SendText(PacketTypes type, string channel, string text, int? mark)
    {
        // A longer text would not fit the datagram; the server keeps no more than this anyway.
        var packet = StartPacket(type, channel, Username);
        packet.WriteWString(ChatLimits.Clip(text));
        if (mark is { } given)
            packet.WriteInt32(given);
        Send(packet);
    }

    private BufferStream StartPacket(PacketTypes type, params ReadOnlySpan<string> names)
    {
        var packet = new BufferStream(buffer);
        packet.WriteInt8((byte)type);
        foreach (string name in names)
            packet.WriteString(name);
        return packet;
    }

    private void Send(BufferStream packet)
    {
        var open = socket ?? throw new InvalidOperationException("The chat connection is not open.");
        Secret.Seal(buffer, packet);
        open.Send(buffer.AsSpan(0, (int)packet.Count), SocketFlags.None, out var error);

        if (error == SocketError.Shutdown)
            HandleFailure();
        else if (
            error is not (SocketError.Success or SocketError.InvalidArgument or SocketError.NetworkUnreachable)
            && !IsRefusal(error)
        )
            throw new SocketException((int)error);
    }

    /// <summary>An earlier datagram found no server. That counts as silence, which the time-outs deal with.</summary>
    private static bool IsRefusal(SocketError error) =>
        error is SocketError.ConnectionRefused or SocketError.ConnectionReset;

    /// <summary>Takes in every datagram waiting, up to a bound that keeps a flood from holding the frame.</summary>
    private void ReceiveWaiting()
    {
        // A failure, or a listener that ends the connection, leaves what waits on the old socket unread.
        var receiving = socket;
        for (int taken = 0; taken < MaxDatagramsPerUpdate; taken++)
        {
            if (socket != receiving || !ReceiveOne())
                return;
        }
    }

    /// <returns>Whether a datagram was taken in.</returns>
    private bool ReceiveOne()
    {
        try
        {
            if (socket is null || !socket.Poll(0, SelectMode.SelectRead))
                return false;

            int count = socket.Receive(datagram, SocketFlags.None, out var error);
            if (error == SocketError.Success)
                HandlePacket(new BufferStream(datagram, count));
            else if (error != SocketError.WouldBlock && !IsRefusal(error))
                throw new SocketException((int)error);
            return error == SocketError.Success;
        }
        catch (Exception error)
        {
            // A listener's exception fails the connection too, but unlike the line's troubles it is a fault of ours.
            if (error is not (SocketException or InvalidDataException))
                Log.Exception(error);
            HandleFailure();
            return false;
        }
    }

    /// <summary>A packet that nobody listens for is not read, and so cannot be malformed.</summary>
    private void HandlePacket(BufferStream packet)
    {
        lastPingTime = lastPingResponseTime = EpochTime;
        switch ((PacketTypes)packet.ReadInt8())
        {
            case PacketTypes.Handshake:
                State = States.Ready;
                OnConnected?.Invoke();
                break;
            case PacketTypes.Cookie when State == States.Handshaking:
                SendHandshake(packet.Read(ChatPackets.CookieLength));
                break;
            case PacketTypes.ChannelMessage:
                OnChannelMessageReceived?.Invoke(new(ChatPackets.ReadLine(packet)));
                break;
            case PacketTypes.OwnMessage:
                var mark = packet.ReadInt32();
                OnChannelMessageReceived?.Invoke(new(ChatPackets.ReadLine(packet)) { Mark = mark });
                break;
            case PacketTypes.BroadcastMessage:
                OnBroadcastMessageReceived?.Invoke(new(ChatPackets.ReadLine(packet)));
                break;
            case PacketTypes.Join:
                OnJoinToChannel?.Invoke(new(packet.ReadInt64(), packet.ReadString()));
                break;
            case PacketTypes.Leave:
                OnLeaveChannel?.Invoke(new(packet.ReadInt64(), packet.ReadString()));
                break;
        }
    }
}
