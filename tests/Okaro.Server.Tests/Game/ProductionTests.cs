/*
 * Checks how buildings make goods, from queueing through starting and finishing to collecting,
 * with the payment for each step. Time comes from the test clock, while requests carry the
 * device's own times, and many cases test how far the server believes those. Sow queues a product
 * and returns the name of its entry, and Harvest finishes and collects it. A field needs no
 * separate start, whereas a mill's entries are started one after another.
 */
using static Okaro.Logic.CoreLogic.ErrorCodes;
using static Okaro.Server.Tests.Farmer;

namespace Okaro.Server.Tests;

public class ProductionTests : ServerTest
{
    private const string Queue = "VBehaviorProductionBuildingQueue";

    [Fact]
    public void ACropCannotBeCollectedEarlyOrTwice()
    {
        // On a line that has not stalled, back-dating the sowing gains no more than the clocks may differ.
        Clock.Advance(Day);
        var farmer = Join();
        var field = farmer.Find("Field");
        // The device claims to have sown an hour ago, yet the crop is still unripe 45 seconds
        // later and ripe only by 51.
        farmer.Do("Queue_Production", field, "wheat", IdOf("Wheat"), Clock.Now - 3600);
        Clock.Advance(45);
        farmer.Fail(FinishProductionFailed, "Finish_Production", field, "wheat");
        farmer.Fail(InvalidProduct, "Collect_Product", field, "wheat");

        Clock.Advance(6);
        farmer.Do("Finish_Production", field, "wheat");
        // A finished crop keeps its place in the field until it is collected, so nothing new can
        // be sown.
        farmer.Fail(NoFreeProductionSlot, "Queue_Production", field, "more", IdOf("Wheat"), Clock.Now);
        JsonAssert.Equal(
            "{'ASI':0,'PI':{'0':{}},'RTCI':{'0':{'ID':168,'N':'Wheat','OUID':'wheat'}}}",
            farmer.Behavior(field, "VBehaviorProductionBuildingParallel")
        );
        farmer.Do("Collect_Product", field, "wheat");
        farmer.Fail(InvalidProduct, "Collect_Product", field, "wheat");
        Assert.Equal(7u, farmer.State.CountOf("Wheat"));
    }

    [Fact]
    public void ASowingThatAStalledLineHeldUpCountsFromWhenTheLineWentQuiet()
    {
        var farmer = Join();
        var field = farmer.Find("Field");
        // The last moment at which the server heard from this line; the 40 silent seconds that
        // follow are all that a late request may claim.
        var quiet = Clock.Now;
        Clock.Advance(40);
        farmer.Do("Queue_Production", field, "held", IdOf("Wheat"), quiet - 3600);

        Clock.Advance(9);
        // The sowing claims an hour before the silence but counts from its start: 40 + 9 = 49
        // seconds are too few, and one more is enough.
        farmer.Fail(FinishProductionFailed, "Finish_Production", field, "held");
        Clock.Advance(1);
        farmer.Do("Finish_Production", field, "held");
    }

    [Fact]
    public void OnlyAnOpenBuildingsOwnUnlockedProductsAreMade()
    {
        var farmer = Join().Arrange(player => player.Item("Beetroot", 1));
        var field = farmer.Find("Field");
        // Buy leaves a building site where Build leaves a finished mill, so flour is refused here
        // because the site is not open.
        var site = farmer.Buy("Mill", 20, 20);
        foreach (
            var (producer, product) in new[]
            {
                (field, "Beetroot"),
                (field, "Flour"),
                (field, "Shovel"),
                (site, "Flour"),
            }
        )
            Assert.Equal(
                2d,
                farmer.Send("Queue_Production", farmer.Id, producer, "entry", IdOf(product), Clock.Now)[0]
            );

        // Nothing but the level has changed since beetroot was refused on this same field, so the
        // level was the reason.
        farmer.Arrange(player => player.Level(3)).Sow(field, "Beetroot");
    }

