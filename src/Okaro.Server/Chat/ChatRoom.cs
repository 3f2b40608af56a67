using System.Net;
using ChatSystem.Client;

namespace Okaro.Server.Chat;

/// <summary>
/// Who is in the chat, and who hears what. Every datagram is sealed under the key that the game gave the sender's login
/// and names that key (<see cref="ChatSeal"/>); one whose seal fails, or whose count was taken before, is dropped
/// unread. A sender shakes hands twice with its user id: the first time it is sent a cookie, and the second time, when
/// it brings the cookie back from the address and port it was sent to (<see cref="AddressProof"/>), it is placed. It is
/// then known by that address and port, and by its key.
/// </summary>
internal sealed class ChatRoom
{
    private const string GlobalChannel = "";

    private readonly Dictionary<IPEndPoint, Member> members = [];
    private readonly IChatService service;
    private readonly ServerOptions options;
    private readonly Action<byte[], IPEndPoint> send;
    private readonly AddressProof proof;
    private readonly NoticeBoard notices;
    private readonly Seating seating;
    private long admitted;

    public ChatRoom(IChatService service, ServerOptions options, Action<byte[], IPEndPoint> send)
    {
        (this.service, this.options, this.send) = (service, options, send);
        proof = new AddressProof(options.Clock);
        notices = new NoticeBoard(options.Clock, Announce);
        seating = new Seating(options, sharesKeepWhoPlays: false);
    }

