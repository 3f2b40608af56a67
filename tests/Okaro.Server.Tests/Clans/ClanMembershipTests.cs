/*
 * Puts the clan requests through their rules: founding, editing, searching, joining, ranks and
 * leaving. Test players send them with Do, which expects success, or Fail, which expects the given
 * error code, and the tests then read the clan back as a player sees it. A player whose
 * application is still waiting has no clan of their own, though the clan lists them. Time moves
 * only through Clock.Advance, and Restart shows what outlives the running server.
 */
using System.Text.Json.Nodes;
using static Okaro.Logic.CoreLogic.ErrorCodes;

namespace Okaro.Server.Tests;

public class ClanMembershipTests : ClanTest
{
    [Fact]
    public void FoundingTakesTheLevelThePriceAndANameOfItsOwn()
    {
        var early = Player(level: 2);
        // The refusal must come without payment: all 500 coins are still there.
        early.Fail(CreateClanFailed, "Create_Clan", "Oaks", "", false, 1u, Flag);
        Assert.Equal(500u, early.State.Coins);

        var founder = Player();
        var code = Found(founder, "کشت\u200Cیار");
        var clan = ClanOf(founder)!;
        Assert.Matches("^[A-Z]{6}$", code);
        // The name keeps its joiner, the founder has rank 3, the clan has 25 places, and the price
        // of 100 leaves 400 of the 500 coins.
        Assert.Equal(
            ("کشت\u200Cیار", 3, founder.Id, 25, 400u),
            (
                (string)clan["N"]!,
                RankOf(founder, founder),
                (string)clan["OI"]!["UUID"]!,
                (int)clan["MMC"]!,
                founder.State.Coins
            )
        );

        // The same name typed on an Arabic keyboard, with a blank for the joiner, is the same name.
        Player().Fail(CreateClanFailed, "Create_Clan", "كشت يار", "", false, 1u, Flag);
        // The name Elms is free and the coins would do, so it is being in a clan already that
        // stops the founder.
        founder.Fail(CreateClanFailed, "Create_Clan", "Elms", "", false, 1u, Flag);

        Restart();
        Assert.Equal(code, (string)ClanOf(founder)!["CC"]!);
    }

    /// <summary>
    /// Nothing, blanks, markup, a direction override, fillers that show as blank, invisible tag
    /// characters, other invisible characters, and 32 characters where fewer are allowed. The
    /// player is new each time and could found a clan under a proper name.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("<color=red>x</color>")]
    [InlineData("\u202Eskao")]
    [InlineData("\u3164\u3164\u3164")]
    [InlineData("\U000E0041\U000E0042")]
    [InlineData("\u200B\u2060\u115F")]
    [InlineData("A name far too long for any clan")]
    public void ANameThatIsNoNameIsRefused(string name) =>
        Player().Fail(CreateClanFailed, "Create_Clan", name, "", false, 1u, Flag);

    [Fact]
    public void DescriptionsAndFlagsAreKeptSafe()
    {
        var founder = Player();
        // Markup stays in a description, while the direction override and the control character
        // go. The flag is written anew from its JSON, which is why its two blanks vanish.
        founder.Do("Create_Clan", "Oaks", "We <b>help</b>\u202E\u0007 all", false, 1u, """{"SI":  2}""");
        var clan = ClanOf(founder)!;
        Assert.Equal(("We <b>help</b> all", """{"SI":2}"""), ((string)clan["D"]!, (string)clan["FD"]!));
        // A description made only of invisible characters becomes empty and is accepted, where
        // such a name would be refused.
        founder.Do("Edit_Clan_Info", (string)clan["CC"]!, "Oaks", "\u3164\u200B \u2800", false, 1u, Flag);
        Assert.Equal("", (string)ClanOf(founder)!["D"]!);
        founder.Fail(EditClanInfoFailed, "Edit_Clan_Info", (string)clan["CC"]!, "Oaks", "", false, 1u, "{not json");
        // The number before the flag is checked as well: 1 passes above, 99 does not.
        founder.Fail(EditClanInfoFailed, "Edit_Clan_Info", (string)clan["CC"]!, "Oaks", "", false, 99u, Flag);
    }

