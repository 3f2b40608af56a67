/*
 * Drives a video from request to verified reward as a chain of listener callbacks: a finished load
 * shows the advert, a completed view permits verification, and a successful verification calls the
 * caller's callback. The token, the last result and the finish state carry the request from one
 * step to the next. A failure at any step goes through Fail, which informs the error handlers and
 * drops the caller's callback uncalled. Initilize must run first, since it registers this object
 * as the listener.
 */
namespace Okaro.Utilities.AdSystem;

using static ITaplighLibrary;
using static TaplighRequestResult;

/// <summary>Loads, shows and verifies one Tapligh video at a time.</summary>
public sealed class TaplighAdService(ITaplighLibrary library) : ITaplighService, IListener
{
    /// <summary>
    /// Outlives a single request, as results without a code of their own, such as
    /// LoadError.Unknown, report whatever was stored here last.
    /// </summary>
    private TaplighRequestResult requestResults;
    private FinishedResult finishResults;
    private TaplighOnErrorHandler? OnErrorAction;
    private Action<FinishedResult>? OnFinishedAd;
    private string token = "";

    public void Initilize(string AppKey)
    {
        token = "";
        library.Initialize(AppKey, this);
        ClearAdCallBack();
    }

    public bool IsInitialized() => library.IsInitialized;

    public void RequestAndShowAd(ZoneKeys ZoneKeyType, Action<FinishedResult> OnFinishedAdView)
    {
        (token, finishResults) = ("", FinishedResult.NotCompleted);
        // Added rather than assigned: callbacks gather here until a success or failure clears them
        // all together.
        OnFinishedAd += OnFinishedAdView;
        library.LoadAd(ZoneKey.ADUnitID(ZoneKeyType));
    }

    public void AddErrorHandler(TaplighOnErrorHandler onError)
    {
        Note("AddErrorHandler ");
        OnErrorAction += onError;
    }

    public void RemoveErrorHandler(TaplighOnErrorHandler onError)
    {
        Note("RemoveErrorHandler ");
        OnErrorAction -= onError;
    }

    void IListener.OnLoadReady(string unit, string rewardToken)
    {
        token = rewardToken;
        library.ShowAd(unit);
    }

    void IListener.OnLoadError(string unit, LoadError error) =>
        Fail(
            error switch
            {
                LoadError.NoInternetAccess => NO_INTERNET_ACSSES,
                LoadError.BadTokenUsed => BAD_TOKEN_USED,
                LoadError.AdUnitDisabled => AD_UNIT_DISABLED,
                LoadError.AdUnitNotFound => AD_UNIT_NOT_FOUND,
                LoadError.InternalError => INTERNAL_ERROR,
                LoadError.NoAdReady => NO_AD_READY,
                LoadError.AdUnitNotReady => AD_UNIT_NOT_READY,
                _ => requestResults,
            }
        );

    /// <summary>
    /// Some results keep the earlier finish state. ClosedDuringView after ViewedCompletely stays
    /// Completed, so nothing fails and the reward can still be verified; without a completed view
    /// before it, the state is still NotCompleted and the request fails with
    /// AD_VIDEO_CLOSED_ON_VIEW.
    /// </summary>
    void IListener.OnAdResult(AdResult result)
    {
        (requestResults, finishResults) = result switch
        {
            AdResult.NoInternetAccess => (NO_INTERNET_ACSSES, FinishedResult.NotCompleted),
            AdResult.BadTokenUsed => (BAD_TOKEN_USED, FinishedResult.NotCompleted),
            AdResult.NoAdReady => (NO_AD_READY, FinishedResult.NotCompleted),
            AdResult.InternalError => (INTERNAL_ERROR, FinishedResult.NotCompleted),
            AdResult.AdAvailable => (AD_AVAILABLE, finishResults),
            AdResult.ViewedCompletely => (AD_VIEWED_COMPLETELY, FinishedResult.Completed),
            AdResult.Clicked => (AD_CLICKED, FinishedResult.Completed),
            AdResult.ImageClosed => (AD_IMAGE_CLOSED, FinishedResult.NotCompleted),
            AdResult.ClosedAfterFullView => (requestResults, FinishedResult.Completed),
            AdResult.ClosedDuringView => (AD_VIDEO_CLOSED_ON_VIEW, finishResults),
            _ => (requestResults, finishResults),
        };

        // "Available" is news and no failure: the video is still to be watched.
        if (result == AdResult.AdAvailable)
            OnErrorAction?.Invoke(requestResults);
        else if (finishResults != FinishedResult.Completed)
            Fail(requestResults);
    }

    void IListener.OnRewardReady()
    {
        // A completed view alone pays nothing; it only allows the token to be checked, and
        // OnTokenVerified decides.
        if (finishResults == FinishedResult.Completed)
            library.VerifyToken(token);
    }

    void IListener.OnTokenVerified(Verification result)
    {
        if (result == Verification.Success)
        {
            finishResults = FinishedResult.Completed;
            OnFinishedAd?.Invoke(finishResults);
            ClearAdCallBack();
            return;
        }
        finishResults = FinishedResult.NotCompleted;
        Fail(
            result switch
            {
                Verification.TokenNotFound => TOKEN_NOT_FOUND,
                Verification.TokenExpired => TOKEN_EXPIRED,
                Verification.NotUsed => NOT_USED,
                _ => INTERNAL_ERROR,
            }
        );
    }

    private static void Note(string step) =>
        UserActionLogger.Instance.Log("[TaplighAdService] " + step, UserActionLogger.Type.Tapsell);

    /// <summary>
    /// Callers waiting on OnFinishedAdView hear nothing of a failure, so they need an error handler
    /// to notice it.
    /// </summary>
    private void Fail(TaplighRequestResult result)
    {
        requestResults = result;
        OnErrorAction?.Invoke(result);
        ClearAdCallBack();
    }

    private void ClearAdCallBack()
    {
        Note("ClearAdCallBack ");
        // Error handlers stay registered across requests; only RemoveErrorHandler takes them off.
        OnFinishedAd = null;
    }
}
