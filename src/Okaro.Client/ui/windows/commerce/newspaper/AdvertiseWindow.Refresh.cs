namespace Okaro.UI.Windows;

// A new edition before its time, for gems or for a video.
public sealed partial class AdvertiseWindow
{
    // The next edition is told once, under the middle of the spread, in hours, minutes and seconds in either language.
    private TextExtension refreshText = null!;
    private TextExtension priceText = null!;
    private SecondTicker refreshTicker;
    private uint shownPrice;
    private bool isAsking;
    private uint askedEdition;

    // By the whole seconds left, as the rule that takes the gems counts them.
    private static uint RefreshPrice =>
        CostRewardManager.CalculateHardCurrencyByTime((int)NewspaperManager.Instance.RefreshRemainTime);

    public void CalculateRefreshTime()
    {
        var remaining = (double)NewspaperManager.Instance.RefreshRemainTime;
        if (!refreshTicker.Turned(remaining))
            return;
        refreshText.Text = remaining.FormatTime();
        shownPrice = RefreshPrice;
        priceText.Text = UIText.Number(shownPrice);
        if (isAsking)
            FollowWait(remaining);
    }

    // The question follows the button as the wait runs down, so that Spend takes what both say at that moment; once
    // the wait that it asks about is over, it goes.
    private void FollowWait(double remaining)
    {
        var question = GemConsumeWindow.Instance;
        if (remaining > 0 && NewspaperManager.Instance.Edition == askedEdition)
            question.Reprice(shownPrice);
        else if (question.isOpen)
            question.Close();
    }

    /// <summary>The question opens at the button's price, and Spend sends the one that it shows when pressed.</summary>
    public void OnSkipRefreshTimeClick()
    {
        if (NewspaperManager.Instance.IsBuyingEdition)
            return;
        CloseControl = CloseControls.ByCode;
        (isAsking, askedEdition) = (true, NewspaperManager.Instance.Edition);
        GemConsumeWindow.Ask(
            shownPrice,
            () => SkipRefreshTime(GemConsumeWindow.Instance.Price),
            finish: CancelSkip,
            parent: Node
        );
    }

    public void SkipRefreshTime(uint price)
    {
        isAsking = false;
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

    public void CancelSkip()
    {
        isAsking = false;
        CloseControl = CloseControls.ByWorldTap;
    }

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
