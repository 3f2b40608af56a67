/*
 * Sends rival requests at the same moment and checks that they end as if one had come first, with
 * the same result from each player's side. Each test sets up its players and hands the rival calls
 * to AtOnce, which holds them at a barrier and returns the answers in the order of the calls.
 * Which request wins is not fixed, so the tests work out the expected state from the answers or
 * check totals that hold either way. An answer whose first element is 0 is an approval.
 */
using System.Text.Json.Nodes;

namespace Okaro.Server.Tests;

/// <summary>Two requests for one thing, at once on their own connections: one of them has it, on every end.</summary>
public class RaceTests : ClanTest
{
    /// <summary>
    /// In a single round the two requests may happen to run one after the other; several rounds
    /// give them more chances to collide.
    /// </summary>
    private const int Rounds = 4;

    [Fact]
    public void TwoBuyersForOneOfferPayAndGetItOnce()
    {
        var seller = Trader("seller");
        var buyers = new[] { Trader("first buyer"), Trader("second buyer") };
        var stall = seller.Find("Stall");
        for (var round = 0; round < Rounds; round++)
        {
            var offer = Guid.NewGuid().ToString();
            seller.Do("Add_An_Offer", stall, offer, Farmer.IdOf("Flour"), 2u, 40u);
            var answers = AtOnce(buyers.Select(buyer => (buyer.Peer, "Buy_An_Offer", Args(buyer, stall, offer))));

            // The approved buyer pays 40 of 1,000 coins and has 22 flour, while the other keeps
            // 1,000 and 20. Comparing state with answers catches a buyer who was refused and still
            // charged.
            Assert.Equal(
                answers.Select(answer => answer[0] is 0d ? (960u, 22u) : (1000u, 20u)),
                buyers.Select(buyer => (buyer.State.Coins, buyer.State.CountOf("Flour")))
            );
            Assert.Single(answers, answer => answer[0] is 0d);
            // The money can be claimed once, and the second claim finds no offer. The buyers then
            // go back to 1,000 coins and 20 flour for the next round, while the seller's 40 a
            // round add up to 1,160.
            seller.Do("Claim_Offer_Money", stall, offer);
            seller.Fail(Logic.CoreLogic.ErrorCodes.OfferNotExists, "Claim_Offer_Money", stall, offer);
            Array.ForEach(buyers, buyer => buyer.Arrange(player => player.Coins(1000).Item("Flour", 20)));
        }
        Assert.Equal(1000u + 40u * Rounds, seller.State.Coins);
    }

    /// <summary>One buyer at the stall, another through the travelling buyer, and the seller taking it back.</summary>
    [Fact]
    public void AnOfferThatIsBoughtTwiceAndTakenBackAtOnceGoesOneWay()
    {
        var (seller, visitor, asker) = (Trader("seller"), Trader("visitor"), Trader("asker"));
        var (stall, offer) = (seller.Find("Stall"), Guid.NewGuid().ToString());
        seller.Do("Add_An_Offer", stall, offer, Farmer.IdOf("Flour"), 1u, 16u);
        asker.Do("Activate_Buyer", 1u);
        asker.Do("Send_Find_Request", Farmer.IdOf("Flour"));
        Clock.Advance(600);
        Assert.Equal(offer, (string)asker.Get("Get_Buyer_State")["SR"]![0]!["OID"]!);

        var answers = AtOnce([
            (visitor.Peer, "Buy_An_Offer", Args(visitor, stall, offer)),
            (asker.Peer, "Send_Buy_Request", Args(asker, offer)),
            (seller.Peer, "Remove_An_Offer", Args(seller, stall, offer)),
        ]);

        Assert.Single(answers, answer => answer[0] is 0d);
        // Flour bought through the travelling buyer waits here and not in the asker's barn, so it
        // has to be counted separately.
        var waiting = (uint)asker.Get("Get_Buyer_State")["BR"]!["C"]!;
        // Exactly one request was approved, so a refused removal means that the offer was sold.
        var sold = answers[2][0] is not 0d;
        // Three traders with 20 flour and 1,000 coins each make 60 and 3,000. Until the seller
        // claims them, the 16 coins of a sale are in nobody's purse, so they are added here.
        Assert.Equal(
            (60u, 3000u),
            (
                seller.State.CountOf("Flour") + visitor.State.CountOf("Flour") + asker.State.CountOf("Flour") + waiting,
                seller.State.Coins + visitor.State.Coins + asker.State.Coins + (sold ? 16u : 0u)
            )
        );
        if (sold)
            seller.Do("Claim_Offer_Money", stall, offer);
        Assert.Equal(3000u, seller.State.Coins + visitor.State.Coins + asker.State.Coins);
    }

