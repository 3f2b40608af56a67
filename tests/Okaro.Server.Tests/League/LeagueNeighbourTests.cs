using System.Net;
using System.Text.Json.Nodes;
using Okaro.Server.Neighbours;
using Okaro.Server.Providers;
using Okaro.Server.Transport;

namespace Okaro.Server.Tests;

public class LeagueNeighbourTests : ServerTest
{
    private const int Slots = 40;

    [Fact]
    public void NeighboursLeaveAPartOfEachTaskToThePlayersOfTheirClan()
    {
        var player = Join();
        var clan = ClanFixture.Found(Service, "ABC", "Hens");
        ClanFixture.Join(Service, clan, player.Id);
        var neighbours = Neighbours(clan, 3);
        RunSlots(neighbours);

        var first = player.Get("Get_Mission_Info")["S"]![0]!;
        Assert.False((bool)first["ID"]!);
        Assert.Equal((int)((int)first["IC"]! * 0.6), (int)first["DC"]!);
    }

    [Fact]
    public void ClansOfNeighboursAloneGoThroughTheirTasks()
    {
        var clan = ClanFixture.Found(Service, "NBR", "Neighbours");
        var neighbours = Neighbours(clan, 3);
        RunSlots(neighbours);

        var watcher = Join();
        ClanFixture.Join(Service, ClanFixture.Found(Service, "ABC", "Hens"), watcher.Id);
        var board = watcher.Get("Get_Clan_Leader_Board")["R"]!.AsArray();
        Assert.Equal("NBR", (string)board[0]!["CC"]!);
        Assert.True((int)board[0]!["DC"]! > 0);
    }

    /// <summary>Accounts without a device, as the roster's neighbours are, each with a full barn.</summary>
    private string[] Neighbours(long clan, int count) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(number =>
                {
                    var id = Service.Register($"neighbour {number}");
                    Service.Arrange(
                        id,
                        arrange =>
                        {
                            arrange.BarnStep(5);
                            foreach (var good in new[] { "Wheat", "Beetroot", "Flour", "Carp" })
                                arrange.Item(good, 20);
                        }
                    );
                    Service.World.Store.Run(() =>
                        Service.World.Store.Database.Execute(
                            "DELETE FROM devices WHERE player = $1",
                            Service.World.Accounts.Find(id)!.Number
                        )
                    );
                    ClanFixture.Join(Service, clan, id);
                    return id;
                }),
        ];

    private void RunSlots(string[] neighbours)
    {
        var activity = Assert.Single(NeighbourActivities.For(Service.World).OfType<LeagueGiving>());
        for (long slot = 0; slot < Slots; slot++)
        {
            foreach (var id in neighbours)
                Service.World.Store.Run(() =>
                {
                    activity.Act(TurnOf(id, slot));
                    return 0;
                });
        }
    }

    private NeighbourTurn TurnOf(string id, long slot)
    {
        var caller = new Caller(Service.World, new NoLine()) { Login = new Login(id, 0, Clock.Now, 0, Clock.Now) };
        var neighbour = new Neighbour(id, id, new NeighbourTraits(0, 1, 1, 0.5), IsGuide: false);
        return new NeighbourTurn(
            Service.World,
            neighbour,
            slot,
            Clock.Now,
            (purpose, salt) => (ulong)(slot * 7 + salt + purpose.Length),
            new GameProvider(Service.World, caller)
        );
    }

    private sealed class NoLine : IClientSession
    {
        public object? State { get; set; }
        public IPAddress RemoteAddress => IPAddress.Loopback;
        public string ChatAddress => "";

        public void Push() { }

        public void Close() { }
    }
}
