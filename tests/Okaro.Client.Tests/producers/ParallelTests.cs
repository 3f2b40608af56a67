/*
 * Covers buildings whose slots produce side by side: the field with its crop and the coop with its
 * eggs. Add and Ask send an order or a collection and return the callbacks as text, one word per
 * callback. The tests follow a product from its start through ripening to the barn, including a
 * full barn and a skipped product. The last one fills the farm with 200 coops to bound memory
 * allocation and the queue of local work.
 */
using Okaro.Logic.VGOSystem;
using Okaro.Logic.VGOSystem.VBehavior;
using Okaro.Testing;
using VGOEvents = Okaro.Logic.VGOSystem.Events;

namespace Okaro.Client.Tests.Producers;

public class ParallelTests(ITestOutputHelper output) : FarmTest
{
    private VBehaviorProductionBuildingParallel Coop => Of<VBehaviorProductionBuildingParallel>("Coop");
    private VBehaviorProductionBuildingParallel Field => Of<VBehaviorProductionBuildingParallel>("Field");

    [Fact]
    public void ACropAnnouncesEachStageOnceAndIsCollected()
    {
        Start();
        var stages = new[]
        {
            VGOEvents.VBEHAVIOR_PRODUCTION_STARTED,
            VGOEvents.VBEHAVIOR_PRODUCT_IS_IN_PROGRESS_PART_1,
            VGOEvents.VBEHAVIOR_PRODUCT_IS_IN_PROGRESS_PART_2,
            VGOEvents.ON_READY_TO_COLLECTED,
        }
            .Select(code => Hear(code, onObject: true))
            .ToArray();
        var collected = Hear(VGOEvents.VBEHAVIOR_VGO_PRODUCT_COLLECTED, onObject: true);
        Assert.Equal("approved", Add(Field, Wheat, 0));
        Assert.Equal("rejected", Add(Field, Wheat, 0));
        // Wheat takes three steps of 20 seconds. At third = 1 the expected counts are 1, 1, 0, 0:
        // a stage is heard when its time comes and not before.
        for (var third = 0; third < 3; third++)
        {
            Assert.Equal(
                Enumerable.Range(0, 4).Select(stage => stage <= third ? 1 : 0),
                stages.Select(heard => heard.Count)
            );
            Game.Wait(20.Seconds());
        }

        Assert.All(stages, heard => Assert.Single(heard));
        // A ripe crop still holds its slot until it is collected.
        Assert.Equal("rejected", Add(Field, Wheat, 0));
        Assert.Equal("approved", Ask(Field.OnProductCollected));
        Assert.Equal(2, collected.Count);
        // 6 in stock, 1 planted and 2 harvested give 7.
        Assert.Equal(7u, Barn.ItemCountInInventory(Wheat));
        AssertAgreesAlsoAfterRestart();
    }

    [Fact]
    public void CollectingStopsAtAFullBarnAndGoesOnAfterItsNextStep()
    {
        Start(player => player.Item("Wheat", 17).Place("Coop", 20, 20));
        Ask(Coop.AddSlot);
        for (var slot = 0; slot < 3; slot++)
            Assert.Equal("approved", Add(Coop, Egg, slot));
        Game.Wait(3.Hours());

        // 17 wheat and 1 shovel make 18. Two slots of 5 eggs bring 28, and a third would make 33,
        // above 30. The refusal is called back ahead of the two approvals.
        Assert.Equal("rejected approved approved", Ask(Coop.OnProductCollected));
        Assert.Equal("rejected", Ask(Coop.OnProductCollected));
        AssertAgreesAlsoAfterRestart();

        // One of the two shovels is missing, and is paid in gems.
        var gems = Game.Gems;
        Assert.Equal("approved", Ask(Barn.IncreaseCapacity));
        Assert.Equal(gems - 2, Game.Gems);
        Assert.Equal("rejected", Ask(Barn.IncreaseCapacity));
        Assert.Equal("approved", Ask(Coop.OnProductCollected));
        Assert.Equal(15u, Barn.ItemCountInInventory(Egg));
        AssertAgreesAlsoAfterRestart();
    }

    [Fact]
    public void ANewProductNeverTakesTheSlotOfOneThatWaitsToBeCollected()
    {
        // An egg order costs 3 coins, so 7 coins cover both orders; the gems are for the skip.
        Start(player => player.Coins(7).Gems(200).Place("Coop", 20, 20));
        Add(Coop, Egg, 0);
        Assert.Equal("approved", Ask((approve, reject) => Coop.SkipProductionSlot(0, approve, reject)));
        // Slot 0 now holds a finished product. Two approvals at the end show that the new order
        // did not overwrite it.
        Assert.Equal("approved", Add(Coop, Egg, 1));
        Game.Wait(3.Hours());

        Assert.Equal("approved approved", Ask(Coop.OnProductCollected));
        AssertAgreesAlsoAfterRestart();
    }

    [Fact]
    public void ABusyFarmAllocatesNothingAndRipensWithoutCrowdingOutThePlayer()
    {
        const int Count = 200;
        Start(player =>
        {
            player.Coins(3 * Count);
            // Rows of 20: i = 23 stands at 13, 26.
            for (uint i = 0; i < Count; i++)
                player.Place("Coop", 10 + i % 20, 25 + i / 20);
        });
        var idle = AllocatedInASecond();
        foreach (var coop in Coops())
            coop.OnProductAddToSlot(Egg, 0, null, null);
        Game.Settle();
        Game.Wait(6.Seconds());
        var busy = AllocatedInASecond();
        output.WriteLine($"Bytes in a second: {idle} idle, {busy} busy");
        // The allowance is one byte per coop, too little for even one small object each.
        Assert.InRange(busy, 0, idle + Count);

        // Brings the player back about a minute before all the eggs are due, so that they ripen
        // together in play.
        Game.Restart(away: 9000.Seconds() - 1.Minutes());
        var backlog = 0;
        Game.WaitUntil(
            () =>
            {
                // Sampled throughout the wait, since the peak matters: 200 products ripen at once,
                // yet at most 16 pieces of local work may be pending.
                backlog = Math.Max(backlog, ResultCollectorManager.LocalBacklog);
                return Coops().TrueForAll(coop => coop.ReadyToCollectItems[0] is not null);
            },
            within: 2.Minutes()
        );
        Assert.InRange(backlog, 0, 16);
        Game.AssertServerAgrees();
        Assert.Equal(Count, Game.Requests.Count("Finish_Production"));
    }

    private List<VBehaviorProductionBuilding> Coops() =>
        [.. Game.Objects("Coop").Select(coop => coop.GetVBehavior<VBehaviorProductionBuilding>()!)];

    /// <summary>
    /// Takes the lowest of three runs of 30 steps, so a one-off allocation in one run does not
    /// count.
    /// </summary>
    private long AllocatedInASecond() =>
        Enumerable
            .Range(0, 3)
            .Min(_ =>
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                Game.Step(30);
                return GC.GetAllocatedBytesForCurrentThread() - before;
            });

    private string Add(VBehaviorProductionBuilding building, int product, int slot) =>
        Ask((approve, reject) => building.OnProductAddToSlot(product, slot, approve, reject));
}
