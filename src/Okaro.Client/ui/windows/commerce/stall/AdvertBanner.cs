namespace Okaro.UI.Windows;

/// <summary>
/// A native advert banner on a button: it asks for a picture, shows it and forwards the tap. The pictures belong to the
/// advert service, which may hand the same one to every banner, so a banner never destroys the one it showed before.
/// </summary>
public sealed class AdvertBanner(Button button, RawImage picture)
{
    public Texture? Shown => picture.Texture;

    /// <summary>Asks for a banner of the zone. Without the service, says so; without a connection, stops the taps.</summary>
    public void Request(ZoneKeys zone)
    {
        if (!AdManager.Instance.IsServiceInitialized)
        {
            VerifiedVideo.Warn(TapSellLoadingWindow.Instance.ConnectionError);
            return;
        }
        if (!ServerInfo.Instance.IsConnectionAvaialable)
        {
            button.Clicked.Clear();
            return;
        }

        button.Node.SetActive(true);
        AdManager.Instance.Service.RequestBanner(zone, picture, OnBannerLoaded);
    }

    public void StopTaps() => button.Clicked.Clear();

    private void OnBannerLoaded(Texture texture, Action OnClick)
    {
        if (!picture.IsAlive)
            return;
        picture.Texture = texture;
        button.Rebind(OnClick);
    }
}