    [Fact]
    public void AQueueCatchesUpOnTheTimeAwayButNotOnMore()
    {
        var farmer = Join();
        var mill = farmer.Build("Mill", 20, 20);
        var start = Clock.Now;
        farmer.Do("Queue_Production", mill, "a", IdOf("Flour"), start);
        farmer.Do("Start_Production", mill, "a", start);
        // An entry's name may not be used twice in a building, even while the first is in
        // production.
        farmer.Fail(ProductNotExist, "Queue_Production", mill, "a", IdOf("Flour"), start);
        farmer.Do("Queue_Production", mill, "b", IdOf("Flour"), start);
        farmer.Do("Queue_Production", mill, "c", IdOf("Flour"), start);
        // One entry in production and two waiting fill the mill.
        farmer.Fail(NoFreeProductionSlot, "Queue_Production", mill, "d", IdOf("Flour"), start);
        farmer.Fail(StartProductionFailed, "Start_Production", mill, "b", start);

        Clock.Advance(1300);
        farmer.Do("Finish_Production", mill, "a");
        // Flour takes 600 seconds, so a ended at start + 600 and b may begin then, although the
        // request comes at 1300. DT is therefore start + 1200, which has also passed, and b can be
        // finished at once.
        farmer.Do("Start_Production", mill, "b", start + 600);
        JsonAssert.Equal(
            "{'ASI':0,'IP':{'PI':{'ID':78,'N':'Flour','OUID':'b'},'T':600,'DT':"
                + (start + 1200)
                + "},"
                + "'PI':{'0':{'PI':{'ID':78,'N':'Flour'},'OUID':'c','T':600}},'RTCI':{'0':{'ID':78,'N':'Flour','OUID':'a'}}}",
            farmer.Behavior(mill, Queue)
        );
        farmer.Do("Finish_Production", mill, "b");

        // Both collect slots are full; and once one is free, the third cannot have begun before the second ended.
        farmer.Fail(StartProductionFailed, "Start_Production", mill, "c", start + 1200);
        farmer.Do("Collect_Product", mill, "a");
        // A start that is claimed too early is moved, not refused: c begins when b ended, at 1200.
        // By 1300 it has had 100 of its 600 seconds, so finishing fails.
        farmer.Do("Start_Production", mill, "c", start);
        farmer.Fail(FinishProductionFailed, "Finish_Production", mill, "c");
    }

    [Fact]
    public void GoodsThatTheBarnLacksArePaidInGemsOrTheProductIsRefused()
    {
        var farmer = Join().Arrange(player => player.Gems(1).Item("Wheat", 1));
        var mill = farmer.Build("Mill", 20, 20);
        farmer.Fail(SpendCostFailed, "Queue_Production", mill, "a", IdOf("Flour"), Clock.Now);
        // A refused payment takes nothing, not even the wheat that was there.
        Assert.Equal((1u, 1u), (farmer.State.CountOf("Wheat"), farmer.State.Gems));

        // One wheat short is two gems; the wheat that is there is used first.
        farmer.Arrange(player => player.Gems(3)).Do("Queue_Production", mill, "a", IdOf("Flour"), Clock.Now);
        Assert.Equal((0u, 1u), (farmer.State.CountOf("Wheat"), farmer.State.Gems));
    }

    [Fact]
    public void LevelsPatchTimeAndYieldButNotCost()
    {
        var farmer = Join().Arrange(player => player.Level(3));
        var mill = farmer.Build("Mill", 20, 20);
        var flour = farmer.Sow(mill, "Flour");
        farmer.Do("Start_Production", mill, flour, Clock.Now);
        Clock.Advance(300);
        farmer.Harvest(mill, flour);

        var state = farmer.State;
        // At level 3 flour is ready after 300 seconds instead of 600 and yields two, but still
        // costs two of the six wheat at the start.
        Assert.Equal((4u, 2u, 6u), (state.CountOf("Wheat"), state.CountOf("Flour"), state.Experience));
    }

    [Fact]
    public void SkippingIsPaidForAndAFullBarnKeepsTheCropWaiting()
    {
        var farmer = Join().Arrange(player => player.Gems(1).Item("Shovel", 24));
        var field = farmer.Find("Field");
        var wheat = farmer.Sow(field, "Wheat");
        farmer.Fail(SpendCostFailed, "Skip_Production_Time", field, wheat);

        farmer.Arrange(player => player.Gems(2)).Do("Skip_Production_Time", field, wheat);
        farmer.Do("Finish_Production", field, wheat);
        // Sowing left five wheat beside 24 shovels, 29 in all, and the two from the crop do not
        // fit. The refusal must leave the crop in the field, since it is collected after the barn
        // has grown.
        farmer.Fail(ClaimRewardFailed, "Collect_Product", field, wheat);

        farmer.Do("Expand_Inventory", farmer.Find("Barn"));
        farmer.Fail(NoMoreExpansionExists, "Expand_Inventory", farmer.Find("Barn"));
        farmer.Do("Collect_Product", field, wheat);
        // The expansion used two shovels, so 22 remain, and with seven wheat the barn holds 29.
        JsonAssert.Equal(
            "{'ACI':1,'TC':29,'I':[{'ID':168,'N':'Wheat','IC':7},{'ID':327,'N':'Shovel','IC':22}]}",
            farmer.Behavior(farmer.Find("Barn"), "VBehaviorInventory")
        );
        Assert.Equal((0u, 50), (farmer.State.Gems, farmer.State.BarnCapacity));
    }
}