    /// <summary>The asker withdraws while the asked accepts, or each asks the other: both ends see one link.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFriendRequestAnsweredFromBothSidesEndsAlikeOnBoth(bool eachAsks)
    {
        for (var round = 0; round < Rounds; round++)
        {
            var (asker, asked) = (Join($"asker {round}"), Join($"asked {round}"));
            if (!eachAsks)
                asker.Do("Add_Friend", asked.Id);
            var answers = eachAsks
                ? AtOnce([
                    (asker.Peer, "Add_Friend", [asker.Id, asked.Id]),
                    (asked.Peer, "Add_Friend", [asked.Id, asker.Id]),
                ])
                : AtOnce([
                    (asked.Peer, "Response_Friend_Request", [asked.Id, asker.Id, true]),
                    (asker.Peer, "Response_Friend_Request", [asked.Id, asker.Id, false]),
                ]);

            var (mine, theirs) = (LinkOf(asker, asked), LinkOf(asked, asker));
            Assert.Equal(Mirror(mine), theirs);
            var approved = answers.Select(answer => answer[0] is 0d).ToArray();
            // Crossed requests are both approved and make a full link, (2, 2). In the other case
            // the link tells who came first: (2, 2) means that the acceptance was approved and the
            // withdrawal refused, and another value means the reverse.
            if (eachAsks)
                Assert.Equal(((2, 2), true, true), (mine, approved[0], approved[1]));
            else
                Assert.Equal(mine == (2, 2) ? [true, false] : [false, true], approved);
        }
    }

    [Fact]
    public void TwoJoinersForTheLastPlaceInAClanTakeItOnce()
    {
        var code = Found(Player(), "Crowded");
        // The founder and 23 joiners make 24 members, which leaves one place of 25.
        for (var member = 1; member < 24; member++)
            Player().Do("Join_Clan", code);
        var joiners = new[] { Player(), Player() };

        var answers = AtOnce(joiners.Select(joiner => (joiner.Peer, "Join_Clan", Args(joiner, code))));

        Assert.Single(answers, answer => answer[0] is 0d);
        Assert.Equal(answers.Select(answer => answer[0] is 0d), joiners.Select(joiner => ClanOf(joiner) is not null));
        // The refused joiner has no clan, so its null is filtered out and Single leaves the
        // winner's clan to count.
        Assert.Equal(25, joiners.Select(ClanOf).OfType<JsonNode>().Single()["M"]!.AsArray().Count);
    }

    [Fact]
    public void AnApplicantLetInAndTurnedAwayAtOnceIsOneOrTheOther()
    {
        for (var round = 0; round < Rounds; round++)
        {
            var (leader, deputy, applicant) = (Player(), Player(), Player());
            // Joining a private clan takes a leader's answer, so the deputy is let in and given
            // rank 2 before it answers the applicant in competition with the leader.
            var code = Found(leader, $"Gate {round}", isPrivate: true);
            deputy.Do("Join_Clan", code);
            leader.Do("Response_Clan_Join_Request", code, deputy.Id, true);
            leader.Do("Set_Clan_Member_Rank", code, deputy.Id, 2u);
            applicant.Do("Join_Clan", code);

            var answers = AtOnce([
                (leader.Peer, "Response_Clan_Join_Request", Args(leader, code, applicant.Id, true)),
                (deputy.Peer, "Response_Clan_Join_Request", Args(deputy, code, applicant.Id, false)),
            ]);

            Assert.Single(answers, answer => answer[0] is 0d);
            var members = ClanOf(leader)!["M"]!.AsArray().Select(member => (string)member!["UUID"]!);
            // The leader's call comes first in the answers, so its approval means that the
            // applicant is in; the member list and the applicant's own view must both show it.
            Assert.Equal(answers[0][0] is 0d, members.Contains(applicant.Id));
            Assert.Equal(answers[0][0] is 0d, ClanOf(applicant) is not null);
        }
    }

    [Fact]
    public void TwoClaimsOfOneLeagueChestPayItOnce()
    {
        var member = Join("member");
        ClanFixture.Join(Service, ClanFixture.Found(Service, "ABC", "Hens"), member.Id);
        member.Arrange(player =>
            player.BarnStep(5).Item("Wheat", 40).Item("Beetroot", 40).Item("Flour", 40).Item("Carp", 40)
        );
        var task = member.Get("Get_Mission_Info")["S"]![0]!;
        for (var given = 0; given < (int)task["IC"]!; given++)
            member.Do("Donate_In_Clan_Mission");
        Assert.NotNull(member.Get("Get_Mission_Reward_Info")["R"]![0]);

        var before = Total(member.State);
        using var second = SecondConnection(member, "member");
        var claim = Args(member, (int)task["I"]!);
        var answers = AtOnce([
            (member.Peer, "Claim_Mission_Reward_Info", claim),
            (second, "Claim_Mission_Reward_Info", claim),
        ]);

        Assert.Single(answers, answer => answer[0] is 0d);
        // The gain is measured over coins, gems and items together, so the test need not know the
        // kind of reward. A third claim must fail and leave the total where it was.
        var paid = Total(member.State) - before;
        Assert.True(paid > 0);
        member.Fail(Logic.CoreLogic.ErrorCodes.GetSubMissionRewardFailed, "Claim_Mission_Reward_Info", (int)task["I"]!);
        Assert.Equal(paid, Total(member.State) - before);
    }

