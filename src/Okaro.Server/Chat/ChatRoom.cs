using System.Net;
using ChatSystem.Client;

namespace Okaro.Server.Chat;

/// <summary>Who is in the chat, and who hears what. A sender is known by the address it shook hands from.</summary>
internal sealed class ChatRoom(IChatService service, ServerOptions options, Action<byte[], IPEndPoint> send)
{
    private const string GlobalChannel = "";

    private readonly Dictionary<IPEndPoint, Member> members = [];

    /// <exception cref="InvalidDataException">A field runs past the end of the packet.</exception>
    public void Receive(BufferStream packet, IPEndPoint from)
    {
        var type = (PacketTypes)packet.ReadInt8();
        if (type == PacketTypes.Handshake)
            Admit(from, channel: packet.ReadString(), user: packet.ReadString());
        // A stranger's ping stays unanswered: that is how a client learns to shake hands again after our restart.
        else if (members.TryGetValue(from, out var member))
            Serve(member, type, packet);
    }

    public void ForgetSilentMembers()
    {
        foreach (var member in members.Values)
        {
            if (Environment.TickCount64 - member.LastHeard > options.SilenceTimeout.TotalMilliseconds)
                Remove(member);
        }
    }

    private void Admit(IPEndPoint from, string channel, string user)
    {
        if (user.Length == 0 || !service.IsLoggedIn(user, from.Address))
            return;

        foreach (var earlier in members.Values.Where(other => other.User == user || other.Address.Equals(from)))
            Remove(earlier);
        if (members.Count >= options.MaxConnections)
            return;

        var member = members[from] = new Member(user, from);
        send(ChatPackets.Answer(PacketTypes.Handshake), from);
        MoveTo(member, channel);
    }

    private void Serve(Member member, PacketTypes type, BufferStream packet)
    {
        member.LastHeard = Environment.TickCount64;
        switch (type)
        {
            case PacketTypes.Ping:
                MoveTo(member, packet.ReadString());
                send(ChatPackets.Answer(PacketTypes.Ping), member.Address);
                break;
            case PacketTypes.ChannelMessage or PacketTypes.BroadcastMessage:
                Relay(
                    member,
                    type,
                    channel: packet.ReadString(),
                    user: packet.ReadString(),
                    text: packet.ReadClientWString()
                );
                break;
            case PacketTypes.Report when packet.ReadString() == member.User:
                service.Report(member.User, packet.ReadInt32());
                break;
        }
    }

    private void Relay(Member sender, PacketTypes type, string channel, string user, string text)
    {
        bool isGlobal = type == PacketTypes.BroadcastMessage;
        if (user != sender.User || !(isGlobal || MayUse(sender, channel)))
            return;

        if (!isGlobal)
            MoveTo(sender, channel);
        byte[] line = ChatPackets.Line(type, service.Post(isGlobal ? GlobalChannel : channel, user, text));
        SendToOthers(line, sender, isGlobal ? members.Values : ListenersOf(channel));
    }

    private void MoveTo(Member member, string channel)
    {
        if (channel == member.Channel)
            return;

        Announce(PacketTypes.Leave, member);
        member.Channel = MayUse(member, channel) ? channel : GlobalChannel;
        Announce(PacketTypes.Join, member);
    }

    private void Remove(Member member)
    {
        members.Remove(member.Address);
        Announce(PacketTypes.Leave, member);
    }

    private void Announce(PacketTypes type, Member member)
    {
        byte[] notice = ChatPackets.Notice(type, options.Clock.GetUtcNow().ToUnixTimeSeconds(), member.User);
        SendToOthers(notice, member, ListenersOf(member.Channel));
    }

    private void SendToOthers(byte[] packet, Member sender, IEnumerable<Member> audience)
    {
        foreach (var member in audience.Where(member => member != sender))
            send(packet, member.Address);
    }

    private IEnumerable<Member> ListenersOf(string channel) =>
        members.Values.Where(member => member.Channel == channel && MayUse(member, channel));

    private bool MayUse(Member member, string channel) =>
        channel != GlobalChannel && service.IsMember(member.User, channel);

    private sealed class Member(string user, IPEndPoint address)
    {
        public string User => user;
        public IPEndPoint Address => address;
        public string Channel { get; set; } = GlobalChannel;
        public long LastHeard { get; set; } = Environment.TickCount64;
    }
}
