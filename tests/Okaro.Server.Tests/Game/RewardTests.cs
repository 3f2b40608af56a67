/*
 * Checks everything that gives a player something: the daily chest, subscriptions, fishing, the
 * pet, adverts and direct grants. For most of these the device names the reward itself, and the
 * server accepts it only if the content allows it at that moment. Moving the clock by whole days
 * opens the next claim, and the balances at the end show that refused claims paid nothing.
 */
using static Okaro.Logic.CoreLogic.ErrorCodes;
using static Okaro.Server.Tests.Farmer;

namespace Okaro.Server.Tests;

public class RewardTests : ServerTest
{
    private const string Coins = """{"SC":10}""";

    [Fact]
    public void TheDailyChestGivesOnePossibleRewardADay()
    {
        const string Shovel = """{"VID":{"ID":327,"N":""},"C":1}""";
        var farmer = Join();
        var chest = farmer.Find("Chest");
        JsonAssert.Equal("{'LCD':0,'DI':0,'FT':true}", farmer.Behavior(chest, "VBehaviorDailyReward"));
        // On the first day exactly ten coins are possible: one coin more, a gem, experience or a
        // shovel is refused.
        foreach (
            var impossible in new[] { """{"SC":11}""", """{"HC":1}""", """{"XP":1}""", $$"""{"II":[{{Shovel}}]}""" }
        )
            farmer.Fail(ClaimDailyRewardFailed, "Claim_Daily_Reward", chest, 0u, impossible);
        // Days must be taken in order, so the second cannot be claimed before the first.
        farmer.Fail(ClaimDailyRewardFailed, "Claim_Daily_Reward", chest, 1u, Coins);

        farmer.Do("Claim_Daily_Reward", chest, 0u, Coins);
        // LCD holds the start of the day in seconds, not the moment of the claim, so a new claim
        // opens with the new day.
        JsonAssert.Equal("{'LCD':1767225600,'DI':0}", farmer.Behavior(chest, "VBehaviorDailyReward"));
        farmer.Fail(ClaimDailyRewardFailed, "Claim_Daily_Reward", chest, 0u, Coins);
        farmer.Fail(ClaimDailyRewardFailed, "Claim_Daily_Reward", chest, 1u, Coins);

        Clock.Advance(Day);
        // The second day allows one shovel, not two.
        farmer.Fail(ClaimDailyRewardFailed, "Claim_Daily_Reward", chest, 1u, $$"""{"II":[{{Shovel}},{{Shovel}}]}""");
        farmer.Do("Claim_Daily_Reward", chest, 1u, $$"""{"SC":10,"HC":1,"II":[{{Shovel}}]}""");

        // After its last day, and after a missed one, the run starts again.
        Clock.Advance(Day);
        farmer.Do("Claim_Daily_Reward", chest, 0u, Coins);
        Clock.Advance(2 * Day);
        farmer.Reconnect();
        farmer.Fail(ClaimDailyRewardFailed, "Claim_Daily_Reward", chest, 1u, Coins);
        farmer.Do("Claim_Daily_Reward", chest, 0u, Coins);
        // Four claims succeeded with ten coins each: 200 + 40 = 240.
        Assert.Equal(240u, farmer.State.Coins);
    }

    /// <summary>A claim made late in the evening, on a line that comes back only the next evening.</summary>
    [Fact]
    public void AClaimHeldUpOvernightCountsForTheDayOnWhichItWasMade()
    {
        var farmer = Join();
        var chest = farmer.Find("Chest");
        var firstDay = Math.Floor(Clock.Now / Day) * Day;
        // Moves to an hour before midnight of the first day; this needs a clock that is not yet
        // past that hour.
        Clock.Advance(firstDay + Day - 3600 - Clock.Now);
        // Lets the server hear from the line late that evening, so that the silence starts on the
        // first day.
        farmer.Do("Send_Coins_Changes", 1);

        var number = farmer.Peer.RunningNumber;
        // Keeps one number free for the held-up claim, so that it counts as made before the
        // reconnection.
        farmer.Peer.RunningNumber++;
        // From 23:00 this leads to 20:00 the next evening.
        Clock.Advance(21 * 3600);
        farmer.Reconnect();
        Assert.Equal([0d], farmer.Peer.CallNumbered(number + 1, "Claim_Daily_Reward", farmer.Id, chest, 0u, Coins));
        JsonAssert.Equal($"{{'LCD':{firstDay},'DI':0}}", farmer.Behavior(chest, "VBehaviorDailyReward"));
        // Works on the same evening only because the late claim was counted for the day before.
        farmer.Do("Claim_Daily_Reward", chest, 1u, """{"SC":10,"HC":1,"II":[{"VID":{"ID":327,"N":""},"C":1}]}""");
    }