    [Fact]
    public void TwoSkipsOfOneShipCrateSpendTheGemsOnce()
    {
        var captain = Join("captain").Arrange(player => player.Level(3).Gems(100));
        var crate = captain.Get("Get_Ship_Data")["O"]![0]!;
        using var second = SecondConnection(captain, "captain");
        var skip = Args(captain, (int)crate["ID"]!);

        var answers = AtOnce([(captain.Peer, "Skip_Ship_Item", skip), (second, "Skip_Ship_Item", skip)]);

        Assert.Single(answers, answer => answer[0] is 0d);
        Assert.Equal(100u - (uint)crate["SC"]!["HC"]!, captain.State.Gems);
        Assert.True((bool)captain.Get("Get_Ship_Data")["O"]![0]!["IC"]!);
    }

    /// <summary>
    /// Two lines of one account end one wait for the newspaper at once: one edition is bought, for the price of one,
    /// and both lines are given it.
    /// </summary>
    [Fact]
    public void TwoLinesOfOneAccountBuyOneEarlyEditionForOneWait()
    {
        var reader = Trader("reader");
        using var second = SecondConnection(reader, "reader");
        for (var round = 0; round < Rounds; round++)
        {
            var held = (uint)reader.Get("Get_Advertisement", true, false, 0u, 0u)["N"]!;
            Clock.Advance(60);
            var gems = reader.State.Gems;
            var early = Args(reader, false, false, 30u, held);

            var answers = AtOnce([(reader.Peer, "Get_Advertisement", early), (second, "Get_Advertisement", early)]);

            // Both lines are approved here, so the single purchase has to show elsewhere: 10 gems
            // spent, the edition number up by one, and identical data in both answers.
            Assert.All(answers, answer => Assert.Equal(0d, answer[0]));
            Assert.Equal(gems - 10u, reader.State.Gems);
            Assert.Equal(held + 1, (uint)Farmer.Data(answers[0])["N"]!);
            Assert.Equal(Farmer.Data(answers[0]).ToJsonString(), Farmer.Data(answers[1]).ToJsonString());
            Clock.Advance(600);
        }
    }

    /// <summary>
    /// The 50 gems cover the newspaper test, which spends 10 in each of its four rounds.
    /// </summary>
    private Farmer Trader(string device) =>
        Join(device).Arrange(player => player.Level(3).Item("Flour", 20).Coins(1000).Gems(50));

    /// <summary>
    /// Peer.Call is given the player's id as the first argument, whereas Do, Fail and Get are
    /// called without it.
    /// </summary>
    private static object[] Args(Farmer farmer, params object[] arguments) => [farmer.Id, .. arguments];

    /// <summary>The same player logged in once more, whose running numbers stay clear of the first connection's.</summary>
    private WirePeer SecondConnection(Farmer farmer, string device)
    {
        var peer = WirePeer.Connect(Host.Port);
        Assert.Equal(farmer.Id, (string)Farmer.LogIn(peer, device)["UUID"]!);
        // The two ranges would meet only after the first connection had moved on by 10,000
        // numbers. The caller owns the returned peer and disposes of it.
        peer.RunningNumber = farmer.Peer.RunningNumber + 10_000;
        return peer;
    }

    /// <summary>Sends every request at the same moment, each on its own thread, and gives the answers in order.</summary>
    private static object?[][] AtOnce(IEnumerable<(WirePeer Peer, string Name, object[] Arguments)> calls)
    {
        var all = calls.ToArray();
        // Each call holds its thread until all have arrived, so there must be as many threads as
        // calls; with a lower degree of parallelism the barrier would never open.
        using var start = new Barrier(all.Length);
        var answers = new object?[all.Length][];
        Parallel.For(
            0,
            all.Length,
            new ParallelOptions { MaxDegreeOfParallelism = all.Length },
            index =>
            {
                start.SignalAndWait();
                // Each thread writes only its own slot, which needs no lock and keeps the answers
                // in the order of the calls.
                answers[index] = all[index].Peer.Call(all[index].Name, all[index].Arguments);
            }
        );
        return answers;
    }

    /// <summary>The standing of each side of a link as the player sees it; (0, 0) for none.</summary>
    private static (int Mine, int Theirs) LinkOf(Farmer farmer, Farmer other) =>
        farmer.Get("Get_Friendship_Data")["UL"]!
            .AsArray()
            .Where(user => (string)user!["UUID"]! == other.Id)
            .Select(user => ((int)user!["MS"]!, (int)user["OS"]!))
            .SingleOrDefault();

    private static (int, int) Mirror((int Mine, int Theirs) link) => (link.Theirs, link.Mine);

    private static uint Total(PlayerSnapshot state) =>
        state.Coins + state.Gems + (uint)state.Items.Values.Sum(count => count);
}