    [Fact]
    public void JoiningFollowsTheLevelTheRoomAndThePrivacyOfTheClan()
    {
        var (leader, other) = (Player(), Player());
        var open = Found(leader, "Open Gates");
        var closed = Found(other, "Walled Garden", isPrivate: true);
        var high = Found(Player(), "High Hill", joinLevel: 3);

        var newcomer = Player(level: 2);
        newcomer.Fail(JoinClanFailed, "Join_Clan", high);
        newcomer.Fail(JoinClanFailed, "Join_Clan", "NOSUCH");
        // Do succeeds although the player is not in yet: a private clan takes an application,
        // listed with 0 until it is answered.
        newcomer.Do("Join_Clan", closed);
        Assert.Null(ClanOf(newcomer));
        Assert.Equal(0, (int)MemberOf(ClanOf(other)!, newcomer)["S"]!);

        // A second application takes the place of the first; a public clan admits at once.
        newcomer.Do("Join_Clan", open);
        Assert.Equal(open, (string)ClanOf(newcomer)!["CC"]!);
        // Only the founder is left on the list, so joining the open clan has withdrawn the
        // application here.
        Assert.Single(ClanOf(other)!["M"]!.AsArray());
        newcomer.Fail(JoinClanFailed, "Join_Clan", closed);
        Assert.Equal([13], Operations(leader));
    }

    [Fact]
    public void AFullClanTakesNobodyMore()
    {
        var leader = Player();
        var code = Found(leader, "Crowded", isPrivate: true);
        // Applies while there is room and is left unanswered, to be let in only once the clan is
        // full.
        var waiting = Player();
        waiting.Do("Join_Clan", code);
        // With the leader, 24 more members make 25. Each is let in before the next applies, so
        // applications do not pile up.
        for (int i = 1; i < 25; i++)
        {
            var member = Player();
            member.Do("Join_Clan", code);
            leader.Do("Response_Clan_Join_Request", code, member.Id, true);
        }
        // A full clan does not even take an application, private though it is.
        Player().Fail(JoinClanFailed, "Join_Clan", code);
        leader.Fail(ClanJoinFailed, "Response_Clan_Join_Request", code, waiting.Id, true);
        // The count leaves out the application that still waits.
        Assert.Equal(25, ClanOf(leader)!["M"]!.AsArray().Count(member => (int)member!["S"]! == 1));
    }

    [Fact]
    public void StrangersApplicationsHaveABoundOfTheirOwnThatNeverShutsOutAMembersFriend()
    {
        var (leader, member, friend) = (Player(), Player(), Player());
        var code = Found(leader, "Walled Garden", isPrivate: true);
        member.Do("Join_Clan", code);
        leader.Do("Response_Clan_Join_Request", code, member.Id, true);
        // Each adds the other, which makes the applicant a member's friend and no stranger.
        friend.Do("Add_Friend", member.Id);
        member.Do("Add_Friend", friend.Id);

        // Each stranger past the bound makes the oldest stranger's application give way, and tells them.
        var strangers = Enumerable.Range(0, 12).Select(_ => Player()).ToList();
        foreach (var stranger in strangers)
        {
            // Gives each application a time of its own, so that it is clear which is the oldest.
            Clock.Advance(1);
            stranger.Do("Join_Clan", code);
        }
        // The bound is ten: of twelve strangers, the first two have given way.
        Assert.Equal(strangers.Skip(2).Select(stranger => stranger.Id), Applicants(leader));
        Assert.Equal([16], Operations(strangers[0]));
        var listed = JsonNode.Parse((string)leader.Peer.Call("Search_Clan", "Walled Garden")[1]!)!["C"]![0]!;
        Assert.Equal(2, (int)listed["MC"]!); // Applicants take no member's place.

        Clock.Advance(1);
        friend.Do("Join_Clan", code);
        var late = Player();
        Clock.Advance(1);
        late.Do("Join_Clan", code);
        // The friend's application pushed nobody out and was not pushed out. The late stranger
        // displaced the third one, which leaves ten strangers and the friend, eleven in all.
        Assert.Equal([.. strangers.Skip(3).Select(stranger => stranger.Id), friend.Id, late.Id], Applicants(leader));
        leader.Do("Response_Clan_Join_Request", code, friend.Id, true);
        Assert.Equal(code, (string)ClanOf(friend)!["CC"]!);
    }