    [Fact]
    public void ASubscriptionPaysEachOfItsDaysOnce()
    {
        const string Gems = """{"HC":3}""";
        var farmer = Join();
        var calendar = farmer.Find("Calendar");
        farmer.Fail(ClaimSubscriptionRewardFailed, "Claim_Subscription_Reward", calendar, 0, Gems);
        farmer.Do("Activate_Subscription_Reward", calendar);
        farmer.Do("Claim_Subscription_Reward", calendar, 0, Gems);
        farmer.Fail(ClaimSubscriptionRewardFailed, "Claim_Subscription_Reward", calendar, 0, Gems);
        // A running subscription cannot be activated again.
        farmer.Fail(SubscriptionRewardActivationFailed, "Activate_Subscription_Reward", calendar);

        Clock.Advance(2 * Day);
        farmer.Do("Claim_Subscription_Reward", calendar, 0, Gems);
        // Each claimed day sets its own bit: days 0 and 2 were claimed and day 1 was missed, which
        // gives 101 in binary. The day comes from the clock, as the argument is 0 each time.
        Assert.Equal(0b101, (int)farmer.Behavior(calendar, "VBehaviorSubscriptionReward")["CA"]!);
        Clock.Advance(Day);
        // The subscription lasts three days, so on day 3 nothing can be claimed and a new
        // activation is accepted.
        farmer.Fail(ClaimSubscriptionRewardFailed, "Claim_Subscription_Reward", calendar, 0, Gems);
        farmer.Do("Activate_Subscription_Reward", calendar);
    }

    [Fact]
    public void OnlyWhatTheBaitCanCatchIsCaught()
    {
        var farmer = Join();
        var pond = farmer.Find("Pond");
        farmer.Fail(StartFishingFailed, "Start_Fishing", pond, IdOf("Wheat"), "", 300f);
        farmer.Do("Start_Fishing", pond, IdOf("BlueLotus"), "", 300f);
        JsonAssert.Equal(
            "{'VFGIR':true,'VFMI':{'ID':424,'N':'BlueLotus'},'VFFT':" + (Clock.Now + 300) + "}",
            farmer.Behavior(pond, "VBehaviorFishing")
        );

        // A refused catch does not end the fishing, so a fish that this bait can bring is still
        // accepted afterwards.
        farmer.Fail(CatchFishingFailed, "Catch_Fishing", pond, IdOf("Shovel"));
        farmer.Do("Catch_Fishing", pond, IdOf("Carp"));
        farmer.Do("Claim_Fishing", pond);
        farmer.Fail(GetLakeReadyToCollectFailed, "Claim_Fishing", pond);

        var state = farmer.State;
        Assert.Equal((18u, 1u, 4u), (state.Gems, state.CountOf("Carp"), state.Experience));
    }

    [Fact]
    public void APetPlaysBeforeItRewards()
    {
        var farmer = Join();
        var kennel = farmer.Find("Kennel");
        farmer.Do("Feed_Pet", kennel);
        JsonAssert.Equal("{'VLTFK':" + Clock.Now + ",'VGRK':true}", farmer.Behavior(kennel, "VbehaviorPetHouse"));
        farmer.Fail(FeedingNotAvailable, "Feed_Pet", kennel);
        // Claiming too early and claiming with no pet out have different codes; the second comes
        // after the reward has been taken.
        farmer.Fail(ClaimPetRewardFailed, "Claim_Pet_Reward", kennel);

        Clock.Advance(3600);
        farmer.Do("Claim_Pet_Reward", kennel);
        farmer.Fail(PetNotRunning, "Claim_Pet_Reward", kennel);
        Assert.Equal((5u, 2u), (farmer.State.CountOf("Wheat"), farmer.State.CountOf("Shovel")));
    }

