namespace Okaro.Utilities.AdSystem;

/// <summary>What the game needs of the Tapsell network's client. It answers on the main thread.</summary>
public interface ITapsellLibrary
{
    void Initialize(string appKey);

    /// <summary>The listener hears whether a shown advert was completed, and whether it was rewarded.</summary>
    void SetRewardListener(Action<bool, bool> listener);

    void RequestAd(string zoneId, bool fromCache, Action<string> onAvailable, Failures onFailure, Action onExpiring);
    void ShowAd(string adId, ShowOptions options);
    void RequestNativeBanner(Component host, string zoneId, Action<Banner> onFilled, Failures onFailure);

    public sealed record Failures(Action NoAdAvailable, Action<string> Error, Action NoNetwork);

    public sealed record ShowOptions(bool BackDisabled, bool ImmersiveMode, bool ShowDialog, bool RotationLocked);

    public sealed record Banner(Texture PortraitImage, Action ReportClick, Action ReportShown);
}
