/*
 * Checks the computer-run neighbours: their accounts, the farm work they do as time passes, and
 * how that work is stored or undone. Time is simulated: a test advances the clock by slots and
 * then sends a player's request, after which the neighbours' farms are read as caught up. Most
 * tests use the server's own engine, while the one about failures drives a second engine directly
 * with two small activities defined at the end. Farm state is read through the store's work, and
 * the field helpers sum it up as sown and ready crops.
 */
using System.Text.Json.Nodes;
using Okaro.Server.Neighbours;
using Okaro.Server.Players;

namespace Okaro.Server.Tests;

public class NeighbourTests() : ServerTest(neighbours: true)
{
    private const double Slot = NeighbourEngine.SlotSeconds;

    [Fact]
    public void NeighboursAreAccountsThatNoDeviceOpensAndWhoseFarmsCanBeVisited()
    {
        var farmer = Join();
        var neighbours = Service.World.Neighbourhood.All;
        Assert.Equal(["guide", "yasaman", "kamran"], neighbours.Select(neighbour => neighbour.Key));
        // The one account left over is the farmer who has just joined; the count after the restart
        // shows that no neighbour was created a second time.
        Assert.Equal(Service.PlayerIds.Count - 1, neighbours.Count);
        var opened = Service.World.Store.Run(() =>
            Service.World.Store.Database.Integer(
                "SELECT count(*) FROM devices WHERE player IN (SELECT player FROM neighbours)"
            )
        );
        Assert.Equal(0, opened);

        var guide = Service.Inspect(neighbours[0].PlayerId);
        Assert.Equal((8u, 4), (guide.Level, guide.Objects.Count(entry => entry.Definition.Name == "Field")));
        var owner = JsonNode.Parse((string)farmer.Peer.Call("Get_User_Info", neighbours[0].PlayerId)[0]!)!;
        Assert.Equal(("Guide Gol", 3), ((string)owner["UN"]!, (int)owner["AI"]!));
        var map = Farmer.Data(farmer.Peer.Call("Get_Map_Data", neighbours[0].PlayerId, false));
        Assert.Equal(guide.Objects.Count, map["D"]!["V"]!.AsArray().Count);

        Restart();
        Assert.Equal(neighbours, Service.World.Neighbourhood.All);
        Assert.Equal(Service.PlayerIds.Count - 1, neighbours.Count);
    }

    [Fact]
    public void NeighboursCollectAndSowInTheSlotsInWhichTheyLookIn()
    {
        var farmer = Join();
        var guide = Service.World.Neighbourhood.Guide!.PlayerId;
        // The guide begins with two ready crops and none growing. Six slots later four are growing
        // and none is ready, so it has both collected and sown.
        Assert.Equal((0, 2), Fields(guide));
        var joined = Clock.Now;
        Clock.Advance(6 * Slot);
        farmer.Get("Get_Map_Data", false);
        Assert.Equal((4, 0), Fields(guide));
        // Each start lies on a slot boundary, so sowing is stamped with the time of its slot and
        // not with that of the request that caused the catch-up.
        Assert.All(
            Service.World.Store.Run(() => ProductsOf(guide).ToArray()),
            entry => Assert.True(entry.Start > joined && entry.Start % Slot == 0, $"sown at {entry.Start}")
        );
    }

    [Fact]
    public void AMonthAwayCostsNoMoreThanTheWindowAfterTheLastPlayerWasHeard()
    {
        var farmer = Join();
        var heard = Clock.Now;
        Clock.Advance(30 * Day);
        farmer.Get("Get_Map_Data", false);

        var starts = Service.World.Store.Run(() =>
            Service
                .World.Neighbourhood.All.SelectMany(neighbour => ProductsOf(neighbour.PlayerId))
                .Where(entry => entry.Stage == ProductionStage.Running)
                .Select(entry => entry.Start)
                .ToArray()
        );
        Assert.NotEmpty(starts);
        // Joining was the last time a player was heard, so although thirty days have passed, no
        // running crop may have been sown later than AwaySeconds after it.
        Assert.All(starts, start => Assert.InRange(start, heard, heard + NeighbourEngine.AwaySeconds));

        // Once heard again, the world goes on from now.
        Clock.Advance(12 * Slot);
        farmer.Get("Get_Map_Data", false);
        var later = Service.World.Store.Run(() =>
            Service.World.Neighbourhood.All.SelectMany(neighbour => ProductsOf(neighbour.PlayerId)).ToArray()
        );
        Assert.Contains(later, entry => entry.Start > heard + Day);
    }

