/*
 * Checks that a player's ability to pay is judged by the sum asked of each good, whatever the
 * order or number of cost lines.
 */
using Okaro.Logic.CostRewardSystem;
using static Okaro.Server.Tests.Farmer;

namespace Okaro.Server.Tests;

public class PaymentTests : ServerTest
{
    /// <summary>The barn holds three wheat and one flour; a cost may name wheat in more than one line.</summary>
    [Theory]
    [InlineData("Wheat 3", true)]
    [InlineData("Wheat 4", false)]
    [InlineData("Wheat 2, Flour 1, Wheat 1", true)]
    [InlineData("Wheat 2, Flour 1, Wheat 2", false)]
    [InlineData("Flour 0, Wheat 0, Flour 1, Wheat 3", true)]
    [InlineData("Flour 1, Wheat 1, Flour 1", false)]
    public void TheLinesOfOneGoodAreCountedTogether(string lines, bool canPay)
    {
        var farmer = Join().Arrange(player => player.Item("Wheat", 3).Item("Flour", 1));
        var cost = new CostInfo(
            new(),
            new(),
            [
                .. lines
                    .Split(", ")
                    .Select(line => line.Split(' '))
                    .Select(line => new ItemInfo(Fixture.Catalogue.Identify(IdOf(line[0])), uint.Parse(line[1]))),
            ]
        );

        // In "Wheat 2, Flour 1, Wheat 2" each line alone could be paid, but together they ask four
        // wheat of the three held, so the answer must be false.
        Assert.Equal(canPay, Service.World.Store.Run(() => Service.World.Accounts.Find(farmer.Id)!.CanPay(cost)));
    }
}
