/*
 * Lets the simulated player loose on the shipped content to show that it can be played through
 * without gems, and checks the content's own figures. The first two tests arrange a farm and leave
 * the rest to SimulatedPlayer, which fails by itself when it gets stuck; the others read the order
 * board or the catalogue directly.
 */
namespace Okaro.Server.Tests;

/// <summary>Plays the shipped content.</summary>
public class EconomyTests(ITestOutputHelper output) : ServerTest(Shipped)
{
    [Fact]
    public void APlayerWithoutGemsReachesTheLastLevel()
    {
        var player = new SimulatedPlayer(this, Join().Arrange(farm => farm.Gems(0)));
        for (var level = 2u; level <= Shipped.Levels.MaxLevel; level++)
        {
            player.PlayTo(level);
            output.WriteLine($"Level {level} after {player.PlayTime:d\\.hh\\:mm\\:ss}: {player}");
            if (level == 2)
                Assert.InRange(player.PlayTime.TotalMinutes, 0, 5);
        }
        // The loop ends at the content's own MaxLevel, so the fixed 20 also fails when the content
        // gains or loses a level.
        Assert.Equal(20u, player.Level);
        Assert.Equal(0, player.GemsSpent);
    }

    [Theory]
    [InlineData("Wheat", 0)]
    [InlineData("Saw", 75)]
    [InlineData("Sturgeon", 75)]
    public void NeitherAnEmptyPurseNorAUselessBarnIsTheEnd(string item, uint count)
    {
        var farmer = Join();
        farmer.Arrange(farm =>
        {
            farm.Level(2).Coins(0).Gems(0).Item("Wheat", 0).Item("ChickenFeed", 0).Item("BlueLotus", 0);
            farm.Item(item, count);
        });
        var player = new SimulatedPlayer(this, farmer);
        player.PlayTo(5);
        Assert.Equal(0, player.GemsSpent);
    }

    [Fact]
    public void AnOrderAsksForAFishOnlyOnceItIsCaught()
    {
        var carp = Shipped.Catalogue["Carp"].Id;
        int OrdersForCarp(Farmer farmer) =>
            farmer.Get("Get_Orderboard_Data")["O"]!
                .AsArray()
                .Count(order => (int?)order!["C"]?["II"]![0]!["VID"]!["ID"] == carp);

        // The first farmer has never held a carp; the second is given two, which is enough to
        // count as having caught one.
        Assert.Equal(0, OrdersForCarp(Join()));
        Assert.Equal(1, OrdersForCarp(Join("angler").Arrange(farm => farm.Item("Carp", 2))));
    }

    [Fact]
    public void EveryLevelUnlocksAGoodAndEveryGoodIsWorthMoreThanItsInputs()
    {
        var values = Shipped.Catalogue.ValuesFor(Shipped.FormulasAt(1));
        var goods = Shipped.Catalogue.All.Where(good => good.Construction is { Yield: > 0 }).ToArray();
        Assert.All(
            goods,
            good =>
            {
                // The yield is multiplied in because one batch pays for its inputs once: inputs
                // worth 10 with a yield of 2 need a good worth more than 5.
                var (cost, yield) = (good.Construction!.Cost, good.Construction.Yield);
                var inputs =
                    cost.SoftCurrency.Amount + (cost.Items ?? []).Sum(line => line.Count * values.Coins(line.VGOID.ID));
                Assert.True(values.Coins(good.Id) * yield > inputs, $"{good.Name} is made at a loss");
            }
        );
        var levels = goods.Select(good => Shipped.Levels.GetVGORequirementLevel(good.Identifier));
        // What Except leaves over are the levels at which no good is unlocked.
        Assert.Empty(Enumerable.Range(1, Shipped.Levels.MaxLevel).Except(levels));
    }
}
