/*
 * Checks that what a farm and a player keep in memory agrees with the store's records after
 * adding, changing, removing, parking and undoing. The tests work inside store.Run, where Undo
 * takes back the changes made since the last undo or the start of the run, and what is not undone
 * is kept when the run ends. Reads before and after each change give a kept view or a remembered
 * object the chance to be out of date.
 */
using Okaro.Logic.MapSystem;
using Okaro.Server.Players;

namespace Okaro.Server.Tests;

/// <summary>The farm's view is kept between looks: it must still be what the records hold.</summary>
public class FarmViewTests : ServerTest
{
    [Fact]
    public void TheViewFollowsObjectsThatComeAndGoAndWorkThatIsTakenBack()
    {
        var farmer = Join();
        var field = farmer.Buy("Field", 20, 20);
        var store = Service.World.Store;
        var before = Ids();

        store.Run(() =>
        {
            var farm = Farm();
            // One change to an existing object and one new object, so that the single Undo has to
            // take back both kinds.
            farm.Find(field)!.State.X = 30;
            farm.Add("taken back", Fixture.Catalogue["Field"], new GridPosition(7, 5), 0);
            Assert.Equal([.. before, "taken back"], farm.View().Select(building => building.State.Id));
            store.Undo();
            Assert.Equal(before, farm.View().Select(building => building.State.Id));
            Assert.Equal(20u, farm.Look(field)!.State.X);
            return true;
        });

        var bench = farmer.Arrange(player => player.Level(2)).Buy("Bench", 22, 20);
        Assert.Equal([.. before, bench], Ids());
        farmer.Do("Add_VGO_To_Owned", field);
        // Parking leaves the field in the view. Only Look, below, passes over it.
        Assert.Equal([.. before, bench], Ids());
        Assert.Null(store.Run(() => Farm().Look(field))); // Parked, and so off the map.

        // The list is built inside the run, so nothing is read from the view after the run has
        // ended.
        List<string> Ids() => store.Run(() => Farm().View().Select(building => building.State.Id).ToList());
        Farm Farm() => Service.World.Accounts.Find(farmer.Id)!.Farm;
    }

    [Fact]
    public void AnObjectFoundAgainIsWhatTheRecordsHoldNow()
    {
        var farmer = Join();
        var field = farmer.Buy("Field", 20, 20);
        var store = Service.World.Store;

        store.Run(() =>
        {
            var farm = Farm();
            // Looking before the object exists matters: a remembered miss would hide the object
            // added next, and a remembered hit would outlive the undo.
            Assert.Null(farm.Find("coming"));
            farm.Add("coming", Fixture.Catalogue["Field"], new GridPosition(7, 5), 0);
            Assert.Equal("coming", farm.Find("coming")?.State.Id);

            farm.Find(field)!.State.X = 30;
            store.Undo();
            Assert.Null(farm.Find("coming"));
            Assert.Equal(20u, farm.Find(field)!.State.X);

            farm.Remove(field);
            Assert.Null(farm.Find(field));
            // The removal is undone on its own; the earlier changes were already taken back.
            store.Undo();
            Assert.NotNull(farm.Find(field));

            Assert.Single(farm.ViewProducers(), building => building.State.Id == field);
            farm.Find(field)!.State.IsParked = true;
            Assert.DoesNotContain(farm.ViewProducers(), building => building.State.Id == field);
            // Takes the parking back, so the run ends with nothing to keep.
            store.Undo();
            return true;
        });

        Farm Farm() => Service.World.Accounts.Find(farmer.Id)!.Farm;
    }

    [Fact]
    public void HoldingsReadAgainAreWhatTheRecordsHoldNow()
    {
        var farmer = Join();
        var store = Service.World.Store;
        var coins = store.Run(() => Player().Holdings.Coins);

        store.Run(() =>
        {
            // Player() looks the account up anew each time, so the next line tests what a later
            // reader would get.
            Player().Holdings.Coins += 5;
            Assert.Equal(coins + 5, Player().Holdings.Coins);
            store.Undo();
            Assert.Equal(coins, Player().Holdings.Coins);
            // Made after the undo in the same run, this change must still be kept.
            Player().Holdings.Coins += 7;
            return true;
        });
        store.Run(() => Player().Holdings.Coins += 1);

        Restart();
        // The 5 coins were undone, while the 7 and the 1 from two separate runs were stored, which
        // makes 8. The store is taken from Service again because the variable above still holds
        // the one from before the restart.
        Assert.Equal(coins + 8, Service.World.Store.Run(() => Player().Holdings.Coins));

        Players.Player Player() => Service.World.Accounts.Find(farmer.Id)!;
    }
}