    [Fact]
    public void JoiningApplyingAndLeavingArePacedPerPlayer()
    {
        var open = Found(Player(), "Open Gates");
        var closed = Found(Player(), "Walled Garden", isPrivate: true);
        var rover = Player();
        // Joins the open clan in rounds 0, 2 and 4 and applies to the closed one in 1 and 3, so
        // joins and applications draw on the same allowance. Leave_Clan also takes back an
        // application.
        for (var round = 0; round < 5; round++)
        {
            rover.Do("Join_Clan", round % 2 == 0 ? open : closed);
            rover.Do("Leave_Clan", round % 2 == 0 ? open : closed);
        }
        // The sixth try fails with no time passed since the first, though the clan is open and has
        // room.
        rover.Fail(JoinClanFailed, "Join_Clan", open);

        Clock.Advance(3600);
        rover.Do("Join_Clan", open);
        Assert.Equal(open, (string)ClanOf(rover)!["CC"]!);
    }

    /// <summary>
    /// The ids of those who wait, in the order in which the clan lists them; the tests rely on that
    /// being oldest first.
    /// </summary>
    private static string[] Applicants(Farmer leader) =>
        [
            .. ClanOf(leader)!["M"]!
                .AsArray()
                .Where(member => (int)member!["S"]! == 0)
                .Select(member => (string)member!["UUID"]!),
        ];

    [Fact]
    public void ASearchFoldsLettersOrTakesTheCodeAndSuggestionsPutRealPlayersFirst()
    {
        var founder = Player();
        var code = Found(founder, "كشتزار يار");
        var other = Found(Player(), "Barley Folk");
        var seeker = Player();

        // The name was founded with the Arabic kaf and yeh and is sought with the Persian ones.
        // The next search shows that a part of the name is enough.
        Assert.Equal([code], Codes(seeker.Peer.Call("Search_Clan", "کشتزار یار")));
        Assert.Equal([code], Codes(seeker.Peer.Call("Search_Clan", "زار")));
        Assert.Equal([other], Codes(seeker.Peer.Call("Search_Clan", other.ToLowerInvariant())));
        Assert.Equal([other], Codes(seeker.Peer.Call("Search_Clan", "barley")));
        // Blanks find nothing, rather than every clan.
        Assert.Empty(Codes(seeker.Peer.Call("Search_Clan", "  ")));

        MakeNeighbour(founder);
        // Without a device the founder counts as a neighbour, so the clan founded first now comes
        // second.
        Assert.Equal([other, code], Codes(seeker.Peer.Call("Get_Random_Clans", seeker.Id)));
    }

    [Fact]
    public void RanksFollowTheRightsOfEachAndTheLeadIsHandedOver()
    {
        var leader = Player();
        var code = Found(leader, "Ranks", isPrivate: true);
        var (coLeader, elder, member) = (Player(), Player(), Player());
        foreach (var farmer in new[] { coLeader, elder, member })
        {
            farmer.Do("Join_Clan", code);
            leader.Do("Response_Clan_Join_Request", code, farmer.Id, true);
        }
        leader.Do("Set_Clan_Member_Rank", code, coLeader.Id, 2u);
        // A co-leader, rank 2, may raise a plain member to elder, rank 1; the elder may not do the
        // same below.
        coLeader.Do("Set_Clan_Member_Rank", code, elder.Id, 1u);
        Assert.Equal(12, Operations(elder)[^1]);

        // A co-leader may neither remove, nor touch another co-leader, nor the leader, nor hand over.
        coLeader.Fail(KickClanMemberFailed, "Kick_Clan_Member", code, member.Id);
        coLeader.Fail(ChangeClanMemberRankFailed, "Set_Clan_Member_Rank", code, leader.Id, 2u);
        elder.Fail(ChangeClanMemberRankFailed, "Set_Clan_Member_Rank", code, member.Id, 1u);
        // The lead goes only to a co-leader: the elder is refused it here, while the co-leader
        // gets it further down. Rank 7 does not exist.
        leader.Fail(ChangeClanMemberRankFailed, "Set_Clan_Member_Rank", code, elder.Id, 3u);
        leader.Fail(ChangeClanMemberRankFailed, "Set_Clan_Member_Rank", code, coLeader.Id, 7u);
        coLeader.Fail(EditClanInfoFailed, "Edit_Clan_Info", code, "Mine", "", false, 1u, Flag);

        leader.Do("Set_Clan_Member_Rank", code, coLeader.Id, 3u);
        // The old leader steps down to co-leader in the same move, so there is one leader
        // throughout. The edit and the kick that were refused to the co-leader now succeed.
        Assert.Equal((2, 3), (RankOf(leader, member), RankOf(coLeader, member)));
        Assert.Equal(coLeader.Id, (string)ClanOf(member)!["OI"]!["UUID"]!);
        coLeader.Do("Edit_Clan_Info", code, "Ranks", "Ours now", false, 1u, Flag);

        coLeader.Do("Kick_Clan_Member", code, member.Id);
        Assert.Null(ClanOf(member));
        Assert.Equal(10, Operations(member)[^1]);
    }

