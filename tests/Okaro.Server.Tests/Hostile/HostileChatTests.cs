/*
 * Sends a chat server datagrams that are malformed, forged, replayed or too frequent, and checks
 * that other members are not misled and can go on talking. The constructor puts Sara and Omid in
 * one clan and Nima in another; the tests then open chat peers through Chat or Open, with Omid's
 * as the ones that misbehave. Static helpers write packets field by field, and Listen gives back
 * what a peer has heard so far, earlier lines included.
 */
using ChatSystem;
using ChatSystem.Client;

namespace Okaro.Server.Tests;

/// <summary>A clan member whose chat client sends what no client writes, beside two clans that go on talking.</summary>
public class HostileChatTests : ClanTest, IDisposable
{
    private readonly List<ChatPeer> peers = [];
    private readonly Farmer sara;
    private readonly Farmer omid;
    private readonly Farmer nima;
    private readonly string oaks;
    private readonly string elms;

    public HostileChatTests()
    {
        (sara, omid, nima) = (Player(), Player(), Player());
        (oaks, elms) = (Found(sara, "Oaks"), Found(nima, "Elms"));
        omid.Do("Join_Clan", oaks);
    }

    /// <summary>
    /// Implemented explicitly, so that the call to Dispose() below binds to the inherited method
    /// and does not recurse. The peers are closed before that inherited clean-up runs.
    /// </summary>
    void IDisposable.Dispose()
    {
        peers.ForEach(peer => peer.Dispose());
        Dispose();
    }

    [Fact]
    public void DatagramsThatNoClientWritesReachNobodyAndTheChatGoesOn()
    {
        var (saraChat, omidChat, nimaChat) = (Chat(sara), Chat(omid), Chat(nima));
        var before = Dump();
        foreach (var datagram in Spoilt(omid.Id))
        {
            // Each datagram goes out bare and then sealed with Omid's own key, which carries the
            // bad content past the seal to whatever reads the packet.
            omidChat.SendRaw(datagram);
            omidChat.SendSealed(datagram);
        }
        // The seal stays Omid's while the line names Sara, so a server that believed the name
        // would let him speak as her. His own id is put back before the next attempt.
        omidChat.User = sara.Id;
        omidChat.Say("I am sara");
        omidChat.User = omid.Id;
        omidChat.SendSealed(Line(PacketTypes.ChannelMessage, elms, omid.Id, "into another clan"));

        Assert.Empty(nimaChat.Listen());
        Assert.Empty(saraChat.Listen());
        Assert.Equal(before, Dump());

        omidChat.Say("<color=red>\u202Eback\u200B</color>");
        saraChat.Say("still here");
        string[] heard = [$"clan {omid.Id}: <color=red>back</color>", $"clan {sara.Id}: still here"];
        Assert.Equal(heard, saraChat.Listen());
        Assert.Equal(heard, omidChat.Listen()[^2..]);
        nimaChat.Say("and here");
        Assert.Equal([$"clan {nima.Id}: and here"], nimaChat.Listen());
    }

    /// <summary>
    /// Datagrams from a member's own address and port, by one who cannot read its traffic: unsealed, sealed under
    /// another's key or a key guessed, with the seal spoilt, and the member's own sent again.
    /// </summary>
    [Fact]
    public void AForgedDatagramFromAMembersAddressIsNotHeardAndMovesNobody()
    {
        var (saraChat, omidChat) = (Chat(sara), Chat(omid));
        omidChat.Say("mine");
        var line = omidChat.LastSent;
        omidChat.Ping("");
        // This ping names no channel, and the next one returns Omid to his clan's. If the replay
        // below were obeyed, he would leave again and miss Sara's question.
        var pingOut = omidChat.LastSent;
        omidChat.Ping(oaks);
        Assert.Equal([$"clan {omid.Id}: mine"], saraChat.Listen());
        // Listen keeps earlier lines, so this count marks where those after the forgeries begin.
        int heardBefore = omidChat.Listen().Count;

        var forgedLine = Line(PacketTypes.ChannelMessage, oaks, omid.Id, "forged");
        byte[][] forgeries =
        [
            forgedLine,
            ChatPeer.Sealed(forgedLine, Token(sara), count: 1_000),
            ChatPeer.Sealed(forgedLine, "0123456789ABCDEF0123456789ABCDEF", count: 1_000),
            Spoilt(ChatPeer.Sealed(forgedLine, Token(omid), count: 1_000)),
            line,
            Ping(""),
            ChatPeer.Sealed(Ping(""), Token(sara), count: 1_001),
            Spoilt(ChatPeer.Sealed(Ping(""), Token(omid), count: 1_001)),
            pingOut,
        ];
        // They leave from Omid's own peer, so the sender's address and port cannot give a forgery
        // away.
        foreach (var forgery in forgeries)
            omidChat.SendRaw(forgery);
        saraChat.Say("are you there");

        Assert.Equal([$"clan {omid.Id}: mine", $"clan {sara.Id}: are you there"], saraChat.Listen());
        Assert.Equal([$"clan {sara.Id}: are you there"], omidChat.Listen()[heardBefore..]);
        omidChat.Say("and on");
        Assert.Equal($"clan {omid.Id}: and on", saraChat.Listen()[^1]);
    }

