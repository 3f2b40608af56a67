/*
 * Checks the cost and reward records: their text form, emptiness, partial reading and copying, and
 * the identity of the items they list. The records are mutable, so several tests look at the
 * source again after working with a copy.
 */
using Okaro.Data;
using Okaro.Logic.CostRewardSystem;
using Okaro.Logic.VGOSystem;

namespace Okaro.Shared.Tests.Logic;

public class CostRecordTests
{
    [Fact]
    public void ARewardKeepsItsFormThroughText()
    {
        const string Text =
            """{"SC":1,"HC":2,"II":[{"VID":{"ID":5,"N":"Wheat"},"C":4},{"VID":{"ID":6,"N":""},"C":0}],"XP":3}""";
        // The constructor takes the XP third, before the items, while the text puts it last. Item
        // 6 is given as a bare number and so has an empty name.
        var reward = new RewardInfo(1, 2, 3, [new(new VGOIdentifier(5, "Wheat"), 4), new(6, 0)]);

        Assert.Equal(Serialization.DeserializeData(Text)!.Content, reward.ToString());
        Assert.Equal(reward.ToString(), RewardInfo.Parse(Text)!.ToString());
    }

    [Fact]
    public void LinesWithoutAnItemOrACountAreNothing()
    {
        // The first line has no item and the second no count, so neither makes the cost non-empty,
        // and Clone drops both.
        var cost = new CostInfo(0, 0, [new(0, 3), new(5, 0)]);

        Assert.True(cost.IsEmpty);
        Assert.DoesNotContain("II", cost.ToString());
        Assert.Empty(cost.Clone().Items!);
        Assert.False(RewardInfo.OfXP(10).IsEmpty);
    }

    [Fact]
    public void ReadingChangesOnlyWhatIsPresent()
    {
        var cost = new CostInfo(8, 1, [new(5, 2)]);

        // "SC" is absent, so 8 stays. "II" is present and replaces the old list, and its item
        // without an "ID" becomes Invalid.
        cost.Deserialize(Serialization.DeserializeData("""{"HC":5,"II":[{"VID":{"N":"x"},"C":1}]}""")!);

        Assert.Equal((8u, 5u), (cost.SoftCurrency.Amount, cost.HardCurrency.Amount));
        Assert.Equal(VGOIdentifier.Invalid, Assert.Single(cost.Items!).VGOID);
    }

    [Fact]
    public void CopiesLeaveTheSourceAlone()
    {
        var cost = new CostInfo(3, 0, [new(5, 2)]);

        cost.Clone().Items![0].Count = 99;
        // Times multiplies currency and item counts alike: 3 becomes 12 and 2 becomes 8.
        var multiplied = cost.Times(4);

        Assert.Equal((12u, 8u), (multiplied.SoftCurrency.Amount, multiplied.Items![0].Count));
        Assert.Equal(2u, cost.Items![0].Count);
    }

    [Fact]
    public void AnIdentifierIsItsIdAlone()
    {
        // The two fives count as equal and the first one's name stays; 0 and default also
        // coincide, which leaves three.
        var identifiers = new HashSet<VGOIdentifier> { new(5, "A"), new(5, "B"), new(6, "A"), 0, default };

        Assert.Equal(["[A] (5)", "[A] (6)", "[] (0)"], identifiers.Select(identifier => identifier.ToString()));
    }
}
