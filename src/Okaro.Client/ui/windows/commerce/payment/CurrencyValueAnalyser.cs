namespace Okaro.UI.Windows;

/// <summary>Sends the player to the currency window when gems or coins are short.</summary>
public sealed class CurrencyValueAnalyser : UIMonoBehaviorSingleton<CurrencyValueAnalyser>
{
    public void HardCurrencyWindowCertifier(HardCurrency requiredHardCurrency, Action? action) =>
        Offer(OfferEvents.HARDCURRENCY_SPECIAL_OFFERS_KEY, GetMoreCurrencyWindow.ShopType.HardCurrencyPanel, action);

    /// <summary>True when the gems were short. An empty purse always is, even when nothing is required.</summary>
    public bool HardCurrencyWindowCertifier(
        HardCurrency existsHardCurrency,
        HardCurrency requiredHardCurrency,
        Action? action
    )
    {
        var isShort = IsShort(existsHardCurrency.Amount, requiredHardCurrency.Amount);
        if (isShort)
            HardCurrencyWindowCertifier(requiredHardCurrency, action);
        return isShort;
    }

    public void SoftCurrencyWindowCertifier(SoftCurrency requiredSoftCurrency, Action? action) =>
        Offer(OfferEvents.SOFTCURRENCY_SPECIAL_OFFERS_KEY, GetMoreCurrencyWindow.ShopType.SoftCurrencyPanel, action);

    /// <summary>True when the coins were short. An empty purse always is, even when nothing is required.</summary>
    public bool SoftCurrencyWindowCertifier(
        SoftCurrency existsSoftCurrency,
        SoftCurrency requiredSoftCurrency,
        Action? action
    )
    {
        var isShort = IsShort(existsSoftCurrency.Amount, requiredSoftCurrency.Amount);
        if (isShort)
            SoftCurrencyWindowCertifier(requiredSoftCurrency, action);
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
