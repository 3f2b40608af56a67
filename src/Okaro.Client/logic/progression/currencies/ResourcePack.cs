namespace Okaro.Logic.ResourcesSystem;

/// <summary>Coins and gems in transit. Only a pack that <see cref="ResourcesManager"/> has listed is worth anything.</summary>
public sealed class ResourcePack
{
    internal ResourcePack(SoftCurrency coins, HardCurrency gems)
    {
        SoftCurrencyAmount = coins;
        HardCurrencyAmount = gems;
    }

    public SoftCurrency SoftCurrencyAmount { get; }
    public HardCurrency HardCurrencyAmount { get; }
}
