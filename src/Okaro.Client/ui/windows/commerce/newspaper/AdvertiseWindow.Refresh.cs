namespace Okaro.UI.Windows;

// A new edition before its time, for gems or for a video.
public sealed partial class AdvertiseWindow
{
    // The next edition is told once, under the middle of the spread, in hours, minutes and seconds in either language.
    private TextExtension refreshText = null!;
    private TextExtension priceText = null!;
    private SecondTicker refreshTicker;

    private static uint RefreshPrice =>
        CostRewardManager.CalculateHardCurrencyByTime(NewspaperManager.Instance.RefreshRemainTime);

    public void CalculateRefreshTime()
    {
        var remaining = (double)NewspaperManager.Instance.RefreshRemainTime;
        if (!refreshTicker.Turned(remaining))
            return;
        refreshText.Text = remaining.FormatTime();
        priceText.Text = UIText.Number(RefreshPrice);
    }

    /// <summary>The price that the question shows is the one that the request carries, and the one that is taken.</summary>
    public void OnSkipRefreshTimeClick()
    {
        CloseControl = CloseControls.ByCode;
        var price = RefreshPrice;
        GemConsumeWindow.Ask(price, () => SkipRefreshTime(price), finish: CancelSkip, parent: Node);
    }

    public void SkipRefreshTime(uint price)
    {
        if (!ResourcesManager.Instance.HasBalance(0, price))
        {
            OfferGems();
            return;
        }
        SetLoadingState(true);
        NewspaperManager.Instance.GetAdvertisesData(firstTime: false, byAd: false, null, () => Refused(price), price);
    }

    // A price that rose while the question was open is refused and said; the button shows the new one.
    private void Refused(uint price)
    {
        SetLoadingState(false);
        if (RefreshPrice > price)
            UINotifications.Instance.AddTextNotification(priceRose.With(UIText.Number(RefreshPrice)), Color.Red);
        else
            OfferGems();
    }

    public void CancelSkip() => CloseControl = CloseControls.ByWorldTap;

    public void OnWatchVideoClick()
    {
        if (VerifiedVideo.CheckReady())
            VerifiedVideo.Play(ZoneKeys.NewsPaperVideoZoneKey, OnVideoComplete, ErrorAction);
    }

    public void OnVideoComplete(FinishedResult result)
    {
        if (result != FinishedResult.Completed)
        {
            VerifiedVideo.Warn(TapSellLoadingWindow.Instance.WatchVideoNotComplete);
            return;
        }
        SetLoadingState(true);
        NewspaperManager.Instance.GetAdvertisesData(firstTime: false, byAd: true, null, null);
    }

    // The player has been told already; there is nothing more to undo.
    public void ErrorAction(TaplighRequestResult result) { }

    private void OfferGems() => CurrencyValueAnalyser.Instance.HardCurrencyWindowCertifier(HardCurrency.Zero, Close);
}
