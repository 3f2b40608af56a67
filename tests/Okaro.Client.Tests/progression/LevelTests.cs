/*
 * Tests how experience turns into levels, and what the level table says about rewards, allowances
 * and improvements. Most expectations follow from the Levels text in the base class, where key "0"
 * describes level 1, so a change there moves the numbers here.
 */
using Okaro.Logic.LevelUpSystem;
using Okaro.Logic.MapSystem;
using Okaro.Logic.VGOSystem;

namespace Okaro.Client.Tests.Progression;

public sealed class LevelTests : ProgressionTest
{
    private static LevelUpManager Table => LevelUpManager.Instance;

    /// <summary>
    /// Level 1 needs 10: 4 + 500 reaches level 2 with value 0, so the surplus is dropped. From
    /// level 2, 19 + 1 reaches 20; that reward brings 1 gem and 30 experience, which finishes level
    /// 3 as well and adds 2 gems, giving 5 + 1 + 2 = 8. Level 4 is the last, so its value stops at
    /// 40 and its 999 coins are not paid.
    /// </summary>
    [Theory]
    [InlineData(1u, 4u, 5u, "1 9", 100u, 5u, "UXPA 5")]
    [InlineData(1u, 4u, 500u, "2 0", 125u, 5u, "UXPA 500,ULU 2")]
    [InlineData(2u, 19u, 1u, "4 0", 100u, 8u, "UXPA 1,ULU 3,UXPA 30,ULU 4")]
    [InlineData(4u, 30u, 50u, "4 40", 100u, 5u, "UXPA 50")]
    public void ExperienceFinishesOneLevelAndPaysItsRewardOnce(
        uint level,
        uint value,
        uint amount,
        string reached,
        uint coins,
        uint gems,
        string heard
    )
    {
        (Experience.Level, Experience.Value) = (level, value);
        Hear<uint>(number => number, "UXPA", "ULU");

        Experience.Add(amount);

        Assert.Equal(reached, $"{Experience.Level} {Experience.Value}");
        Assert.Equal((coins, gems), Purse);
        AssertHeard(heard.Split(','));
    }

    [Fact]
    public void AllowancesComeInTheOrderOfUnlocking()
    {
        Assert.Equal([new(Coop, 3), new(Mill, 1)], Table.GetVGOsUntilLevel(Buildings, 3));
        Assert.Equal([new(Coop, 1), new(Wheat, 1)], Table.GetVGOsUntilLevel(1));
        // Counts in the table are running totals, and this query gives the gain. Coop stands at 1,
        // 1 and 3, so level 2 adds none and level 3 adds 2.
        Assert.Equal([new(Mill, 1)], Table.GetVGOsAtLevel(Buildings, 2)!);
        Assert.Equal([new(Coop, 2)], Table.GetVGOsAtLevel(Buildings, 3)!);
        Assert.Null(Table.GetVGOsAtLevel(Goods, 2));
        // The last 0 means that no level allows a fourth Coop.
        Assert.Equal(
            [1, 3, 3, 0],
            new uint[] { 0, 1, 2, 3 }.Select(owned => Table.GetNextRequirementLevel(Coop, owned))
        );
    }

    [Fact]
    public void EachLoadReplacesTheTableAndWhatWasDerivedFromIt()
    {
        Assert.NotNull(Table.GetVGOsAtLevel(Goods, 1));

        // Two loads follow each other without a Settle between them, and the later one has to win.
        LoadLevels();
        Table.LoadData(Tree("""{"0": {"XPC": 3, "S": {"8": {"C": 2, "VN": "Mill"}}}}"""));
        Settle();

        Assert.Equal(1, Table.MaxLevel);
        Assert.Null(Table.GetVGOsAtLevel(Goods, 1));
        Assert.Equal([new(Mill, 2)], Table.GetVGOsUntilLevel(1));
    }

    [Fact]
    public void ALevelImprovesWhatStandsAndWhatIsMadeLater()
    {
        var standing = VGOManager.Instance.Instantiate(Coop)!;
        MapLoader.Instance.AddVGO(standing);
        Assert.Equal(0, standing.Priority);

        Experience.Add(10);
        Assert.Equal(5, standing.Priority);

        Experience.Level = 3u;
        Assert.Equal(5, VGOManager.Instance.Instantiate(Coop)!.Priority);
        // The improvement goes to instances; the shared definition in the catalogue keeps its
        // priority of 0.
        Assert.Equal(0, SystemVGOsList.Instance.GetVGOLogicByID(Coop)!.Priority);
    }
}
