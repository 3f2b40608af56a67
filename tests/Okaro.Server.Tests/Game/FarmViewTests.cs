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
        Assert.Equal([.. before, bench], Ids());
        Assert.Null(store.Run(() => Farm().Look(field))); // Parked, and so off the map.

        List<string> Ids() => store.Run(() => Farm().View().Select(building => building.State.Id).ToList());
        Farm Farm() => Service.World.Accounts.Find(farmer.Id)!.Farm;
    }
}
