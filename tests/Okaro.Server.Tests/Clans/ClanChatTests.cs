/*
 * Checks the clan chat through real datagrams on loopback, next to the game requests that decide
 * who may be in it. The constructor makes one private clan with Sara and Omid as members, which
 * the tests share as their start. A test opens peers through Chat, which insists on admission, or
 * through Open, which does not, then speaks and listens. What a peer hears piles up in one list,
 * so an exact comparison also shows that nothing else arrived. Lines travel on their own time, so
 * a test listens before it relies on the server having handled them.
 */
using ChatSystem;

namespace Okaro.Server.Tests;

public class ClanChatTests : ClanTest, IDisposable
{
    /// <summary>
    /// Peers that were refused are kept here as well, so that their sockets are closed at the end.
    /// </summary>
    private readonly List<ChatPeer> peers = [];
    private readonly Farmer sara;
    private readonly Farmer omid;
    /// <summary>
    /// The clan's code, which serves as the name of its chat channel too.
    /// </summary>
    private readonly string code;

    /// <summary>Sara founds a private clan; Omid finds it by its code and applies, and she lets him in.</summary>
    public ClanChatTests()
    {
        (sara, omid) = (Player(), Player());
        code = Found(sara, "Oaks", isPrivate: true);
        // Single fails unless the search, made with the code in small letters, finds exactly one
        // clan. As the clan is private, this only files an application, so Omid has no clan until
        // Sara answers.
        omid.Do("Join_Clan", Codes(omid.Peer.Call("Search_Clan", code.ToLowerInvariant())).Single());
        Assert.Null(ClanOf(omid));
        sara.Do("Response_Clan_Join_Request", code, omid.Id, true);
        Assert.Equal([13], Operations(omid));
    }

    /// <summary>
    /// Closes the peers before the base class cleans up. An explicit implementation cannot be
    /// called by its simple name, so Dispose() below is the inherited method and does not call
    /// itself.
    /// </summary>
    void IDisposable.Dispose()
    {
        peers.ForEach(peer => peer.Dispose());
        Dispose();
    }

    [Fact]
    public void AClanLineReachesOnlyItsClanAndComesBackToItsSenderAsWritten()
    {
        // Nima, in a clan of his own, shows the border: he must hear the line to all and not the
        // one to the Oaks.
        var nima = Player();
        Found(nima, "Elms");
        var (saraChat, omidChat, nimaChat) = (Chat(sara), Chat(omid), Chat(nima));

        saraChat.Say("<color=red>x</color>");
        saraChat.SayToAll("سلام همه");
        string clanLine = $"clan {sara.Id}: <color=red>x</color>",
            globalLine = $"all {sara.Id}: سلام همه";
        // Without a mark, the clan line comes back to Sara like anyone's, but her line to all does
        // not: she hears one line, Omid two.
        Assert.Equal([clanLine], saraChat.Listen());
        Assert.Equal([clanLine, globalLine], omidChat.Listen());
        Assert.Equal([globalLine], nimaChat.Listen());
    }

    [Fact]
    public void AMarkedLineComesBackToItsSenderAloneWithItsMarkAndNumberAsKept()
    {
        var (saraChat, omidChat) = (Chat(sara), Chat(omid));
        // The same text goes out twice, so only the marks 41 and 42 can tell the two answers
        // apart.
        saraChat.Say("a\u202Eb 12/3", mark: 41);
        saraChat.Say("a\u202Eb 12/3", mark: 42);
        saraChat.SayToAll("to all", mark: 43);

        var heard = saraChat.Listen();
        // Read after Listen, when the lines have been kept. The last two ids, in order, must be
        // those that the answers to 41 and 42 name; the line to all gets no answer.
        var kept = ((Okaro.Server.Chat.IChatService)Service).Recent(code).Select(line => line.Id).TakeLast(2).ToArray();
        Assert.Equal([$"own 41 as {kept[0]} {sara.Id}: ab 12/3", $"own 42 as {kept[1]} {sara.Id}: ab 12/3"], heard);
        Assert.Equal(
            [$"clan {sara.Id}: ab 12/3", $"clan {sara.Id}: ab 12/3", $"all {sara.Id}: to all"],
            omidChat.Listen()
        );
    }

