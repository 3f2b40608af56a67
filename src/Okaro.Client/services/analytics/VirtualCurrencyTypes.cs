namespace Okaro.Utilities.Analytics;

/// <summary>The kinds of resource whose flow is reported.</summary>
public enum VirtualCurrencyTypes
{
    SoftCurrency,
    HardCurrency,
    Item,
}