    [Fact]
    public void AdvertViewsAreCountedByTheDay()
    {
        var farmer = Join();
        for (var view = 0; view < 3; view++)
            farmer.Do("Ad_View_Completed");
        // Three views a day are rewarded, and the count returns to zero with the next day.
        farmer.Fail(ClaimRewardFailed, "Ad_View_Completed");
        JsonAssert.Equal("{'IA':false,'VC':3}", farmer.Get("Get_Ad_View_Stat"));
        Clock.Advance(Day);
        JsonAssert.Equal("{'IA':true,'VC':0,'R':{'SC':0,'HC':1,'XP':0}}", farmer.Get("Get_Ad_View_Stat"));
    }

    [Fact]
    public void GrantsGiveWhatIsAskedWithinWhatCanBeHeld()
    {
        var farmer = Join();
        farmer.Do("Send_XP_Changes", 0u, 2u);
        JsonAssert.Equal("{'V':2,'L':1}", farmer.Get("Get_XP_State"));
        farmer.Do("Send_Coins_Changes", -25);
        farmer.Do("Send_Gems_Changes", 4);
        farmer.Do("Add_Charity", 5);
        // Coins are 200 - 25 = 175, and gems 20 + 4 - 5 = 19, as charity is paid in gems.
        JsonAssert.Equal("{'SCA':175,'HCA':19}", farmer.Get("Get_Resources_State"));
        // One coin more than the 175 held, so the balance would fall below zero.
        farmer.Fail(SendCoinChangesFailed, "Send_Coins_Changes", -176);

        farmer.Do("Add_Item_To_Inventory", "", IdOf("Flour"), 5u);
        // A building is accepted as a grant but does not go into the barn, so its count there
        // stays zero.
        farmer.Do("Add_Item_To_Inventory", "", IdOf("Mill"), 1u);
        farmer.Fail(ClaimRewardFailed, "Add_Item_To_Inventory", "", 9999, 1u);
        Assert.Equal((5u, 0u), (farmer.State.CountOf("Flour"), farmer.State.CountOf("Mill")));
    }

    [Fact]
    public void NoGrantExceedsTheLargestRewardNorADayOfThemTheirSum()
    {
        var (single, daily) = Content.Grants;
        var farmer = Join();
        var before = farmer.Get("Get_Resources_State").ToJsonString();
        farmer.Fail(SendGemChangesFailed, "Send_Gems_Changes", int.MaxValue);
        farmer.Fail(SendGemChangesFailed, "Send_Gems_Changes", (int)single.Gems + 1);
        farmer.Fail(SendCoinChangesFailed, "Send_Coins_Changes", (int)single.Coins + 1);
        farmer.Fail(SendXPChangesFailed, "Send_XP_Changes", 0u, (uint)single.Experience + 1);
        farmer.Fail(ClaimRewardFailed, "Add_Item_To_Inventory", "", IdOf("Flour"), (uint)int.MaxValue);
        farmer.Fail(ClaimRewardFailed, "Add_Item_To_Inventory", "", IdOf("Flour"), (uint)single.Items + 1);
        JsonAssert.Equal(before, farmer.Get("Get_Resources_State"));

        var given = 0L;
        // Gives the largest single grant as often as the day's sum allows; it must be above zero
        // for the loop to end.
        for (; given + single.Gems <= daily.Gems; given += single.Gems)
            farmer.Do("Send_Gems_Changes", (int)single.Gems);
        // What is left of the day is less than one full grant, so one gem beyond it is still
        // within the single limit, and only the day's sum can refuse it.
        farmer.Fail(SendGemChangesFailed, "Send_Gems_Changes", (int)(daily.Gems - given + 1));

        Clock.Advance(Day);
        farmer.Do("Send_Gems_Changes", (int)single.Gems);
    }

    [Fact]
    public void TheShippedBoundsAreThoseThatTheServersDocumentNames()
    {
        var (single, daily) = Shipped.Grants;
        // The path climbs from the parent of the fixture folder, so moving that folder or the
        // document breaks the test.
        var document = File.ReadAllText(
            Path.Combine(Path.GetDirectoryName(FixtureFolder)!, "..", "..", "..", "..", "..", "docs", "server.md")
        );
        // The row must match to the letter, spaces included, and N0 groups the digits by the
        // current culture.
        Assert.Contains(
            $"| at once | {single.Coins:N0} | {single.Gems:N0} | {single.Experience:N0} | {single.Items:N0} |",
            document
        );
        Assert.Contains(
            $"| in a day | {daily.Coins:N0} | {daily.Gems:N0} | {daily.Experience:N0} | {daily.Items:N0} |",
            document
        );
    }
}
