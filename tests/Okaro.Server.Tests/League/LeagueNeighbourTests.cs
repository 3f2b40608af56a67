/*
 * Runs the neighbours' league gifts for a number of slots through NeighbourFixture and reads the
 * outcome over the wire, as a player would. Beside a player in the clan they stop at a part of the
 * first task; in a clan of their own they finish every task. Neighbours makes them, stocks them
 * and joins them to the clan before any slot runs.
 */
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
        NeighbourFixture.GiveToTheLeague(Service, Neighbours(clan, 3), Slots);

        var first = player.Get("Get_Mission_Info")["S"]![0]!;
        Assert.False((bool)first["ID"]!);
        // Their part is six tenths rounded down, as 4 of 7, and the forty slots must be enough to
        // reach it exactly.
        Assert.Equal((int)((int)first["IC"]! * 0.6), (int)first["DC"]!);
    }

    [Fact]
    public void ClansOfNeighboursAloneGoThroughTheirTasks()
    {
        NeighbourFixture.GiveToTheLeague(
            Service,
            Neighbours(ClanFixture.Found(Service, "NBR", "Neighbours"), 3),
            Slots
        );

        var watcher = Join();
        ClanFixture.Join(Service, ClanFixture.Found(Service, "ABC", "Hens"), watcher.Id);
        var board = watcher.Get("Get_Clan_Leader_Board")["R"]!.AsArray();
        Assert.Equal("NBR", (string)board[0]!["CC"]!);
        // Clans share the season's tasks, so the watcher's own add up to what the finished clan
        // earned.
        Assert.Equal(
            watcher.Get("Get_Mission_Info")["S"]!.AsArray().Sum(task => (int)task!["S"]!),
            (int)board[0]!["DC"]!
        );
    }

    /// <summary>Each with a full barn.</summary>
    private string[] Neighbours(long clan, int count) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(number =>
                {
                    var id = NeighbourFixture.Make(
                        Service,
                        $"Neighbour {number}",
                        arrange =>
                        {
                            arrange.BarnStep(5);
                            foreach (var good in new[] { "Wheat", "Beetroot", "Flour", "Carp" })
                                arrange.Item(good, 20);
                        }
                    );
                    ClanFixture.Join(Service, clan, id);
                    return id;
                }),
        ];
}
