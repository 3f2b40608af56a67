/*
 * Tests the mill, which works through a queue one product at a time and puts finished ones into
 * collect slots. Add orders flour and returns the callbacks as text, and ReadyCount tells how many
 * collect slots are filled. Restarts after an absence check that the queue is caught up from its
 * own due times and not from the moment of return. The last test scripts server refusals and reads
 * the mismatch report they lead to.
 */
using Okaro.Logic.VGOSystem;
using Okaro.Logic.VGOSystem.VBehavior;
using Okaro.Testing;

namespace Okaro.Client.Tests.Producers;

public class QueueTests : FarmTest
{
    private VBehaviorProductionBuildingQueue Mill => Of<VBehaviorProductionBuildingQueue>("Mill");
    private int ReadyCount => Mill.ReadyToCollectItems.Count(ready => ready is not null);

    [Fact]
    public void WorksOnWhileTheGameIsClosedAsFarAsTheCollectSlotsAllow()
    {
        Start(player => player.Place("Mill", 20, 20));
        for (var i = 0; i < 3; i++)
            Assert.Equal("approved", Add(Flour));
        Assert.Equal("", Add(Flour));
        AssertAgreesAlsoAfterRestart();

        Game.Restart(away: 5.Hours());
        Game.Settle();
        // Three were ordered but two collect slots exist, so the third has not started and nothing
        // is in progress.
        Assert.Equal(2, ReadyCount);
        Assert.Null(Mill.CurrentInProgress);
        Game.AssertServerAgrees();

        Assert.Equal("approved approved", Ask(Mill.OnProductCollected));
        Assert.Equal(2u, Barn.ItemCountInInventory(Flour));
        AssertAgreesAlsoAfterRestart();
    }

    [Fact]
    public void TheNextProductStartsWhenTheLastWasDueAndNoneJumpsTheQueue()
    {
        // The added slot gives room for one running product and three waiting ones.
        Start(player => player.Item("Wheat", 10).Place("Mill", 20, 20));
        Assert.Equal("approved", Ask(Mill.AddSlot));
        Assert.Equal("rejected", Ask(Mill.AddSlot));
        for (var i = 0; i < 4; i++)
            Assert.Equal("approved", Add(Flour));
        var firstFinish = Mill.CurrentInProgress!.FinishTime;
        var waiting = Mill.ProductionItems.Select(entry => entry!.OUID).ToArray();

        Game.Restart(away: 900.Seconds());
        Assert.Equal(waiting[0], Mill.CurrentInProgress!.OUID);
        // Flour takes 600 seconds. After 900 the second product is 300 seconds in, because it
        // counts from the first one's finish and not from the return.
        Assert.Equal(firstFinish + 600, Mill.CurrentInProgress.FinishTime, tolerance: 1);

        Add(Flour);
        // The new order joins behind the two that were already waiting, which move up unchanged.
        Assert.Equal(waiting[1..], Mill.ProductionItems[..2].Select(entry => entry!.OUID));
        AssertAgreesAlsoAfterRestart();
    }

    [Fact]
    public void TimeAwayIsNotCreditedToAProductThatIsQueuedAfterwards()
    {
        Start(player => player.Item("Wheat", 8).Place("Mill", 20, 20));
        for (var i = 0; i < 3; i++)
            Add(Flour);
        Game.Restart(away: 5.Hours());
        // Ordered after the absence, while two finished products still block the collect slots.
        Add(Flour);
        Ask(Mill.OnProductCollected);
        Game.Settle();

        // Collecting frees the slots. The third product was queued before the absence and is done
        // at once; the fourth has just begun and still runs.
        Assert.Equal(1, ReadyCount);
        Assert.NotNull(Mill.CurrentInProgress);
        AssertAgreesAlsoAfterRestart();
    }

    [Fact]
    public void GemsEndTheRunningProduct()
    {
        Start(player => player.Gems(12).Place("Mill", 20, 20));
        // Called directly because Ask drops the returned value. With nothing in production it is
        // false.
        Assert.False(Mill.SkipProductionSlot(0, Approved, Rejected));
        Add(Flour);
        Add(Flour);
        Game.Wait(5.Seconds());

        // A skip that works runs neither callback, so ReadyCount has to show it; a refused one
        // does call reject.
        Assert.Equal("", Ask((approve, reject) => Mill.SkipProductionSlot(0, approve, reject)));
        Assert.Equal(1, ReadyCount);
        Assert.Equal("rejected", Ask((approve, reject) => Mill.SkipProductionSlot(0, approve, reject)));
        AssertAgreesAlsoAfterRestart();
    }

    [Fact]
    public void TheLevelChangesTimeAndYieldButNotThePrice()
    {
        Start(player => player.Level(3).Item("Wheat", 2).Place("Mill", 20, 20));
        Assert.Equal("rejected", Add(Wheat));
        Assert.Equal("approved", Add(Flour));
        // 301 seconds are enough at level 3, against 600 at the start, and one order yields 2
        // flour instead of 1.
        Game.Wait(301.Seconds());
        Ask(Mill.OnProductCollected);

        Assert.Equal(2u, Barn.ItemCountInInventory(Flour));
        AssertAgreesAlsoAfterRestart();
    }

    [Theory]
    [InlineData("Start_Production", RequestCodes.StartProductionInQueue)]
    [InlineData("Collect_Product", RequestCodes.CollectProduct)]
    public void WhatOnlyTheServerRestrictsIsReported(string request, RequestCodes code)
    {
        Start(player => player.Place("Mill", 20, 20));
        // Scripted before the order, so that the device approves and the server's answer
        // contradicts it.
        Game.Requests.Answer(request, (int)UserOperationStatus.Restricted);
        Assert.Equal("approved", Add(Flour));
        if (code == RequestCodes.CollectProduct)
        {
            // One second past the 600 that flour takes, so there is something to collect.
            Game.Wait(601.Seconds());
            Ask(Mill.OnProductCollected);
        }

        var report = Assert.Single(Game.Requests.Arguments("Send_MisMatch_Data"));
        Assert.Equal((int)code, Convert.ToInt32(report[1], null));
        Assert.Equal(Flour, Serialization.DeserializeData((string)report[2]!)!.GetInt32("IID"));
    }

    /// <summary>
    /// Slot 0 is passed for each order; the mill puts the product at the end of its queue.
    /// </summary>
    private string Add(int product) => Ask((approve, reject) => Mill.OnProductAddToSlot(product, 0, approve, reject));
}
