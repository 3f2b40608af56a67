namespace Okaro.Utilities.AdSystem;

public delegate void OnErrorHandler(RequestResults req);

/// <summary>Receives a banner's image, and what to do when the player taps it.</summary>
public delegate void OnTextureLoaded(Texture texture, Action onClick);

/// <summary>Rewarded videos and banners. A failed video reaches the error handlers, and never its completion.</summary>
public interface IAdService
{
    void Initialize(string appKey);
    void RequestAndShowAd(ZoneKeys zoneKeyType, Action<FinishedResult> onFinishedAdView);
    void AddErrorHandler(OnErrorHandler errorAction);
    void RemoveErrorHandler(OnErrorHandler errorAction);
    void RequestBanner(ZoneKeys zoneKeyType, Component host, OnTextureLoaded onLoadTexture);
    void RequestBanner(ZoneKeys zoneKeyType, Vector2 size, Vector2 position);
}
