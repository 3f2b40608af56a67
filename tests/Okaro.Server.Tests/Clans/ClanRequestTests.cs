/*
 * Follows a member's request for goods from the asking through the gifts to the claim, with its
 * waiting time and the ways it can end early. The constructor runs anew for each test and gives it
 * an asker who founded an open clan and a giver who joined it with 10 wheat and 100 gems. The
 * tests check the answers to the calls, the request's fields on the asker's member entry (RRC
 * asked, DRC given, NRT the end of the wait) and the goods each player holds.
 */
using static Okaro.Logic.CoreLogic.ErrorCodes;

namespace Okaro.Server.Tests;

public class ClanRequestTests : ClanTest
{
    private static readonly int Wheat = Farmer.IdOf("Wheat");

    private readonly Farmer asker;
    private readonly Farmer giver;
    private readonly string code;

    public ClanRequestTests()
    {
        asker = Player();
        giver = Player().Arrange(farm => farm.Item("Wheat", 10).Gems(100));
        code = Found(asker, "Helpers");
        giver.Do("Join_Clan", code);
    }

    [Fact]
    public void AMemberAsksOthersGiveOneAtATimeAndTheAskerClaims()
    {
        // Eleven is refused for its count alone, since 2 of the same item pass below.
        asker.Fail(AddRequestInClanFailed, "Send_Request_In_Clan", code, Wheat, 11u);
        asker.Fail(AddRequestInClanFailed, "Send_Request_In_Clan", code, Farmer.IdOf("Carp"), 1u);
        asker.Fail(AddRequestInClanFailed, "Send_Request_In_Clan", code, Farmer.IdOf("Shovel"), 1u);
        asker.Do("Send_Request_In_Clan", code, Wheat, 2u);
        var own = MemberOf(ClanOf(giver)!, asker);
        Assert.Equal(
            (Wheat, 2, 0, Clock.Now + 3600),
            ((int)own["RRI"]!, (int)own["RRC"]!, (int)own["DRC"]!, (double)own["NRT"]!)
        );

        asker.Fail(InvalidClanRequest, "Claim_Donated_Item", code);
        // A gift is one good per call, so 2 are refused although 2 are wanted. The asker cannot
        // give to herself, and a third gift finds the request full.
        giver.Fail(None, "Donate_Request_In_Clan", code, asker.Id, 2u);
        asker.Fail(None, "Donate_Request_In_Clan", code, asker.Id, 1u);
        giver.Do("Donate_Request_In_Clan", code, asker.Id, 1u);
        giver.Do("Donate_Request_In_Clan", code, asker.Id, 1u);
        giver.Fail(None, "Donate_Request_In_Clan", code, asker.Id, 1u);
        // Two gifts leave 10 - 2 = 8 wheat, and the giver has 2 experience.
        Assert.Equal((8u, 2u), (giver.State.CountOf("Wheat"), giver.State.Experience));
        Assert.Equal([13, 11, 11], Operations(asker));

        var held = asker.State.CountOf("Wheat");
        asker.Do("Claim_Donated_Item", code);
        Assert.Equal(held + 2, asker.State.CountOf("Wheat"));
        // A claim uses up what was given, so the same goods cannot be drawn twice.
        asker.Fail(InvalidClanRequest, "Claim_Donated_Item", code);
    }

    [Fact]
    public void ARequestIsReplacedOnlyUntouchedAndOnlyAfterTheWait()
    {
        asker.Do("Send_Request_In_Clan", code, Wheat, 5u);
        asker.Fail(AddRequestInClanFailed, "Send_Request_In_Clan", code, Wheat, 3u);
        Clock.Advance(3600);
        asker.Do("Send_Request_In_Clan", code, Wheat, 3u);
        giver.Do("Donate_Request_In_Clan", code, asker.Id, 1u);
        Clock.Advance(3600);
        // The wait is over again by now, so it is the one good already given that blocks the
        // replacement.
        asker.Fail(AddRequestInClanFailed, "Send_Request_In_Clan", code, Wheat, 4u);

        // Once the wait is over a partly filled request may be claimed, which makes room for the next.
        var held = asker.State.CountOf("Wheat");
        asker.Do("Claim_Donated_Item", code);
        Assert.Equal(held + 1, asker.State.CountOf("Wheat"));
        asker.Do("Send_Request_In_Clan", code, Wheat, 4u);
    }

