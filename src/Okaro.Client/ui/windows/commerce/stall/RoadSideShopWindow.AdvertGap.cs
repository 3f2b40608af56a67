/*
 * Shows in the sell panel and in the preview whether the stall may advertise again, and how long
 * it must still wait. The two Check methods set the controls from the stall and, while the wait
 * lasts, raise a flag. RemainingNextAdTimeCalculation writes the countdown and, once adverts are
 * allowed, runs the flagged Check again. Both ways of ending the wait go through the stall's
 * SkipAdvertiseTimeGap and refresh the controls on success.
 */
namespace Okaro.UI.Windows;

// The wait between two adverts, in the sell panel and in the preview, and ending it for gems or a video.
public sealed partial class RoadSideShopWindow
{
    private Node nextAdvertiseTimeTextPanel = null!;
    private TextExtension nextAdvertiseTimeText = null!;
    private TextExtension skipAdTimeText = null!;
    private Node prevSkipAdvertisePanel = null!;
    private TextExtension prevNextAdvertiseTimeText = null!;
    private TextExtension prevSkipAdTimeText = null!;
    /// <summary>
    /// A moment on the server's clock and not a duration: with 1000 here and a current time of 940,
    /// 60 are left.
    /// </summary>
    private double nextAdCooldown;
    /// <summary>
    /// Raised while the sell panel shows a wait, so that its controls are refreshed once when the
    /// wait ends; the next flag does the same for the preview.
    /// </summary>
    private bool allowedSetState;
    private bool allowedSetStatePreview;
    /// <summary>
    /// The text written last, kept so that the labels are touched only when the formatted time
    /// changes.
    /// </summary>
    private string shownGapText = "";

    /// <summary>
    /// Without a stall the answer is true, so a false answer proves that storeInfo is set; the
    /// Check methods rely on this for their storeInfo! reads.
    /// </summary>
    private bool IsAdvertAllowed => storeInfo?.AllowedForNextAdvertise ?? true;

    private uint SkipGapGems => storeInfo?.SkipTimeGapCost.HardCurrency.Amount ?? 0;

    public void CheckNextAdvertiseState()
    {
        var allowed = IsAdvertAllowed;
        // An allowed advert is ticked by default, silently, so no handler takes it for the
        // player's choice.
        advertiseToggle.SetWithoutNotify(allowed);
        advertiseToggle.Interactable = allowed;
        advertiseToggle.Node.SetActive(allowed);
        nextAdvertiseTimeTextPanel.SetActive(!allowed);
        if (allowed)
            return;

        skipAdTimeText.Text = UIText.Number(SkipGapGems);
        nextAdCooldown = storeInfo!.NextAllowedTimeToAdvertise;
        allowedSetState = true;
    }

    /// <summary>
    /// Leaves the toggle's value alone, unlike the sell panel's check, because here it tells
    /// whether this offer is advertised.
    /// </summary>
    public void CheckPreviewNextAdvertiseState()
    {
        var allowed = IsAdvertAllowed;
        prevAdvertisedToggle.Interactable = allowed;
        prevSkipAdvertisePanel.SetActive(!allowed);
        if (allowed)
            return;

        prevSkipAdTimeText.Text = UIText.Number(SkipGapGems);
        nextAdCooldown = storeInfo!.NextAllowedTimeToAdvertise;
        allowedSetStatePreview = true;
    }

    /// <summary>The rewarded video's way to end the gap; the resource binds it.</summary>
    public void OnWatchVideoClick() =>
        TapSellLoadingWindow.Instance.PlayVideo(ZoneKeys.RoadSideShopVidoeZoneKey, SkipAdd);

    private void RemainingNextAdTimeCalculation()
    {
        // The flag is dropped after the refresh; the Check returns early when adverts are allowed
        // and so does not raise it again.
        if (IsAdvertAllowed && allowedSetState)
        {
            CheckNextAdvertiseState();
            allowedSetState = false;
        }
        if (IsAdvertAllowed && allowedSetStatePreview)
        {
            CheckPreviewNextAdvertiseState();
            allowedSetStatePreview = false;
        }

        var text = (nextAdCooldown - ServerInfo.Instance.CurrentTime).FormatTime();
        if (text == shownGapText)
            return;
        shownGapText = nextAdvertiseTimeText.Text = text;
        if (previewingAdItem)
            prevNextAdvertiseTimeText.Text = text;
    }

    private void FindAdvertGap()
    {
        nextAdvertiseTimeTextPanel = Child("NextAdvertiseTimeTextPanel");
        nextAdvertiseTimeText = Child<TextExtension>("NextAdvertiseTimeText");
        Bind("SkipAdvertisePanel", OnSkipNextAdTimeClick);
        Bind("WatchAdVideoButton", OnWatchVideoClick);
        skipAdTimeText = Child<TextExtension>("SkipAdTimeText");
        prevSkipAdvertisePanel = Child("PrevSkipAdvertisePanel");
        prevNextAdvertiseTimeText = Child<TextExtension>("PrevNextAdvertiseTimeText");
        Bind("PrevSkipAdvertiseButton", OnSkipPreviewNextAdTimeClick);
        prevSkipAdTimeText = Child<TextExtension>("PrevSkipAdTimeText");
    }

    // Only the advert's controls are brought up to date: the chosen count and price stay.
    private void OnSkipNextAdTimeClick() => SkipGap(CheckNextAdvertiseState);

    private void OnSkipPreviewNextAdTimeClick() => SkipGap(CheckPreviewNextAdvertiseState);

    private void SkipGap(Action refresh)
    {
        if (storeInfo is not { } stand)
            return;

        // Read before the request, so the refusal hands on the cost that applied at the tap.
        var gems = stand.SkipTimeGapCost.HardCurrency;
        stand.SkipAdvertiseTimeGap(
            false,
            () =>
            {
                Log("SKip Ad Time Gap Succes");
                refresh();
            },
            () =>
            {
                CurrencyValueAnalyser.Instance.HardCurrencyWindowCertifier(gems, Close);
                Log("SKip Ad Time Gap Fail");
            }
        );
    }

    private void SkipAdd()
    {
        // The stall is taken before the delay, so the skip goes to the same one even if storeInfo
        // changes meanwhile. The sell panel is not refreshed here; its raised flag makes
        // RemainingNextAdTimeCalculation do that.
        if (storeInfo is not { } stand)
            return;

        DelayedCall(
            () =>
                stand.SkipAdvertiseTimeGap(
                    true,
                    () =>
                    {
                        Log("Skip Ad Time Gap Succes With Tap Sell");
                        CheckPreviewNextAdvertiseState();
                    },
                    () => Log("SKip Ad Time Gap Fail With Tap Sell")
                ),
            0.2f
        );
    }
}
