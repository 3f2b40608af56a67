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
        Assert.Equal(Service.PlayerIds.Count - 1, neighbours.Count);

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
        Assert.Equal((0, 2), Fields(guide));
        var joined = Clock.Now;
        Clock.Advance(6 * Slot);
        farmer.Get("Get_Map_Data", false);
        Assert.Equal((4, 0), Fields(guide));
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
        Assert.All(starts, start => Assert.InRange(start, heard, heard + NeighbourEngine.AwaySeconds));

        // Once heard again, the world goes on from now.
        Clock.Advance(8 * Slot);
        farmer.Get("Get_Map_Data", false);
        Assert.Contains(ProductsOf(Service.World.Neighbourhood.Guide!.PlayerId), entry => entry.Start > heard + Day);
    }

    [Fact]
    public void ARefusedRequestLeavesTheCatchUpStored()
    {
        var farmer = Join();
        var guide = Service.World.Neighbourhood.Guide!.PlayerId;
        Clock.Advance(2 * Slot);
        Assert.NotEqual(0d, farmer.Peer.Call("Collect_Product", farmer.Id, "no such object", "no such product")[0]);
        var caughtUp = Fields(guide);

        Restart();
        Assert.Equal(caughtUp, Fields(guide));
        Assert.Equal(
            NeighbourEngine.SlotOf(Clock.Now),
            Service.World.Store.Run(() => new WorldMarks(Service.World.Store.Database).CaughtUp)
        );
    }

    [Fact]
    public void OneSeedAndOneScriptPlayedTwiceLeaveTheSameWorld()
    {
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
        Assert.Contains("guide", first);
        Assert.Equal(first, Play());
    }

    private (int Sown, int Ready) Fields(string playerId)
    {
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
        return Service
            .World.Accounts.Find(playerId)!
            .Farm.View()
            .Where(building => building.Definition.Id == field)
            .SelectMany(building => building.State.Production?.Entries ?? []);
    }

    private sealed class Replay() : ServerTest(neighbours: true);
}
