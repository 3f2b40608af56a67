/*
 * Splits the network's client into commands that return nothing and a listener that receives their
 * outcomes. A rewarded view runs LoadAd, OnLoadReady with a token, ShowAd, OnAdResult,
 * OnRewardReady, VerifyToken, OnTokenVerified. The token from OnLoadReady must be kept until
 * VerifyToken, as nothing later in the sequence hands it over again.
 */
namespace Okaro.Utilities.AdSystem;

/// <summary>What the game needs of the Tapligh network's client. It answers on the main thread.</summary>
public interface ITaplighLibrary
{
    /// <summary>
    /// One showing may report several of these: TaplighAdService treats AdAvailable as an interim
    /// notice, not an end.
    /// </summary>
    public enum AdResult
    {
        NoInternetAccess,
        BadTokenUsed,
        NoAdReady,
        InternalError,
        AdAvailable,
        ViewedCompletely,
        Clicked,
        ImageClosed,
        ClosedAfterFullView,
        ClosedDuringView,
        LoadError,
    }

    public enum LoadError
    {
        NoInternetAccess,
        BadTokenUsed,
        AdUnitDisabled,
        AdUnitNotFound,
        InternalError,
        NoAdReady,
        AdUnitNotReady,
        Unknown,
    }

    public enum Verification
    {
        TokenNotFound,
        TokenExpired,
        NotUsed,
        InternalError,
        Success,
    }

    public interface IListener
    {
        void OnLoadReady(string unit, string rewardToken);
        void OnLoadError(string unit, LoadError error);
        void OnAdResult(AdResult result);
        void OnRewardReady();
        void OnTokenVerified(Verification result);
    }

    bool IsInitialized { get; }

    void Initialize(string appToken, IListener listener);
    void LoadAd(string unit);
    void ShowAd(string unit);
    void VerifyToken(string rewardToken);
}
