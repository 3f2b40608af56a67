/*
 * Builds, reads, copies and multiplies costs. Clone and Times return new objects with new item
 * lines, so changing the result leaves the source cost as it was.
 */
namespace Okaro.Logic.CostRewardSystem;

/// <summary>What an action costs.</summary>
public class CostInfo : CostInfoBase
{
    public CostInfo() { }

    public CostInfo(SoftCurrency softCurrency, HardCurrency hardCurrency, ItemInfo[]? items)
        : base(softCurrency, hardCurrency, items) { }

    public static CostInfo OfCoins(uint coins) => new(coins, 0, null);

    public static CostInfo OfGems(uint gems) => new(0, gems, null);

    public static CostInfo OfItem(VGOIdentifier item, uint count) => new(0, 0, [new ItemInfo(item, count)]);

    /// <summary>Reads a nested cost; an absent one is empty.</summary>
    public static CostInfo Read(ISerializeObject? data)
    {
        var cost = new CostInfo();
        if (data is not null)
            cost.Deserialize(data);
        return cost;
    }

    /// <summary>
    /// Returns the narrower type, so callers need no cast. A cost without real items gets an empty
    /// array.
    /// </summary>
    public override CostInfo Clone() => new(SoftCurrency, HardCurrency, CloneItems());

    /// <summary>A new cost with coins, gems and every count multiplied.</summary>
    public CostInfo Times(int multiplier)
    {
        var factor = (uint)multiplier;
        // Lines are rebuilt, not changed in place: 10 coins and 2 of an item, times 3, give 30
        // coins and 6 of the item.
        var items = HasItem ? Array.ConvertAll(Items, item => new ItemInfo(item.VGOID, item.Count * factor)) : null;
        return new(SoftCurrency.Amount * factor, HardCurrency.Amount * factor, items);
    }
}