    /// <summary>Omid flips between his clan's channel and none, and shakes hands again from new ports, at full speed.</summary>
    [Fact]
    public void AMemberWhoFlipsAndRejoinsSendsOthersOnlyItsLastState()
    {
        var (saraChat, omidChat) = (Chat(sara), Chat(omid));
        // The last ping is number 999, which is odd, so the flipping ends in the clan's channel.
        for (int ping = 0; ping < 1_000; ping++)
            omidChat.Ping(ping % 2 == 0 ? "" : oaks);
        var rejoins = Enumerable.Range(1, 10).Select(i => Open(omid, sealedBefore: 10_000 * i)).ToList();
        rejoins.ForEach(rejoin => rejoin.Listen());
        Clock.Advance(3);
        Thread.Sleep(300);

        saraChat.Say("where are you?");
        // Where Omid ended up is not assumed: if one of his peers hears the question he is there,
        // and Sara's last notice has to agree.
        bool isThere = omidChat
            .Listen()
            .Concat(rejoins.SelectMany(rejoin => rejoin.Listen()))
            .Any(line => line.EndsWith("where are you?", StringComparison.Ordinal));
        saraChat.Listen();
        Assert.InRange(saraChat.Notices.Count, 1, 3);
        Assert.Equal($"{omid.Id} {(isThere ? "joined" : "left")}", saraChat.Notices[^1]);
    }

    /// <summary>
    /// Omid's game shakes hands again and again from new ports under the one login it has: five rejoins at once, then
    /// one every two seconds.
    /// </summary>
    [Fact]
    public void RejoinsUnderTheSameLoginArePaced()
    {
        Chat(omid);
        for (var rejoin = 1; rejoin <= 5; rejoin++)
            Assert.True(Open(omid, sealedBefore: 1_000 * rejoin).AwaitAdmission());
        // The sixth rejoin with no time passed on the test clock is one more than the five let in.
        // Two seconds later the same peer shakes hands again and is admitted.
        var paced = Open(omid, sealedBefore: 6_000);
        Assert.False(paced.AwaitAdmission());

        Clock.Advance(2);
        paced.ShakeHands();
        Assert.True(paced.AwaitAdmission());
    }

    /// <summary>
    /// Flips the lowest bit of the last byte in a copy, so 0x41 becomes 0x40 while the length and
    /// the caller's array stay as they were.
    /// </summary>
    private static byte[] Spoilt(byte[] datagram)
    {
        var spoilt = datagram.ToArray();
        spoilt[^1] ^= 1;
        return spoilt;
    }

    private static byte[] Ping(string channel)
    {
        var buffer = new byte[64];
        var packet = new BufferStream(buffer);
        packet.WriteInt8((byte)PacketTypes.Ping);
        packet.WriteString(channel);
        return buffer[..(int)packet.Count];
    }

    /// <summary>Every kind of packet, cut short, with lengths that run past its end, and as noise.</summary>
    private static IEnumerable<byte[]> Spoilt(string user)
    {
        var noise = new Random(7);
        // All 256 values of the type byte are tried, five datagrams for each; the three reports at
        // the end bring the total to 1,283.
        for (var type = 0; type < 256; type++)
        {
            yield return [(byte)type];
            // Read as a little-endian length, these four bytes are 2,147,483,647, and those of the
            // next datagram are -2,147,483,648.
            yield return [(byte)type, 0xFF, 0xFF, 0xFF, 0x7F];
            yield return [(byte)type, 0x00, 0x00, 0x00, 0x80, 0x41];
            var random = new byte[noise.Next(1, 4096)];
            noise.NextBytes(random);
            random[0] = (byte)type;
            yield return random;
            yield return Line((PacketTypes)type, "", user, "")[..^1];
        }
        yield return Report(user, int.MinValue);
        yield return Report(user, int.MaxValue);
        yield return Report("", 1);
    }

    /// <summary>
    /// Writes type, channel, user and text in that order and returns only the bytes written; the
    /// unused buffer would otherwise go out as trailing zeros.
    /// </summary>
    private static byte[] Line(PacketTypes type, string channel, string user, string text)
    {
        var buffer = new byte[4096];
        var packet = new BufferStream(buffer);
        packet.WriteInt8((byte)type);
        packet.WriteString(channel);
        packet.WriteString(user);
        packet.WriteWString(text);
        return buffer[..(int)packet.Count];
    }

    private static byte[] Report(string user, int line)
    {
        var buffer = new byte[256];
        var packet = new BufferStream(buffer);
        packet.WriteInt8((byte)PacketTypes.Report);
        packet.WriteString(user);
        packet.WriteInt32(line);
        return buffer[..(int)packet.Count];
    }

    private static string Token(Farmer farmer) => (string)ClanOf(farmer)!["CT"]!;

    private ChatPeer Chat(Farmer farmer)
    {
        var peer = Open(farmer);
        Assert.True(peer.AwaitAdmission());
        return peer;
    }

    /// <summary>
    /// Does not check that the peer was admitted, which the tests of refused rejoins depend on;
    /// Chat adds that check.
    /// </summary>
    private ChatPeer Open(Farmer farmer, long sealedBefore = 0)
    {
        peers.Add(
            new ChatPeer(
                Host.ChatPort,
                farmer.Id,
                (string)ClanOf(farmer)!["CC"]!,
                Token(farmer),
                sealedBefore: sealedBefore
            )
        );
        return peers[^1];
    }
}
