/*
 * Requests a banner and times its showing. UpdatePanels calls UpdateAdvert in each frame for as
 * long as isValidforAd is set; adRequestSent and then checkAdTime mark the stages passed, and
 * clearing isValidforAd ends the calls.
 */
using Okaro.Utilities.AdSystem;

namespace Okaro.UI;

// The banner that shows once, for a few seconds, from half way through loading.
public sealed partial class VelmoraInitialization
{
    private const float AD_PROGRESS = 0.5f;
    private readonly float showAdTime = 4;

    private Button tapSellBannerButton = null!;
    private RawImage tapSellBannerRawImage = null!;
    private Node adBackground = null!;
    private OpacityGroup adCanvasGroup = null!;
    private bool adRequestSent;
    private bool checkAdTime;
    private float adEndtime;

    /// <summary>Whether the advert is wanted and has yet to be shown.</summary>
    public bool isValidforAd { get; set; }

    private void FindAdvert()
    {
        tapSellBannerButton = Child<Button>("TapSellAddBanner");
        tapSellBannerRawImage = Child<RawImage>("TapSellAddBanner");
        adBackground = Child("AdBG");
        adCanvasGroup = Child<OpacityGroup>("AdBG");
    }

    private void UpdateAdvert(float progress)
    {
        if (!adRequestSent && AdManager.Instance.IsServiceInitialized)
            RequestBanner();

        // A banner shown at time 10 is hidden in the first frame after 14. Since checkAdTime stays
        // true, the first branch cannot show it again.
        if (!checkAdTime && adRequestSent && progress >= AD_PROGRESS)
            (adCanvasGroup.Alpha, adEndtime, checkAdTime) = (1, Time.Now + showAdTime, true);
        else if (checkAdTime && Time.Now > adEndtime)
            (adCanvasGroup.Alpha, isValidforAd) = (0, false);
    }

    private void RequestBanner()
    {
        if (!ServerInfo.Instance.IsConnectionAvaialable)
        {
            tapSellBannerButton.Clicked.Clear();
            // adRequestSent is still false here, so the next frame tries again until there is a
            // connection.
            return;
        }
        adBackground.SetActive(true);
        AdManager.Instance.Service.RequestBanner(ZoneKeys.LoadingBannerZoneKey, tapSellBannerRawImage, OnBannerLoaded);
        adRequestSent = true;
    }

    private void OnBannerLoaded(Texture texture, Action onClick)
    {
        tapSellBannerRawImage.Texture = texture;
        // Earlier handlers go first, so that one click runs only the action of this banner.
        tapSellBannerButton.Clicked.Clear();
        AddListenerToButtonClick(tapSellBannerButton, onClick);
    }
}
