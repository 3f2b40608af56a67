/*
 * Checks the rules of levels, prices, gem costs, item values, formulas and map footprints on
 * inputs small enough to work out by hand. Tree turns single-quoted JSON into the objects that the
 * tables load, and lambdas supply formulas and item lookups, so the tests need no game data. The
 * level tests share one static table, so the code they call must leave it unchanged.
 */
using Okaro.Data;
using Okaro.Logic.CostRewardSystem;
using Okaro.Logic.FormulaSystem;
using Okaro.Logic.LevelUpSystem;
using Okaro.Logic.MapSystem;
using Okaro.Utilities.Serializer;

namespace Okaro.Shared.Tests;

public class ProgressionTests
{
    /// <summary>
    /// Keys count from zero but levels from one: key '1' with XPC 100 is level 2. C is the total
    /// allowed at a level, not an addition, so type 5 goes 1, 1, 3.
    /// </summary>
    private static readonly LevelTable Levels = new(
        Tree(
            """
            {'0':{'XPC':10,'S':{'5':{'C':1,'VN':'Mill','PD':{'0':{'A':'Modified','P':'@P','V':[1]}}}}},
             '1':{'XPC':100,'S':{'5':{'C':1,'VN':'Mill','PD':{'0':{'A':'Added','P':'@P.1','V':2}}}}},
             '2':{'XPC':500,'S':{'6':{'C':1,'VN':'Oven'},'5':{'C':3,'VN':'Mill'}}}}
            """
        )
    );

    /// <summary>
    /// Surplus experience is dropped: 90 + 10 finishes level 2 and starts level 3 at 0. In 32 bits
    /// 5 + uint.MaxValue would wrap to 4, yet it must still finish level 1. The last level only
    /// fills up, so 480 + 50 stops at 500.
    /// </summary>
    [Theory]
    [InlineData(2, 90, 5, 2, 95)]
    [InlineData(2, 90, 10, 3, 0)]
    [InlineData(1, 5, uint.MaxValue, 2, 0)]
    [InlineData(3, 480, 50, 3, 500)]
    public void ExperienceFinishesOneLevelAtMost(uint level, uint value, uint amount, uint newLevel, uint newValue) =>
        Assert.Equal((newLevel, newValue), Levels.AddExperience(level, value, amount));

    [Fact]
    public void RequirementsFollowTheCounts()
    {
        Assert.Equal([5, 6], Levels.LevelBasedSortedVGOs.Select(type => type.ID));
        // A type that no level lists, such as 7, gives 0, which is never a real level.
        Assert.Equal(
            (3, 0, 2),
            (Levels.GetVGORequirementLevel(6), Levels.GetVGORequirementLevel(7), Levels.GetVGORequirementLevel(5, 1))
        );
        // The result is the first level whose count exceeds the number owned: owning 1 or 2 gives
        // level 3, and owning 3 leaves none, hence 0.
        Assert.Equal([1, 3, 3, 0], new uint[] { 0, 1, 2, 3 }.Select(owned => Levels.GetNextRequirementLevel(5, owned)));
    }

    [Fact]
    public void PatchesAddUpWithoutChangingTheTable()
    {
        // Levels run downwards on purpose. If Patch appended the 2 to the table's own array
        // instead of a copy, level 1 would then read [1,2] and fail.
        foreach (var (level, expected) in new[] { (3u, "[1,2]"), (2u, "[1,2]"), (1u, "[1]") })
        {
            var definition = Tree("{'P':[]}");
            Levels.Patch(5, definition, level);
            Assert.Equal(expected, definition.GetArray("P").Content);
        }
    }

    [Fact]
    public void PricesGoByPositionAndStartOverPastTheEnd()
    {
        var prices = new BuildingPriceTable();
        prices.LoadData(Tree("{'5':{'9':{'SC':10},'1':{'SC':20}},'6':{}}"));
        // The order in the data decides, not the key, so '9' comes before '1'. Past the end the
        // first price applies each time: owning 3 gives 10, where a cycle would give 20.
        Assert.Equal(
            [10u, 20u, 10u, 10u],
            new uint[] { 0, 1, 2, 3 }.Select(owned => prices.GetCostOfBuilding(5, owned)!.SoftCurrency.Amount)
        );
        Assert.Null(prices.GetCostOfBuilding(6, 0));
    }

    /// <summary>
    /// The floor is one gem, even for a negative result, and an exact half is not rounded up: 2.5
    /// gives 2 while 2.51 gives 3.
    /// </summary>
    [Theory]
    [InlineData(-7, 1)]
    [InlineData(0.4, 1)]
    [InlineData(2.5, 2)]
    [InlineData(2.51, 3)]
    public void ASkipCostsAtLeastOneGem(double formulaValue, uint gems) =>
        Assert.Equal(gems, CostArithmetic.HardCurrencyByTime((_, _) => formulaValue, 0));

