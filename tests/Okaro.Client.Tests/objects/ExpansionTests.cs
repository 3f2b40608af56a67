/*
 * Clears plots of land on the small farm against the real server, paying with coins and gems. Each
 * test spends the costs, lets the time pass or skips it, and checks that the plot is gone on both
 * ends.
 */
using Okaro.Logic.CostRewardSystem;
using Okaro.Logic.MapSystem;
using Okaro.Logic.VGOSystem.VBehavior;
using Okaro.Testing;

namespace Okaro.Client.Tests.Objects;

public sealed class ExpansionTests : FarmScenario
{
    private VBehaviorGridItem Plot(string name) => Farm.Object(name).GetVBehavior<VBehaviorGridItem>()!;

    [Fact]
    public void APlotIsPaidWithGemsForMissingItemsVanishesOnceAndFreesItsTurnedCells()
    {
        Farm.Arrange(player => player.Item("Shovel", 0));
        Restart();
        // Kept now, because the plot can no longer be looked up once it has vanished.
        var (position, cells) = (Farm.Object("Thicket").Position, Farm.Object("Thicket").RotatedBound);
        Assert.Equal(new GridBound(2, 4, 1), cells);
        Assert.False(Plot("Thicket").CheckRequiredCosts(CostTypes.All));

        Plot("Thicket").SpendRequiredCosts();
        Farm.Settle();
        Assert.Equal(["VBGIRG"], Announced());
        // From 200 coins and 20 gems: 20 coins are the plain cost, and 2 gems make up for the
        // missing Shovel.
        Assert.Equal((180u, 18u), (Farm.Coins, Farm.Gems));

        Restart(away: 4.Minutes());
        Farm.Wait(4.Seconds());
        // A running clearing is announced again a few seconds after a load; reading here keeps
        // that out of the next check.
        Announced();
        Assert.False(Grid.Instance.IsAreaFree(position, cells));

        Farm.Wait(1.Minutes());
        Farm.Settle();
        Assert.Equal(["VBGIRD"], Announced());
        Assert.Equal(1, Farm.Requests.Count(nameof(LogicProxy.Remove_Expansion)));
        Assert.True(Grid.Instance.IsAreaFree(position, cells));
        Assert.Empty(Farm.Objects("Thicket"));
        Restart();
    }

    [Fact]
    public void GemsSkipTheLevelAndTheTime()
    {
        var answers = 0;
        // While the level is not reached neither callback may run and no coins may go.
        Plot("Grove").SpendRequiredCosts(() => answers++, () => answers++);
        Farm.Settle();
        Assert.Equal((0, 200u), (answers, Farm.Coins));

        Plot("Grove").SkipRequiredLevel(() => answers++);
        Restart();
        // Skipping the level takes 3 of the 20 gems.
        Assert.Equal((1, 17u), (answers, Farm.Gems));

        Plot("Grove").SpendRequiredCosts(() => answers++);
        Farm.Wait(20.Seconds());
        Plot("Grove").SkipTime(() => answers++);
        Farm.Settle();
        // Each of the three approved steps answers once, and the last two take 6 gems together.
        Assert.Equal((3, 11u), (answers, Farm.Gems));
        Assert.Empty(Farm.Objects("Grove"));
        Restart();
    }
}
