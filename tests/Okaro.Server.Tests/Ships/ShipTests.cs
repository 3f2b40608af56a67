/*
 * Follows ships over the wire from arrival to departure and on to the next one. The tests read the
 * ship with Get_Ship_Data, act on it or its crates by id, and advance the manual Clock through the
 * docking time and the return time. FT is when the ship leaves and RT when the next is due, both
 * in whole seconds. Restarts in between show that ship and crates are stored.
 */
using System.Text.Json.Nodes;
using Okaro.Logic.CoreLogic;

namespace Okaro.Server.Tests;

public class ShipTests : ServerTest
{
    private const double DockTime = 7200;
    private const double ReturnTime = 3600;

    [Fact]
    public void AShipCallsFromItsLevelWithThreeCratesOfWhatTheLevelCanMake()
    {
        var farmer = Join().Arrange(player => player.Level(2));
        // Send is used because Get insists on an approved answer; here the getter itself must be
        // refused, with no code after the 1.
        Assert.Equal([1d], farmer.Send("Get_Ship_Data", farmer.Id));
        farmer.Fail(ErrorCodes.None, "Reject_Ship", 0);

        // Takes the clock off the whole second, so that the Floor below shows the ship's times
        // being rounded down.
        Clock.Advance(0.6);
        farmer.Arrange(player => player.Level(3));
        var ship = Ship(farmer);
        Assert.Equal(
            (Math.Floor(Clock.Now) + DockTime, ReturnTime),
            (Time(ship, "FT"), Time(ship, "RT") - Time(ship, "FT"))
        );
        var crates = Crates(ship);
        Assert.Equal(3, crates.Length);
        // Ship and crates must not share an id among themselves, since requests name them by id
        // alone.
        Assert.Distinct(crates.Select(Id).Append(Id(ship)));
        Assert.All(crates, crate => Assert.InRange((int)Assert.Single(crate["C"]!["II"]!.AsArray())!["C"]!, 1, 6));
        Assert.All(crates, crate => Assert.True((uint)crate["SC"]!["HC"]! >= 2 && !(bool)crate["IC"]!));
        Assert.Equal("Shovel", (string)ship["R"]!["II"]![0]!["VID"]!["N"]!);

        Clock.Advance(DockTime - 60);
        Restart();
        Assert.Equal(ship.ToJsonString(), Ship(farmer).ToJsonString());
    }

    [Fact]
    public void EachCrateIsFilledOnceAndTheLastPaysTheWholeShipAndSendsItAway()
    {
        var farmer = Join().Arrange(player => player.Level(3).Coins(0).Gems(50));
        var ship = Ship(farmer);
        var crates = Crates(ship);
        farmer.Fail(ErrorCodes.SpendCostFailed, "Complete_Ship_Item", Id(crates[0]));
        // Crates may ask for the same goods, so their counts are summed: two wanting 2 and 3 of
        // one kind need 5 in store. Crate 1 is left out because gems pay for it.
        foreach (var wanted in crates.Where((_, index) => index != 1).GroupBy(Goods))
            farmer.Arrange(player => player.Item(wanted.Key, (uint)wanted.Sum(crate => Count(crate))));

        farmer.Do("Complete_Ship_Item", Id(crates[0]));
        farmer.Fail(ErrorCodes.None, "Complete_Ship_Item", Id(crates[0]));
        farmer.Do("Skip_Ship_Item", Id(crates[1]));
        farmer.Fail(ErrorCodes.None, "Skip_Ship_Item", Id(crates[1]));
        Assert.Equal(50 - (uint)crates[1]["SC"]!["HC"]!, farmer.State.Gems);
        Assert.Equal([true, true, false], Crates(Ship(farmer)).Select(crate => (bool)crate["IC"]!));

        Restart();
        var shovels = farmer.State.CountOf("Shovel");
        farmer.Do("Complete_Ship_Item", Id(crates[2]));
        // The skipped crate's coins belong to the sum as well, and the ship's own reward comes on
        // top.
        var paid = crates.Sum(crate => (uint)crate["R"]!["SC"]!) + (uint)ship["R"]!["SC"]!;
        Assert.Equal((paid, shovels + 1), (farmer.State.Coins, farmer.State.CountOf("Shovel")));
        var gone = Ship(farmer);
        Assert.Equal((Id(ship), Math.Floor(Clock.Now) + ReturnTime), (Id(gone), Time(gone, "RT")));
        // Filling the last crate ends the docking at once instead of at the planned time.
        Assert.True(Time(gone, "FT") <= Clock.Now);

        Clock.Advance(ReturnTime);
        // Crates draw ids too, so the next ship's id must lie above those of the old crates, not
        // just above the old ship's.
        Assert.True(Id(Ship(farmer)) > Crates(gone).Max(Id));
    }

    [Fact]
    public void TheNextShipIsCalledForGemsOnlyWhileItsWaitLasts()
    {
        var farmer = Join().Arrange(player => player.Level(3).Gems(100));
        var ship = Id(Ship(farmer));
        // The ship is still docked, so there is no wait to pay for.
        farmer.Fail(ErrorCodes.None, "Skip_Ship_Refresh_Time", ship);

        farmer.Do("Reject_Ship", ship);
        farmer.Fail(ErrorCodes.None, "Reject_Ship", ship);
        farmer.Fail(ErrorCodes.None, "Complete_Ship_Item", Id(Crates(Ship(farmer))[0]));
        farmer.Do("Skip_Ship_Refresh_Time", ship);
        Assert.True(farmer.State.Gems < 100);
        var next = Id(Ship(farmer));
        Assert.True(next > ship);

        // One that sailed away unfilled waits out its return like any other, and then there is no wait to pay for.
        Clock.Advance(DockTime + 10);
        var crate = Id(Crates(Ship(farmer))[0]);
        Clock.Advance(2);
        farmer.Fail(ErrorCodes.None, "Skip_Ship_Item", crate);
        Assert.Equal(next, Id(Ship(farmer)));
        // 7210 + 2 + 3588 makes 10800 seconds, exactly the docking time plus the return time, so
        // the next ship is due at this moment.
        Clock.Advance(ReturnTime - 12);
        var gems = farmer.State.Gems;
        farmer.Fail(ErrorCodes.None, "Skip_Ship_Refresh_Time", next);
        // The refused skip must not cost gems, although the player has some.
        Assert.Equal(gems, farmer.State.Gems);
        Assert.True(Id(Ship(farmer)) > next);
    }

    private static JsonNode Ship(Farmer farmer) => farmer.Get("Get_Ship_Data");

    private static JsonNode[] Crates(JsonNode ship) => [.. ship["O"]!.AsArray().OfType<JsonNode>()];

    private static int Id(JsonNode record) => (int)record["ID"]!;

    private static double Time(JsonNode ship, string key) => (long)ship[key]!;

    private static string Goods(JsonNode crate) => (string)crate["C"]!["II"]![0]!["VID"]!["N"]!;

    private static uint Count(JsonNode crate) => (uint)crate["C"]!["II"]![0]!["C"]!;
}