    [Fact]
    public void NobodyElseBehindTheSameAddressSpeaksAsAMemberOrPushesThemOut()
    {
        var (saraChat, omidChat) = (Chat(sara), Chat(omid));
        var stranger = Player();
        Found(stranger, "Elms");
        var strangerToken = Token(stranger);

        // In turn: a made-up token, Sara's token under Omid's id, no token, and a valid token of a
        // player from another clan.
        ChatPeer[] impostors =
        [
            Open(omid.Id, code, "0123456789ABCDEF0123456789ABCDEF"),
            Open(omid.Id, code, Token(sara)),
            Open(omid.Id, code, ""),
            Open(stranger.Id, code, strangerToken),
        ];
        foreach (var impostor in impostors)
        {
            impostor.Listen();
            // The name changes only after the handshake, so the line claims to be Omid's while its
            // seal is still that of the peer's own token.
            impostor.User = omid.Id;
            impostor.Say("I am omid");
        }
        // The stranger is admitted, since his token fits his id, yet the exact lists below show
        // that his line did not reach the clan either.
        Assert.Equal([false, false, false, true], impostors.Select(impostor => impostor.IsAdmitted));

        omidChat.Say("still me");
        Assert.Equal([$"clan {omid.Id}: still me"], saraChat.Listen());
        Assert.Equal([$"clan {omid.Id}: still me"], omidChat.Listen());
    }

    [Fact]
    public void LinesAreStrippedClippedAndLimitedInRate()
    {
        var (saraChat, omidChat) = (Chat(sara), Chat(omid));
        saraChat.Say("a\u202Eb\u2066\u0007c\u200Cd");
        // Each emoji takes two chars, so a cut at the limit would split the first one. It is
        // dropped whole, which leaves one char less than the limit.
        saraChat.Say(new string('w', ChatLimits.MaxLineLength - 1) + "🌾🌾");
        // Nothing is left of this line once it is stripped, so nobody hears it.
        saraChat.Say("\u202E\u0000 ");
        saraChat.Say("three");
        saraChat.Say("four");
        saraChat.Say("five");
        saraChat.Say("over the limit");

        Assert.Equal(
            [
                $"clan {sara.Id}: abc\u200Cd",
                $"clan {sara.Id}: {new string('w', ChatLimits.MaxLineLength - 1)}",
                $"clan {sara.Id}: three",
                $"clan {sara.Id}: four",
                $"clan {sara.Id}: five",
            ],
            omidChat.Listen()
        );
        // The clock has stood still for all the lines above; moving it on makes room for another.
        Clock.Advance(2);
        saraChat.Say("later");
        Assert.Equal($"clan {sara.Id}: later", omidChat.Listen()[^1]);
    }

    [Fact]
    public void AMemberComingInFindsTheLastLinesAndOneWhoIsKickedHearsNoMore()
    {
        var saraChat = Chat(sara);
        saraChat.Say("before you came");
        // Makes sure that the line is kept before Omid comes in, so that he gets it from the
        // history.
        saraChat.Listen();
        var omidChat = Chat(omid);
        Assert.Equal([$"clan {sara.Id}: before you came"], omidChat.Listen());

        sara.Do("Kick_Clan_Member", code, omid.Id);
        saraChat.Say("after you left");
        // Listen returns all that was heard since the peer opened, so an unchanged list means that
        // nothing came after the kick.
        Assert.Equal([$"clan {sara.Id}: before you came"], omidChat.Listen());
        omidChat.Say("let me back");
        Assert.Equal([$"clan {sara.Id}: before you came", $"clan {sara.Id}: after you left"], saraChat.Listen());
    }

    [Fact]
    public void AMemberGoesWhenItsLoginEnds()
    {
        var (saraChat, omidChat) = (Chat(sara), Chat(omid));
        omid.Peer.Dispose();
        // The server ends the login on its own time. Speaking earlier could still find Omid logged
        // in.
        Assert.True(SpinWait.SpinUntil(() => !Service.World.Presence.Of(omid.Id).Any(), 5_000));

        omidChat.Say("after my logout");
        saraChat.Say("anyone?");
        Assert.Equal([$"clan {sara.Id}: anyone?"], saraChat.Listen());
        Assert.Empty(omidChat.Listen());
    }