    [Fact]
    public void ALeavingLeaderHandsOverToTheHighestOldestAndTheLastEndsTheClan()
    {
        var leader = Player();
        var code = Found(leader, "Passing On");
        var (first, second, third) = (Player(), Player(), Player());
        foreach (var farmer in new[] { first, second, third })
            farmer.Do("Join_Clan", code);
        // Second and third now share rank 1, above first, who joined before them but has no rank.
        leader.Do("Set_Clan_Member_Rank", code, second.Id, 1u);
        leader.Do("Set_Clan_Member_Rank", code, third.Id, 1u);

        leader.Do("Leave_Clan", code);
        // Second wins over first by rank and over third by having joined earlier.
        Assert.Equal(3, RankOf(second, first));
        Assert.Contains(12, Operations(second));

        foreach (var farmer in new[] { second, first, third })
            farmer.Do("Leave_Clan", code);
        // The last to leave takes the clan along: its code finds nothing, and its name is nowhere
        // in the dump.
        Assert.Empty(Codes(leader.Peer.Call("Search_Clan", code)));
        Assert.DoesNotContain("Passing On", Dump());
    }

    // Whatever a clan leaves behind under its id, a new clan must not find: ids go on from the last one given.
    [Fact]
    public void AClansIdIsNeverGivenAgainThoughTheClanThatHadTheHighestEndedBeforeARestart()
    {
        var (passing, later) = (Player(), Player());
        // Another clan, founded earlier, remains. If it had id 1 and the ended one 2, counting on
        // from the highest id still present would give 2 again after a restart.
        Found(Player(), "Staying");
        var ended = Found(passing, "Passing On");
        // Looked up now, as the clan cannot be found once its only member has left.
        var endedId = ClanFixture.Find(Service, ended);
        passing.Do("Leave_Clan", ended);
        Restart();

        var founded = Found(later, "Newcomers");
        Assert.True(ClanFixture.Find(Service, founded) > endedId, "the ended clan's id was given again");
    }

    /// <summary>Whichever comes first, the clan keeps one leader among those who stay.</summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void AHandOverOrALeavingLeaderWhileTheHeirLeavesEndsWithOneLeader(bool leaderLeaves, int staying)
    {
        var leader = Player();
        var code = Found(leader, "Racing");
        var (heir, stayer) = (Player(), Player());
        heir.Do("Join_Clan", code);
        stayer.Do("Join_Clan", code);
        // Rank 2 first, since the lead can be handed only to a co-leader.
        leader.Do("Set_Clan_Member_Rank", code, heir.Id, 2u);

        // Uses Call, as either request may be refused depending on which comes first. If the
        // hand-over wins, the heir leaves as leader and the lead returns to the old one, now the
        // highest in rank; if the heir is gone first, there is nobody to hand it to.
        Parallel.Invoke(
            () =>
                _ = leaderLeaves
                    ? leader.Peer.Call("Leave_Clan", leader.Id, code)
                    : leader.Peer.Call("Set_Clan_Member_Rank", leader.Id, code, heir.Id, 3u),
            () => heir.Peer.Call("Leave_Clan", heir.Id, code)
        );
        var clan = ClanOf(stayer)!;
        var ranks = clan["M"]!.AsArray().Select(member => (int)member!["R"]!).ToArray();
        Assert.Equal((staying, 1), (ranks.Length, ranks.Count(rank => rank == 3)));
        // When both leave, the stayer is alone and leads; otherwise the old leader leads two, in
        // either order.
        Assert.Equal(leaderLeaves ? stayer.Id : leader.Id, (string)clan["OI"]!["UUID"]!);
    }

    /// <summary>Takes the player's device away, as neighbours have none.</summary>
    private void MakeNeighbour(Farmer farmer)
    {
        var store = Service.World.Store;
        // Deletes only the rows in devices, so the player and the clan stay as they are.
        store.Run(() =>
            store.Database.Execute(
                "DELETE FROM devices WHERE player = (SELECT id FROM players WHERE uuid = $1)",
                farmer.Id
            )
        );
    }
}
