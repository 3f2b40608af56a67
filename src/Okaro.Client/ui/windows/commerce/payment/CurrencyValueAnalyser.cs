namespace Okaro.UI.Windows;

/// <summary>Sends the player to the currency window when gems or coins are short.</summary>
public sealed class CurrencyValueAnalyser : UIMonoBehaviorSingleton<CurrencyValueAnalyser>
{
    public void HardCurrencyWindowCertifier(HardCurrency RequiredHardCurrency, Action? action) =>
        Offer(OfferEvents.HARDCURRENCY_SPECIAL_OFFERS_KEY, GetMoreCurrencyWindow.ShopType.HardCurrencyPanel, action);

    /// <summary>True when the gems were short. An empty purse always is, even when nothing is required.</summary>
    public bool HardCurrencyWindowCertifier(
        HardCurrency ExistsHardCurrency,
        HardCurrency RequiredHardCurrency,
        Action? action
    )
    {
        var isShort = IsShort(ExistsHardCurrency.Amount, RequiredHardCurrency.Amount);
        if (isShort)
            HardCurrencyWindowCertifier(RequiredHardCurrency, action);
        return isShort;
    }

    public void SoftCurrencyWindowCertifier(SoftCurrency RequiredSoftCurrency, Action? action) =>
        Offer(OfferEvents.SOFTCURRENCY_SPECIAL_OFFERS_KEY, GetMoreCurrencyWindow.ShopType.SoftCurrencyPanel, action);

    /// <summary>True when the coins were short. An empty purse always is, even when nothing is required.</summary>
    public bool SoftCurrencyWindowCertifier(
        SoftCurrency ExistsSoftCurrency,
        SoftCurrency RequiredSoftCurrency,
        Action? action
    )
    {
        var isShort = IsShort(ExistsSoftCurrency.Amount, RequiredSoftCurrency.Amount);
        if (isShort)
            SoftCurrencyWindowCertifier(RequiredSoftCurrency, action);
        return isShort;
    }

    private static bool IsShort(uint inHand, uint required) => inHand == 0 || inHand < required;

    private static void Offer(string trigger, GetMoreCurrencyWindow.ShopType row, Action? followUp)
    {
        EventManager.BroadcastAll(trigger);
        GetMoreCurrencyWindow.Instance.Show(row);
        followUp?.Invoke();
    }
}