    [Fact]
    public void TheWaitIsSkippedForGemsOrByAnAdvertAFewTimesADay()
    {
        // The giver has asked for nothing yet, so there is no wait to skip.
        giver.Fail(SkipRequestLimitFailed, "Skip_Clan_Request_Time_Limit", code, true);
        giver.Do("Send_Request_In_Clan", code, Wheat, 1u);
        Clock.Advance(600);
        giver.Do("Skip_Clan_Request_Time_Limit", code, true);
        // Of the 3600 seconds 600 have passed, which leaves 3000; the advert takes off 1800 more,
        // and 1200 remain.
        Assert.Equal(1200d, Remaining(giver));
        giver.Fail(SkipRequestLimitFailed, "Skip_Clan_Request_Time_Limit", code, true);

        var gems = giver.State.Gems;
        giver.Do("Skip_Clan_Request_Time_Limit", code, false);
        Assert.Equal((0d, true), (Remaining(giver), giver.State.Gems < gems));
        // With nothing left of the wait, the skip is refused and not charged for again.
        giver.Fail(SkipRequestLimitFailed, "Skip_Clan_Request_Time_Limit", code, false);
    }

    [Fact]
    public void TwoDonationsForTheLastGoodGiveItOnce()
    {
        var third = Player().Arrange(farm => farm.Item("Wheat", 1));
        third.Do("Join_Clan", code);
        asker.Do("Send_Request_In_Clan", code, Wheat, 1u);

        // Call is used in place of Do because one of the two must be refused, and which one
        // depends on timing.
        var answers = new object?[2][];
        Parallel.Invoke(
            () => answers[0] = giver.Peer.Call("Donate_Request_In_Clan", giver.Id, code, asker.Id, 1u),
            () => answers[1] = third.Peer.Call("Donate_Request_In_Clan", third.Id, code, asker.Id, 1u)
        );
        Assert.Single(answers, answer => answer[0] is 0d);
        // The two hold 10 + 1 = 11 wheat at first. Exactly one leaves, whoever wins, so 10 remain
        // between them.
        Assert.Equal(10u, giver.State.CountOf("Wheat") + third.State.CountOf("Wheat"));
        Assert.Equal(1, (int)MemberOf(ClanOf(asker)!, asker)["DRC"]!);
    }

    [Fact]
    public void AKickWhileTheMemberDonatesLeavesTheirGoodsWithThemOrWithTheRequest()
    {
        asker.Do("Send_Request_In_Clan", code, Wheat, 5u);
        object?[] donation = [];
        Parallel.Invoke(
            () => asker.Peer.Call("Kick_Clan_Member", asker.Id, code, giver.Id),
            () => donation = giver.Peer.Call("Donate_Request_In_Clan", giver.Id, code, asker.Id, 1u)
        );

        var given = (int)MemberOf(ClanOf(asker)!, asker)["DRC"]!;
        // Either order may happen. If the gift comes first, the request holds 1 and the giver 9;
        // if the kick does, it is 0 and 10. Any other pair would mean a good lost or doubled.
        Assert.Equal((donation[0] is 0d ? 1 : 0, 10u - (uint)given), (given, giver.State.CountOf("Wheat")));
        Assert.Null(ClanOf(giver));
        giver.Fail(InvalidClan, "Donate_Request_In_Clan", code, asker.Id, 1u);
    }

    [Theory]
    [InlineData("leaves")]
    [InlineData("is put out")]
    [InlineData("ends the clan")]
    public void WhatWasGivenReachesTheAskerWhoCanNoLongerClaimIt(string ending)
    {
        // The one who asks is the one who loses the membership: the giver when leaving or put out,
        // the asker when her clan ends. In the first two cases the asker gives, so she needs wheat
        // of her own.
        var (own, other) =
            ending == "ends the clan" ? (asker, giver) : (giver, asker.Arrange(farm => farm.Item("Wheat", 10)));
        own.Do("Send_Request_In_Clan", code, Wheat, 5u);
        other.Do("Donate_Request_In_Clan", code, own.Id, 1u);
        other.Do("Donate_Request_In_Clan", code, own.Id, 1u);
        var held = own.State.CountOf("Wheat");
        // Reading clears the operations that wait, so the one found at the end must come from the
        // ending.
        Operations(own);

        if (ending == "leaves")
            own.Do("Leave_Clan", code);
        else if (ending == "is put out")
            asker.Do("Kick_Clan_Member", code, giver.Id);
        else
        {
            // The giver goes first, so that the asker is the last member and her leaving ends the
            // clan.
            giver.Do("Leave_Clan", code);
            asker.Do("Leave_Clan", code);
        }

        // The stock was noted after both gifts, so the 2 extra goods can only have arrived with
        // the ending.
        Assert.Equal((held + 2, 8u), (own.State.CountOf("Wheat"), other.State.CountOf("Wheat")));
        Assert.Contains((int)Okaro.Data.Network.OperationTypes.AddToInventory, Operations(own));
        Assert.Null(ClanOf(own));
    }

    /// <summary>
    /// NRT is a moment on the clock and not a length of time, so the present is taken off to get
    /// the seconds left.
    /// </summary>
    private double Remaining(Farmer farmer) => (double)MemberOf(ClanOf(farmer)!, farmer)["NRT"]! - Clock.Now;
}