    /// <exception cref="InvalidDataException">A field runs past the end of the packet.</exception>
    public void Receive(byte[] datagram, int length, IPEndPoint from)
    {
        if (length <= ChatSeal.Length)
            return;

        var whole = datagram.AsSpan(0, length);
        var packet = new BufferStream(datagram, length - ChatSeal.Length);
        var type = (PacketTypes)packet.ReadInt8();
        if (type == PacketTypes.Handshake)
            Greet(
                from,
                channel: packet.ReadString(),
                user: packet.ReadString(),
                cookie: packet.IsAtEnd ? null : packet.Read(ChatPackets.CookieLength),
                whole
            );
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

    /// <summary>Tells the listeners what has waited, and forgets the members who have gone.</summary>
    public void Sweep()
    {
        ForgetGoneMembers();
        notices.TellDue();
    }

    /// <summary>A member goes when its login ends, or when it has been silent too long.</summary>
    private void ForgetGoneMembers()
    {
        foreach (var member in members.Values)
        {
            if (member.Key.HasEnded || options.Clock.GetElapsedTime(member.LastHeard) > options.SilenceTimeout)
                Remove(member);
        }
    }

    private static PacketTypes TypeOf(string channel) =>
        channel == GlobalChannel ? PacketTypes.BroadcastMessage : PacketTypes.ChannelMessage;

    /// <summary>
    /// A first handshake is answered with a cookie, at one check of its seal; one that brings the cookie back is placed.
    /// A forged source address never gets in, since the cookie goes to the address forged.
    /// </summary>
    private void Greet(IPEndPoint from, string channel, string user, byte[]? cookie, ReadOnlySpan<byte> datagram)
    {
        if (user.Length == 0 || service.KeyOf(user, ChatSeal.IdOf(datagram)) is not { } key)
            return;
        if (cookie is null)
        {
            if (key.Opens(datagram))
                send(ChatPackets.Cookie(proof.CookieFor(from, key.Id)), from);
        }
        else if (proof.Holds(cookie, from, key.Id) && key.Opens(datagram))
            Admit(from, channel, user, key);
    }

    /// <summary>The user's earlier member, and whoever was at the address, give way; a rejoin only so often.</summary>
    private void Admit(IPEndPoint from, string channel, string user, ChatKey key)
    {
        var earlier = members.Values.Where(other => other.User == user || other.Address.Equals(from)).ToList();
        if (IsPacedRejoin(earlier, user, key) && !notices.TryMove(user))
            return;
        foreach (var other in earlier)
        {
            members.Remove(other.Address);
            if (other.User != user)
                notices.Leave(other.User);
        }
        if (!MakeRoomFor(from))
            return;

        var member = members[from] = new Member(user, key, from, options.Clock, ++admitted);
        send(ChatPackets.Answer(PacketTypes.Handshake), from);
        Place(member, ChannelFor(member, channel));
    }

    /// <summary>
    /// A rejoin under a login that the user's earlier member already had, or one older than its, is paced. A newer login
    /// is a game that has started again, which comes back at once however often it starts: each such login took a line
    /// of the game server's of its own, which the bounds of the connections hold.
    /// </summary>
    private static bool IsPacedRejoin(List<Member> earlier, string user, ChatKey key) =>
        earlier.Any(other => other.User == user && other.Key.Id >= key.Id);

    /// <summary>The places are shared as the game server's are; false when the newcomer is turned away.</summary>
    private bool MakeRoomFor(IPEndPoint from)
    {
        var seat = seating.Find([.. members.Values], AddressGroup.Of(from.Address));
        if (seat.Displaced is { } displaced)
            Remove(displaced);
        return !seat.IsRefused;
    }

    private void Serve(Member member, PacketTypes type, BufferStream packet)
    {
        member.LastHeard = options.Clock.GetTimestamp();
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

    /// <summary>A member changes channel only so often; a ping names its channel again a few seconds later.</summary>
    private void MoveTo(Member member, string channel)
    {
        if (channel == member.Channel)
            return;
        var next = ChannelFor(member, channel);
        if (next != member.Channel && notices.TryMove(member.User))
            Place(member, next);
    }

    private void Place(Member member, string channel)
    {
        member.Channel = channel;
        notices.Place(member.User, channel);
        if (channel != GlobalChannel && member.Comings.TryTake())
            SendHistory(member);
    }

    private string ChannelFor(Member member, string channel) => MayUse(member, channel) ? channel : GlobalChannel;

    private void SendHistory(Member member)
    {
        foreach (var line in service.Recent(member.Channel))
            send(ChatPackets.Line(PacketTypes.ChannelMessage, line), member.Address);
    }

    private void Remove(Member member)
    {
        members.Remove(member.Address);
        notices.Leave(member.User);
    }

    private void Announce(PacketTypes type, string channel, string user)
    {
        byte[] notice = ChatPackets.Notice(type, options.Clock.GetUtcNow().ToUnixTimeSeconds(), user);
        SendToAll(notice, ListenersOf(channel).Where(listener => listener.User != user));
    }

    /// <summary>A member whose login has just ended hears nothing, before the sweep forgets it.</summary>
    private void SendToAll(byte[] packet, IEnumerable<Member> audience)
    {
        foreach (var member in audience)
        {
            if (!member.Key.HasEnded)
                send(packet, member.Address);
        }
    }

    private IEnumerable<Member> AudienceOf(string channel) =>
        channel == GlobalChannel ? members.Values : ListenersOf(channel);

    /// <summary>The members in a clan's channel; nobody listens to the global one as a channel.</summary>
    private IEnumerable<Member> ListenersOf(string channel) =>
        members.Values.Where(member => member.Channel == channel && MayUse(member, channel));

    private bool MayUse(Member member, string channel) =>
        channel != GlobalChannel && service.IsMember(member.User, channel);

    private sealed class Member(string user, ChatKey key, IPEndPoint address, TimeProvider clock, long order)
        : IPlaceHolder
    {
        public string User => user;
        public ChatKey Key => key;
        public IPEndPoint Address => address;
        public AddressGroup Group { get; } = AddressGroup.Of(address.Address);
        public string Channel { get; set; } = GlobalChannel;
        public long StepBegan { get; } = clock.GetTimestamp();
        public long LastHeard { get; set; } = clock.GetTimestamp();
        public bool IsSettled => true;
        public long Order => order;
        public ChatAllowance Allowance { get; } = new(clock);

        /// <summary>How often the member may come into a channel and be sent its last lines, which the store reads.</summary>
        public ChatAllowance Comings { get; } = new(clock);
    }
}
