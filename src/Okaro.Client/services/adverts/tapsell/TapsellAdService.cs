/*
 * Drives the Tapsell client for videos, and for banners whose texture the caller draws. A video
 * goes from RequestAndShowAd through OnAdAvailable, which shows it at once, to OnAdFinished; a
 * failed or expired one goes through FailVideo instead. Both ends drop the stored completion,
 * while error handlers stay until they are removed. Initialize has to come first, because it also
 * registers the listener that reports how a shown video ended. Banners keep a callback of their
 * own and touch none of the video's state.
 */
namespace Okaro.Utilities.AdSystem;

/// <summary>Turns the Tapsell client's answers into the windows' completions and errors. One video at a time.</summary>
public sealed class TapsellAdService(ITapsellLibrary library) : IAdService
{
    private readonly ITapsellLibrary.ShowOptions showOption = new(
        BackDisabled: false,
        ImmersiveMode: false,
        ShowDialog: true,
        RotationLocked: false
    );

    /// <summary>
    /// Added to by RequestAndShowAd and set back to null when the video ends or fails, so that it
    /// does not run again for the next one.
    /// </summary>
    private Action<FinishedResult>? OnFinishedAd;
    private OnTextureLoaded? OnTextureLoaded;
    private OnErrorHandler? OnError;
    private RequestResults requestResults;
    private FinishedResult finishResults;

    public void Initialize(string appkey)
    {
        library.Initialize(appkey);
        Note("Initialize Tapsell");
        library.SetRewardListener(OnAdFinished);
    }

    /// <summary>
    /// The completion is stored before the request goes out, so that it is in place whenever the
    /// answer comes.
    /// </summary>
    public void RequestAndShowAd(ZoneKeys ZoneKeyType, Action<FinishedResult> OnFinishedAdView)
    {
        Note("RequestAndShowAd ");
        OnFinishedAd += OnFinishedAdView;
        library.RequestAd(
            ZoneKey.ZoneKeyID(ZoneKeyType),
            fromCache: false,
            OnAdAvailable,
            FailuresTo(FailVideo),
            OnAdExpiring
        );
    }

    public void AddErrorHandler(OnErrorHandler errorAction)
    {
        Note("AddErrorHandler ");
        OnError += errorAction;
    }

    public void RemoveErrorHandler(OnErrorHandler errorAction)
    {
        Note("RemoveErrorHandler ");
        OnError -= errorAction;
    }

    /// <summary>The latest request receives every banner that is filled from then on.</summary>
    public void RequestBanner(ZoneKeys ZoneKeyType, Component host, OnTextureLoaded OnLoadTexture)
    {
        Note("RequestBanner ");
        OnTextureLoaded = OnLoadTexture;
        // A banner that fails is only logged: the error handlers and completions belong to the video.
        library.RequestNativeBanner(host, ZoneKey.ZoneKeyID(ZoneKeyType), OnBannerFilled, FailuresTo(static _ => { }));
        GC.Collect(0, GCCollectionMode.Optimized, blocking: false);
    }

    /// <summary>This network has no banners that place themselves.</summary>
    public void RequestBanner(ZoneKeys ZoneKeyType, Vector2 size, Vector2 position) { }

    private static void Note(string step) =>
        UserActionLogger.Instance.Log("[TapsellAdService] " + step, UserActionLogger.Type.Tapsell);

    /// <summary>
    /// Each callback logs its step and then passes on a bare result. The text of an error goes into
    /// the log only; the handlers just see RequestResults.Error.
    /// </summary>
    private static ITapsellLibrary.Failures FailuresTo(Action<RequestResults> handle)
    {
        return new(
            () => Report("TapSell_No_Ad_Available ", RequestResults.No_Ad_Available),
            error => Report("Tapsell_Error " + error, RequestResults.Error),
            () => Report("TapSell_No_Netwoek ", RequestResults.No_Network)
        );

        void Report(string step, RequestResults result)
        {
            Note(step);
            handle(result);
        }
    }

    private void OnAdAvailable(string adId)
    {
        Note("Tapsell_Ad_Available ");
        requestResults = RequestResults.Ad_Available;
        library.ShowAd(adId, showOption);
    }

    private void OnAdExpiring()
    {
        Note("TapSell_Ad_Expired ");
        FailVideo(RequestResults.Ad_Expired);
    }

    /// <summary>
    /// The completion is dropped here without being called, so a caller that has to react to a
    /// failure needs an error handler.
    /// </summary>
    private void FailVideo(RequestResults result)
    {
        requestResults = result;
        OnError?.Invoke(requestResults);
        ClearAdCallBack();
    }

    private void OnAdFinished(bool completed, bool rewarded)
    {
        // Without completion the reward flag is ignored: (false, true) still gives NotCompleted.
        // Only (true, true) gives Completed.
        finishResults = (completed, rewarded) switch
        {
            (false, _) => FinishedResult.NotCompleted,
            (true, false) => FinishedResult.NotRewarded,
            (true, true) => FinishedResult.Completed,
        };
        Note("OnTapsellAdFinishedResult " + finishResults);
        OnFinishedAd?.Invoke(finishResults);
        ClearAdCallBack();
    }

    private void OnBannerFilled(ITapsellLibrary.Banner banner)
    {
        Note("onRequestFilled ");
        // ReportClick is handed over uncalled, for the receiver to run on a tap, whereas the
        // showing is reported here.
        OnTextureLoaded?.Invoke(banner.PortraitImage, banner.ReportClick);
        banner.ReportShown();
    }

    private void ClearAdCallBack()
    {
        Note("ClearAdCallBack ");
        OnFinishedAd = null;
    }
}
