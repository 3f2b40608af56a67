/*
 * Takes buildings through purchase, construction, skipping and parking against the real server,
 * and checks their state, the coins and gems, and the announced codes. Buy places a building, then
 * Farm.Wait and Farm.Settle let time and requests run on. Announced empties its list when read, so
 * each check sees just the codes raised since the last read or Restart. Tests end with Restart
 * where a state must also survive a reload, since it compares both ends before and after.
 */
using Okaro.Logic.CostRewardSystem;
using Okaro.Logic.GameManager;
using Okaro.Logic.MapSystem;
using Okaro.Logic.VGOSystem;
using Okaro.Logic.VGOSystem.VBehavior;
using Okaro.Testing;
using static Okaro.Logic.GameManager.GameControllerBase;
using Events = Okaro.Logic.VGOSystem.Events;

namespace Okaro.Client.Tests.Objects;

public sealed class ConstructionTests : FarmScenario
{
    /// <summary>
    /// Looks the building up anew on each call, so a test can go on using it after a Restart.
    /// </summary>
    private VBehaviorConstructible Site(string name) => Farm.Object(name).GetVBehavior<VBehaviorConstructible>()!;

    [Fact]
    public void ABuildingIsFrozenUntilItsTimeIsOverAlsoAcrossARestart()
    {
        Assert.Equal(UserOperationStatus.Approved, Buy("Mill", 20, 20));
        Assert.Equal(["VBCS"], Announced());
        // The farm starts with 200 coins, so 150 left means that the Mill cost 50.
        Assert.Equal((States.Freeze, 150u), (Farm.Object("Mill").State, Farm.Coins));

        // One minute away is not enough and a second one is, so time spent away has to count
        // towards the construction.
        Restart(away: 1.Minutes());
        Assert.Equal(States.Freeze, Farm.Object("Mill").State);
        Assert.False(Works("Mill"));

        Farm.Wait(1.Minutes());
        Farm.Settle();
        Assert.Equal(["VBCF"], Announced());
        Assert.Equal(States.WatchSelf, Farm.Object("Mill").State);
        Assert.True(Works("Mill"));
        Assert.True(Site("Mill").SkipTimeCost.IsEmpty);
        Restart();
        Assert.Equal(States.WatchSelf, Farm.Object("Mill").State);
    }

    [Fact]
    public void ASkippedBuildingWaitsForItsPremiereWhichHappensOnce()
    {
        Buy("Hall", 20, 20);
        Farm.Wait(20.Seconds());
        // Read before Skip, because the amount has to be known to check that 20 gems less this
        // price are left.
        var price = Site("Hall").SkipTimeCost.HardCurrency.Amount;
        var isApproved = false;
        Site("Hall").Skip(() => isApproved = true);
        Farm.Settle();
        Assert.Equal((true, 20 - price), (isApproved, Farm.Gems));
        Assert.Equal(["VBCS", "VBCPR"], Announced());

        Restart();
        Assert.Equal(States.Freeze, Farm.Object("Hall").State);
        // Drops whatever the reload announced, so that the next check counts the premiere's codes
        // alone.
        Announced();
        Site("Hall").PremiereDone();
        // The repeated call must add no second VBCP. The VBCF is not there yet either: it follows
        // within the three seconds below.
        Site("Hall").PremiereDone();
        Farm.Settle();
        Assert.Equal(["VBCP"], Announced());

        Farm.Wait(3.Seconds());
        Assert.Equal(["VBCF"], Announced());
        Assert.Equal(States.WatchSelf, Farm.Object("Hall").State);
        Restart();
    }

    [Fact]
    public void TheSecondOfAKindCostsTheSecondPrice()
    {
        Buy("Hall", 20, 20);
        Buy("Hall", 20, 26, yaw: 90);

        // The first Hall costs 10 and the second 25, which leaves 165 of the 200 coins.
        Assert.Equal(200u - 10 - 25, Farm.Coins);
        Restart();
    }

    [Fact]
    public void ASiteThatWasParkedAndPutBackStillThaws()
    {
        Buy("Mill", 20, 20);
        var mill = Farm.Object("Mill");
        mill.UnblockBound();
        LogicProxy.Add_VGO_To_Owned(Farm.PlayerId, mill.ObjectID);
        Farm.AssertServerAgrees();

        mill.Node.SetActive(true);
        mill.Position = new GridPosition(20, 30);
        // Keeps the order that Buy uses: select the object, send the request, then finish the
        // placement once the answer is in.
        GameController.Instance.Selected = mill;
        LogicProxy.Add_VGO_From_Owned(Farm.PlayerId, mill.ObjectID, 20, 30, 0);
        Farm.Settle();
        GameController.Instance.FinishPlacement();
        Farm.Settle();
        Assert.Equal(States.Freeze, mill.State);

        // A Mill is done within two minutes, as the first test shows, so it must thaw even if none
        // of the time before counts.
        Farm.Wait(2.Minutes());
        Farm.Settle();
        Assert.Equal(States.WatchSelf, mill.State);
        Restart();
    }

    [Fact]
    public void AProductOnlyCarriesItsRecipeAndIsNeverConstructed()
    {
        // This Hall never stands on the map, so OnMapLoaded is called by hand, and it must leave
        // the collector idle.
        var product = VGOManager.Instance.InstantiateLogicOnly(SystemVGOsList.Instance.GetVGOByName("Hall"))!;
        product.OnMapLoaded();
        Assert.True(ResultCollectorManager.IsIdle);

        // The two requests take 12 coins together, which is the recipe's cost and not the 10 or 25
        // of a placed Hall.
        var isPaid = false;
        for (var i = 0; i < 2; i++)
            SyncRequestManager.SendSyncOnObject(
                Events.VBEHAVIOR_SPEND_REQUIRED_COSTS,
                product.Node,
                ref isPaid,
                CostTypes.All,
                2u
            );
        Assert.Equal((true, 200u - 12), (isPaid, Farm.Coins));
    }

    /// <summary>
    /// Judges by whether anything on the object answers the request; the producer it hands back is
    /// not looked at.
    /// </summary>
    private bool Works(string name)
    {
        VBehaviorProductionBuilding? producer = null;
        return SyncRequestManager.SendSyncOnObject(
            Events.VBEHAVIOR_GET_PRODUCTION_INFO,
            Farm.Object(name).Node,
            ref producer
        );
    }

    // What the placement window does.
    private UserOperationStatus Buy(string name, int x, int y, int yaw = 0)
    {
        var building = VGOManager.Instance.InstantiateVisualOnly(SystemVGOsList.Instance.GetVGOByName(name))!;
        GameController.Instance.Selected = building;
        var result = LogicProxy.Add_VGO(Farm.PlayerId, building.Identifier, building.ObjectID, x, y, yaw);
        // Settle below lets the answer arrive and the placement finish before the status is read.
        result.OnClientRespond(_ => GameController.Instance.FinishPlacement());
        Farm.Settle();
        return result.Status;
    }
}