    [Fact]
    public void ARefusedRequestLeavesTheCatchUpStored()
    {
        var farmer = Join();
        var guide = Service.World.Neighbourhood.Guide!.PlayerId;
        Clock.Advance(2 * Slot);
        // The object does not exist, so the action is refused, but the two slots caught up on its
        // account must not be rolled back with it.
        Assert.NotEqual(0d, farmer.Peer.Call("Collect_Product", farmer.Id, "no such object", "no such product")[0]);
        var caughtUp = Fields(guide);

        Restart();
        Assert.Equal(caughtUp, Fields(guide));
        // The stored mark has to survive together with the farms; were it behind them, the same
        // slots would be played again after a restart.
        Assert.Equal(
            NeighbourEngine.SlotOf(Clock.Now),
            Service.World.Store.Run(() => new WorldMarks(Service.World.Store.Database).CaughtUp)
        );
    }

    [Fact]
    public void OneSeedAndOneScriptPlayedTwiceLeaveTheSameWorld()
    {
        // Each run has a server and clock of its own, disposed before the next begins. The ping
        // half a slot in makes the script include a request that falls between slot boundaries.
        string Play()
        {
            using var world = new Replay();
            var farmer = world.Join();
            world.Clock.Advance(4 * Slot);
            farmer.Get("Get_Map_Data", false);
            world.Clock.Advance(Slot / 2);
            farmer.Peer.Ping();
            world.Clock.Advance(7 * Slot);
            farmer.Get("Get_Map_Data", false);
            return world.Dump();
        }

        var first = Play();
        // Guards against two dumps that are equal only because they hold no neighbours.
        Assert.Contains("guide", first);
        Assert.Equal(first, Play());
    }

    [Fact]
    public void ARefusedActionIsUndoneAloneAndAFailingActivityWhole()
    {
        Join();
        var world = Service.World;
        // Purse comes before Failing, so its coins also show that a later activity's failure does
        // not undo an earlier one's work.
        var engine = new NeighbourEngine(world, world.Neighbourhood, [new Purse(), new Failing()]);
        var coins = Service
            .World.Neighbourhood.All.Select(neighbour => Service.Inspect(neighbour.PlayerId).Coins)
            .ToArray();
        world.Store.Run(() =>
        {
            engine.Open();
            // Brings the engine up to the present first, so that the next call, one slot on, gives
            // each neighbour a single turn.
            engine.CatchUp(Clock.Now);
            return engine.CatchUp(Clock.Now + Slot);
        });

        // Each neighbour gains 5 + 7 = 12 coins. The refused withdrawal takes nothing, and the
        // 1000 that Failing paid in before it threw are gone again.
        Assert.Equal(
            coins.Select(held => held + Purse.Kept),
            Service.World.Neighbourhood.All.Select(neighbour => Service.Inspect(neighbour.PlayerId).Coins)
        );
        // One error for each neighbour shows that a failure in one turn did not stop the turns of
        // the others.
        Assert.Equal(Service.World.Neighbourhood.All.Count, Errors.Count);
        Errors.Clear();
    }

    private (int Sown, int Ready) Fields(string playerId)
    {
        // The products are a lazy query, so they are copied to an array before the store's work
        // ends.
        var entries = Service.World.Store.Run(() => ProductsOf(playerId).ToArray());
        return (
            entries.Count(entry => entry.Stage == ProductionStage.Running),
            entries.Count(entry => entry.Stage == ProductionStage.Ready)
        );
    }

    /// <summary>What stands in the fields. Within the store's work.</summary>
    private IEnumerable<ProductionEntry> ProductsOf(string playerId)
    {
        var field = Content.Catalogue["Field"].Id;
        // A field with nothing in production has no entries and so counts as neither sown nor
        // ready.
        return Service
            .World.Accounts.Find(playerId)!
            .Farm.View()
            .Where(building => building.Definition.Id == field)
            .SelectMany(building => building.State.Production?.Entries ?? []);
    }

    /// <summary>
    /// A complete test server with neighbours, which lets one test build the same world twice.
    /// </summary>
    private sealed class Replay() : ServerTest(neighbours: true);

    /// <summary>Takes in coins, is refused more than the purse holds between, and reads what it got.</summary>
    private sealed class Purse : INeighbourActivity
    {
        public const uint Kept = 12;

        public string Purpose => "purse";

        public void Act(NeighbourTurn turn)
        {
            var id = turn.Neighbour.PlayerId;
            // A failed assertion here would throw inside the activity and undo its coins, so the
            // test would still notice it in the balances.
            Assert.True(turn.Do("Send_Coins_Changes", id, 5));
            Assert.False(turn.Do("Send_Coins_Changes", id, -1_000_000));
            Assert.True(turn.Do("Send_Coins_Changes", id, 7));
        }
    }

    private sealed class Failing : INeighbourActivity
    {
        public string Purpose => "failing";

        public void Act(NeighbourTurn turn)
        {
            // Pays in before throwing, so that there is a change to undo.
            turn.Do("Send_Coins_Changes", turn.Neighbour.PlayerId, 1000);
            throw new InvalidOperationException("This activity always fails.");
        }
    }
}