    /// <summary>
    /// A line of Sara's that has not asked for its chat key yet is displaced by newer logins of her account, as the
    /// share of an account does, and a clan request that was served on it only then asks for the key: the key drawn
    /// after the end is known to no chat, and the keys kept are those of the logins that are on.
    /// </summary>
    [Fact]
    public void AChatKeyDrawnAfterItsLoginEndedOpensNothingAndIsNotKept()
    {
        var keys = Service.World.ChatKeys;
        // Taken before the next login, so that Except leaves just the one that is added.
        var earlier = Service.World.Presence.Of(sara.Id).Select(entry => entry.Login).ToList();
        Join("device 1");
        var displaced = Service.World.Presence.Of(sara.Id).Select(entry => entry.Login).Except(earlier).Single();
        var newer = Enumerable.Range(0, 3).Select(_ => Join("device 1")).ToList();
        Assert.All(newer, login => Assert.Equal(sara.Id, login.Id));
        newer.ForEach(login => Chat(login)); // Their keys are drawn and in use.
        Assert.DoesNotContain(displaced, Service.World.Presence.Of(sara.Id).Select(entry => entry.Login));
        var kept = keys.Count;

        // Asks the ended login itself for its key, as a request still being served would.
        var late = displaced.ChatKeyFrom(keys);
        Assert.Equal(kept, keys.Count);
        // Open is used because Chat would fail on a peer that is not admitted. Not even a cookie
        // comes back.
        var stale = Open(sara.Id, code, late.Token);
        Assert.False(stale.AwaitAdmission());
        Assert.Empty(stale.Cookies);
        Assert.Same(late, displaced.ChatKeyFrom(keys));
    }

    [Fact]
    public void TheLinesAndTheMembershipOutliveARestartButTheOldTokenDoesNot()
    {
        var (oldToken, saraChat) = (Token(omid), Chat(sara));
        saraChat.Say("before the restart");
        Assert.NotEmpty(saraChat.Listen());

        Restart();
        var stale = Open(omid.Id, code, oldToken);
        stale.Listen();
        Assert.False(stale.IsAdmitted);
        var omidChat = Chat(omid);
        Assert.Equal($"clan {sara.Id}: before the restart", omidChat.Heard[^1]);
        omidChat.Say("after it");
        Assert.Equal($"clan {omid.Id}: after it", omidChat.Listen()[^1]);
    }

    /// <summary>
    /// Kaveh's game starts again and again, each time with a new login, while the chat still holds the member of the
    /// login before: each game is let in at once and hears the clan.
    /// </summary>
    [Fact]
    public void AGameThatStartsAgainAndAgainIsBackInItsClansChatEachTime()
    {
        var kaveh = Join("kaveh's phone");
        kaveh.Do("Join_Clan", code);
        sara.Do("Response_Clan_Join_Request", code, kaveh.Id, true);
        var saraChat = Chat(sara);
        saraChat.Say("welcome back");
        // The earlier games stay open, so the logins overlap. ToList runs the eight starts once; a
        // lazy query would start them anew at each enumeration.
        var games = Enumerable.Range(0, 8).Select(_ => Chat(Join("kaveh's phone"))).ToList();
        Assert.All(games, game => Assert.Contains($"clan {sara.Id}: welcome back", game.Heard));

        saraChat.Say("and again");
        Assert.Equal($"clan {sara.Id}: and again", games[^1].Listen()[^1]);
    }

    [Fact]
    public void WhatANeighbourSaysReachesTheMembersInTheChannel()
    {
        var (saraChat, omidChat) = (Chat(sara), Chat(omid));
        var chat = Service.World.Chat;
        // Add keeps the line and returns it for Announce to send, so no peer and no seal take
        // part, and Omid's own peer hears it as well.
        chat.Announce(code, chat.Add(code, omid.Id, "درود، خوش آمدی!", Clock.Now));
        Assert.True(SpinWait.SpinUntil(() => saraChat.Listen().Count > 0, 5_000));
        Assert.Equal([$"clan {omid.Id}: درود، خوش آمدی!"], saraChat.Heard);
        Assert.Equal([$"clan {omid.Id}: درود، خوش آمدی!"], omidChat.Listen());
    }

    private static string Token(Farmer farmer) => (string)ClanOf(farmer)!["CT"]!;

    /// <summary>
    /// When this returns, the clan's last lines are already in Heard, as AwaitAdmission takes in
    /// the stragglers too.
    /// </summary>
    private ChatPeer Chat(Farmer farmer)
    {
        var peer = Open(farmer.Id, (string?)ClanOf(farmer)?["CC"] ?? "", Token(farmer));
        Assert.True(peer.AwaitAdmission());
        return peer;
    }

    /// <summary>
    /// Sends the first handshake without waiting for an answer; the caller has to listen before
    /// IsAdmitted can turn true.
    /// </summary>
    private ChatPeer Open(string user, string channel, string token)
    {
        peers.Add(new ChatPeer(Host.ChatPort, user, channel, token));
        return peers[^1];
    }
}
