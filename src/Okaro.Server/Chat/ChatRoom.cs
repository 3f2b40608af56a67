using System.Net;
using ChatSystem.Client;

namespace Okaro.Server.Chat;

/// <summary>
/// Who is in the chat, and who hears what. Every datagram is sealed under the key that the game gave the sender's login
/// (<see cref="ChatSeal"/>); one whose seal fails, or whose count was taken before, is dropped unread. A sender shakes
/// hands with its user id, and is then known by the address and port it shook hands from, and by its key.
/// </summary>
internal sealed class ChatRoom(IChatService service, ServerOptions options, Action<byte[], IPEndPoint> send)
{
    private const string GlobalChannel = "";

    private readonly Dictionary<IPEndPoint, Member> members = [];

    /// <exception cref="InvalidDataException">A field runs past the end of the packet.</exception>
    public void Receive(byte[] datagram, int length, IPEndPoint from)
    {
        if (length <= ChatSeal.Length)
            return;

        var whole = datagram.AsSpan(0, length);
        var packet = new BufferStream(datagram, length - ChatSeal.Length);
        var type = (PacketTypes)packet.ReadInt8();
        if (type == PacketTypes.Handshake)
            Admit(from, channel: packet.ReadString(), user: packet.ReadString(), whole);
        // A stranger's ping stays unanswered: that is how a client learns to shake hands again after our restart.
        else if (members.TryGetValue(from, out var member) && member.Key.Opens(whole))
            Serve(member, type, packet);
    }

    /// <summary>Relays what the game has said since the last call.</summary>
    public void RelayAnnouncements()
    {
        while (service.TryTakeAnnouncement(out var channel, out var line))
            SendToAll(ChatPackets.Line(TypeOf(channel), line), AudienceOf(channel));
    }

    /// <summary>A member goes when its login ends, or when it has been silent too long.</summary>
    public void ForgetGoneMembers()
    {
        foreach (var member in members.Values)
        {
            if (
                member.Key.HasEnded
                || Environment.TickCount64 - member.LastHeard > options.SilenceTimeout.TotalMilliseconds
            )
                Remove(member);
        }
    }

    private static PacketTypes TypeOf(string channel) =>
        channel == GlobalChannel ? PacketTypes.BroadcastMessage : PacketTypes.ChannelMessage;

    private void Admit(IPEndPoint from, string channel, string user, ReadOnlySpan<byte> datagram)
    {
        if (user.Length == 0 || KeyThatOpens(user, datagram) is not { } key)
            return;

        foreach (var earlier in members.Values.Where(other => other.User == user || other.Address.Equals(from)))
            Remove(earlier);
        MakeRoomFor(from);

        var member = members[from] = new Member(user, key, from, options.Clock);
        send(ChatPackets.Answer(PacketTypes.Handshake), from);
        MoveTo(member, channel);
    }

    private ChatKey? KeyThatOpens(string user, ReadOnlySpan<byte> datagram)
    {
        foreach (var key in service.KeysOf(user))
        {
            if (key.Opens(datagram))
                return key;
        }
        return null;
    }

    /// <summary>
    /// One address holds only its share of the places, and gives up its own most silent member for a new one. A full
    /// chat gives up the most silent member of the address that holds the most, so that one from another address
    /// always gets in.
    /// </summary>
    private void MakeRoomFor(IPEndPoint from)
    {
        var ofAddress = members.Values.Where(member => member.Address.Address.Equals(from.Address)).ToList();
        if (ofAddress.Count >= options.MaxConnectionsPerAddress)
            Remove(MostSilent(ofAddress));
        else if (members.Count >= options.MaxConnections)
            Remove(MostSilent(members.Values.GroupBy(member => member.Address.Address).MaxBy(Enumerable.Count)!));
    }

    private static Member MostSilent(IEnumerable<Member> candidates) => candidates.MinBy(member => member.LastHeard)!;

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
                    text: packet.ReadClientWString(),
                    mark: packet.IsAtEnd ? null : packet.ReadInt32()
                );
                break;
            case PacketTypes.Report when packet.ReadString() == member.User && member.Allowance.TryTake():
                service.Report(member.User, packet.ReadInt32());
                break;
        }
    }

    /// <summary>
    /// A clan's line goes to its listeners and back to its sender, whose copy then takes the number that the client
    /// could only guess: by the mark that the client gave it, since the line as kept may differ from the line as typed.
    /// A global line goes to everyone else, since the sender's client keeps no copy of it.
    /// </summary>
    private void Relay(Member sender, PacketTypes type, string channel, string user, string text, int? mark)
    {
        bool isGlobal = type == PacketTypes.BroadcastMessage;
        if (user != sender.User || !(isGlobal || MayUse(sender, channel)))
            return;
        if (ChatText.Clean(text) is not { Length: > 0 } said || !sender.Allowance.TryTake())
            return;

        if (!isGlobal)
            MoveTo(sender, channel);
        var kept = service.Post(isGlobal ? GlobalChannel : channel, user, said);
        var line = ChatPackets.Line(type, kept);
        if (isGlobal)
            SendToAll(line, members.Values.Where(member => member != sender));
        else if (mark is { } own)
        {
            SendToAll(line, ListenersOf(channel).Where(member => member != sender));
            send(ChatPackets.Own(own, kept), sender.Address);
        }
        else
            SendToAll(line, ListenersOf(channel));
    }

    private void MoveTo(Member member, string channel)
    {
        if (channel == member.Channel)
            return;

        Announce(PacketTypes.Leave, member);
        member.Channel = MayUse(member, channel) ? channel : GlobalChannel;
        Announce(PacketTypes.Join, member);
        if (member.Channel != GlobalChannel && member.Comings.TryTake())
            SendHistory(member);
    }

    private void SendHistory(Member member)
    {
        foreach (var line in service.Recent(member.Channel))
            send(ChatPackets.Line(PacketTypes.ChannelMessage, line), member.Address);
    }

    private void Remove(Member member)
    {
        members.Remove(member.Address);
        Announce(PacketTypes.Leave, member);
    }

    private void Announce(PacketTypes type, Member member)
    {
        byte[] notice = ChatPackets.Notice(type, options.Clock.GetUtcNow().ToUnixTimeSeconds(), member.User);
        SendToAll(notice, ListenersOf(member.Channel).Where(listener => listener != member));
    }

    private void SendToAll(byte[] packet, IEnumerable<Member> audience)
    {
        foreach (var member in audience)
            send(packet, member.Address);
    }

    private IEnumerable<Member> AudienceOf(string channel) =>
        channel == GlobalChannel ? members.Values : ListenersOf(channel);

    /// <summary>The members in a clan's channel; nobody listens to the global one as a channel.</summary>
    private IEnumerable<Member> ListenersOf(string channel) =>
        members.Values.Where(member => member.Channel == channel && MayUse(member, channel));

    private bool MayUse(Member member, string channel) =>
        channel != GlobalChannel && service.IsMember(member.User, channel);

    private sealed class Member(string user, ChatKey key, IPEndPoint address, TimeProvider clock)
    {
        public string User => user;
        public ChatKey Key => key;
        public IPEndPoint Address => address;
        public string Channel { get; set; } = GlobalChannel;
        public long LastHeard { get; set; } = Environment.TickCount64;
        public ChatAllowance Allowance { get; } = new(clock);

        /// <summary>How often the member may come into a channel and be sent its last lines, which the store reads.</summary>
        public ChatAllowance Comings { get; } = new(clock);
    }
}
