namespace Okaro.Utilities.AdSystem;

public delegate void TaplighOnErrorHandler(TaplighRequestResult result);

/// <summary>Rewarded videos whose completion only ever reports a verified reward; all else reaches the error handlers.</summary>
public interface ITaplighService
{
    void Initilize(string AppKey);
    void RequestAndShowAd(ZoneKeys ZoneKeyType, Action<FinishedResult> OnFinishedAdView);
    void AddErrorHandler(TaplighOnErrorHandler onError);
    void RemoveErrorHandler(TaplighOnErrorHandler onError);
    bool IsInitialized();
}