    [Fact]
    public void MissingItemsBecomeGemsInACopy()
    {
        var cost = new CostInfo(0, 2, [new ItemInfo(168, 5), new ItemInfo(43, 1)]);
        // Of the 5 needed, 3 are held, so 2 are missing: 2 * 1.9 = 3.8 is cut to 3 gems and added
        // to the 2 already asked. A null holding leaves the item as it was.
        var cast = CostArithmetic.CastItemsToHardCurrency(
            (_, missing) => missing[0] * 1.9,
            cost,
            item => item == 168 ? 3 : null
        );
        Assert.Equal(
            (5u, 3u, 1u, 5u),
            (cast.HardCurrency.Amount, cast.Items![0].Count, cast.Items[1].Count, cost.Items![0].Count)
        );
    }

    [Fact]
    public void AGoodIsWorthItsTimeAndIngredientsButNotItsOwnSeed()
    {
        var values = new ItemValues(
            (formula, arguments) => formula == "T2SC" ? arguments[0] / 4 : arguments[0],
            id => id == 1 ? new(20, 2, CostInfo.OfItem(1, 2)) : new(20, 1, CostInfo.OfItem(1, 3))
        );
        // Coins leave the seed out: 20 / 4 / 2 = 2.5 becomes 3, and good 2 is 5 + 3 * 3 = 14. Time
        // counts the seed once: 10 + 2 * 10 = 30, then 20 + 3 * 30 = 110.
        Assert.Equal((3u, 14u, 30f, 110f), (values.Coins(1), values.Coins(2), values.Time(1), values.Time(2)));
    }

    [Fact]
    public void GoodsMadeOfEachOtherCountOnceAndAYieldOfNothingIsOne()
    {
        // Goods 1 and 2 each need two of the other. The walk must stop on meeting a good again, so
        // the result is 10 + 2 * 10 = 30, and a yield of 0 must not divide by zero.
        var values = new ItemValues((_, arguments) => arguments[0], id => new(10, 0, CostInfo.OfItem(3 - id, 2)));
        Assert.Equal((30u, 30u, 30f), (values.Coins(1), values.Experience(1), values.Time(1)));
    }

    [Fact]
    public void AFormulaThatFailsGivesZero()
    {
        var formulas = new FormulaSet();
        formulas.LoadData(
            Tree("{'Price':{'P':['T'],'V':['PlayerLevel'],'E':'(T * 2) + PlayerLevel'},'Broken':{'E':'(1 +'}}")
        );
        double Evaluate(string name, params double[] arguments) => formulas.Evaluate(name, arguments, _ => 4);
        // Price is 3 * 2 + 4 = 10. A missing argument, a broken expression and an unknown name all
        // give 0 instead of an exception.
        Assert.Equal((10, 0, 0, 0), (Evaluate("Price", 3), Evaluate("Price"), Evaluate("Broken"), Evaluate("Unknown")));
    }

    /// <summary>
    /// Ends are exclusive, and the area starts (size - 1) / 2 before the position. At column 0 the
    /// blocked area is moved inside at full size, 0 to 3, while the tested one is cut to 0 to 2. At
    /// the far edge of the 20 columns, blocked stops at 20 and tested at 19.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 9, 12, 9, 12)]
    [InlineData(10, 4, 9, 13, 9, 13)]
    [InlineData(0, 3, 0, 3, 0, 2)]
    [InlineData(18, 3, 17, 20, 17, 19)]
    [InlineData(19, 4, 18, 20, 18, 19)]
    public void FootprintsAtTheEdges(
        uint column,
        int size,
        int firstBlocked,
        int endBlocked,
        int firstTested,
        int endTested
    )
    {
        var (position, bound) = (new GridPosition(column, 5), new GridBound(size, 1, 1));
        Assert.Equal(new Footprint(firstBlocked, 5, endBlocked, 6), Footprint.Blocked(position, bound, 20, 20));
        Assert.Equal(new Footprint(firstTested, 5, endTested, 6), Footprint.Tested(position, bound, 20, 20));
    }

    /// <summary>
    /// Whole turns are taken off first, so 450 counts as 90. A deviation of 0.00005 still counts as
    /// a quarter turn but 0.001 does not, and -90 leaves the sides as they are.
    /// </summary>
    [Theory]
    [InlineData(450, 3)]
    [InlineData(270, 3)]
    [InlineData(90.00005f, 3)]
    [InlineData(90.001f, 2)]
    [InlineData(180, 2)]
    [InlineData(-90, 2)]
    public void AQuarterTurnSwapsTheSides(float yaw, int width) =>
        Assert.Equal(width, Footprint.Rotate(new GridBound(2, 3, 1), yaw).X);

    private static ISerializeObject Tree(string json) => Serialization.DeserializeData(json.Replace('\'', '"'))!;
}
