namespace Okaro.Utilities.AdSystem;

/// <summary>Stands in for the Tapsell client with the game's own advert and banner. Nothing leaves the machine.</summary>
internal sealed class LocalTapsellLibrary : ITapsellLibrary
{
    private const string BANNER = "Adverts/Banner";

    private Action<bool, bool>? rewardListener;

    public void Initialize(string appKey) { }

    public void SetRewardListener(Action<bool, bool> listener) => rewardListener = listener;

    public void RequestAd(
        string zoneId,
        bool fromCache,
        Action<string> onAvailable,
        ITapsellLibrary.Failures onFailure,
        Action onExpiring
    ) => JobManager.Instance.AddOnce(() => onAvailable(zoneId));

    public void ShowAd(string adId, ITapsellLibrary.ShowOptions options)
    {
        if (!LocalAdvertPlayer.Show(Finish))
            Finish(watched: false);
    }

    public void RequestNativeBanner(
        Component host,
        string zoneId,
        Action<ITapsellLibrary.Banner> onFilled,
        ITapsellLibrary.Failures onFailure
    ) =>
        JobManager.Instance.AddOnce(() =>
        {
            if (!host.IsAlive)
                return;
            // The banner advertises the game itself: it leads nowhere, and nobody counts its views.
            if (AssetsManager.Instance.LoadTexture(BANNER) is { } image)
                onFilled(
                    new ITapsellLibrary.Banner(image, ReportClick: static () => { }, ReportShown: static () => { })
                );
            else
                onFailure.NoAdAvailable();
        });

    private void Finish(bool watched) => rewardListener?.Invoke(watched, watched);
}
