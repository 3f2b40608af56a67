namespace Okaro.Utilities.AdSystem;

public delegate void OnErrorHandler(RequestResults req);

/// <summary>Receives a banner's image, and what to do when the player taps it.</summary>
public delegate void OnTextureLoaded(Texture texture, Action OnClick);

/// <summary>Rewarded videos and banners. A failed video reaches the error handlers, and never its completion.</summary>
public interface IAdService
{
    void Initialize(string appkey);
    void RequestAndShowAd(ZoneKeys ZoneKeyType, Action<FinishedResult> OnFinishedAdView);
    void AddErrorHandler(OnErrorHandler errorAction);
    void RemoveErrorHandler(OnErrorHandler errorAction);
    void RequestBanner(ZoneKeys ZoneKeyType, Component host, OnTextureLoaded OnLoadTexture);
    void RequestBanner(ZoneKeys ZoneKeyType, Vector2 size, Vector2 position);
}
