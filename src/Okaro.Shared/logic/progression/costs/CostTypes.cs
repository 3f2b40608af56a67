namespace Okaro.Logic.CostRewardSystem;

/// <summary>Selects which parts of a cost are checked or paid.</summary>
[Flags]
public enum CostTypes
{
    SoftCurrency = 1,
    HardCurrency = 2,
    Item = 4,
    SoftCurrencyAndHardCurrency = SoftCurrency | HardCurrency,
    SoftCurrencyAndItem = SoftCurrency | Item,
    HardCurrencyAndItem = HardCurrency | Item,
    All = SoftCurrency | HardCurrency | Item,
}
