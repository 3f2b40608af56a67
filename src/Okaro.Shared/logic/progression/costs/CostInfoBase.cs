namespace Okaro.Logic.CostRewardSystem;

/// <summary>A cost that can be copied, so that a price can be changed without touching its definition.</summary>
public class CostInfoBase : Info
{
    public CostInfoBase() { }

    public CostInfoBase(SoftCurrency softCurrency, HardCurrency hardCurrency, ItemInfo[]? items)
        : base(softCurrency, hardCurrency, items) { }

    public virtual CostInfoBase Clone() => new(SoftCurrency, HardCurrency, CloneItems());

    protected ItemInfo[] CloneItems() => HasItem ? Array.ConvertAll(Items, static item => item.Clone()) : [];
}
