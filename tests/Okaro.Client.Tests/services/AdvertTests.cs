/*
 * Checks the advert services in two ways, with the outcomes written as text into heard. The first
 * two tests go through AdManager in a running scene, where the local advert player shows the
 * video. The others build a service on Network, which stores the callbacks handed to it and leaves
 * the test to call them, so the service must be initialised and the request made before Reward,
 * Failures or Listener is used.
 */
using Okaro.Art;
using Okaro.Engine.UI;
using Okaro.Utilities.AdSystem;
using static Okaro.Utilities.AdSystem.ITaplighLibrary;

namespace Okaro.Client.Tests;

public sealed class AdvertTests : InterfaceTest
{
    private readonly List<string> heard = [];
    private readonly Network network = new();

    /// <summary>
    /// The services name an early close differently: NotCompleted on one, AD_VIDEO_CLOSED_ON_VIEW
    /// on the other. A full view is Completed on both.
    /// </summary>
    [Theory]
    [InlineData("en", false, false, "Completed")]
    [InlineData("fa", true, false, "Completed")]
    [InlineData("en", false, true, "NotCompleted")]
    [InlineData("en", true, true, "AD_VIDEO_CLOSED_ON_VIEW")]
    public void OnlyAnAdvertWatchedToItsEndIsCompleted(string language, bool tapligh, bool closeEarly, string outcome)
    {
        ModelLibrary.Register();
        LocalizationManager.CurrentLanguage = language == "fa" ? Persian : English;
        var adverts = AdManager.Instance;
        Assert.True(adverts.IsServiceInitialized && adverts.TaplighService.IsInitialized());
        if (tapligh)
            Request(adverts.TaplighService);
        else
            Request(adverts.Service);
        Host.Run(2);
        // The advert is still showing here, so an entry in heard would mean that its outcome came
        // before its end.
        Assert.Empty(heard);

        var player = Scene.FindComponent<LocalAdvertPlayer>()!;
        if (closeEarly)
            Host.Click(CenterOf(player.CloseButton.Node));
        else
            SavePicture("advert-" + language);
        Host.Run(5);
        Assert.Equal([outcome], heard);
        Assert.False(player.IsAlive);
    }

    [Fact]
    public void TheLatestBannerRequestReceivesThePicture()
    {
        AdManager.Instance.Service.RequestBanner(ZoneKeys.LoadingBannerZoneKey, Camera, (_, _) => heard.Add("first"));
        AdManager.Instance.Service.RequestBanner(
            ZoneKeys.LoadingBannerZoneKey,
            Camera,
            (texture, _) =>
            {
                heard.Add("second");
                new Node("Banner", ScreenCanvas) { Size = new Vector2(texture.Width, texture.Height) }
                    .Add<RawImage>()
                    .Texture = texture;
            }
        );
        SavePicture("advert-banner");
        // Both requests are answered, but through the handler of the second, so "first" is missing
        // and "second" appears twice.
        Assert.Equal(["second", "second"], heard);
    }

    [Fact]
    public void AFailedBannerLeavesTheVideoAloneButAFailedVideoDropsItsCompletion()
    {
        var service = new TapsellAdService(network);
        service.Initialize("");
        Request(service);
        service.RequestBanner(ZoneKeys.LoadingBannerZoneKey, Camera, (_, _) => { });
        // The banner request has replaced the video's Failures in the network, so this call fails
        // the banner and the video's completion stays in place.
        network.Failures.NoNetwork();
        network.Reward(true, false);
        // The reward before used up the completion, so this one adds nothing to heard.
        network.Reward(true, true);
        Assert.Equal(["NotRewarded"], heard);

        service.RequestAndShowAd(ZoneKeys.ClanVideoZoneKey, Hear);
        // Failures now belongs to the new video request. The error handler hears of it, and the
        // reward that follows finds no completion left to call.
        network.Failures.NoAdAvailable();
        network.Reward(true, true);
        Assert.Equal(["NotRewarded", "No_Ad_Available"], heard);
    }

    /// <summary>
    /// AdAvailable is reported and leaves the view unbroken, so Success ends in Completed.
    /// ImageClosed breaks it, so the full view and Success after it add nothing. Clicked reports
    /// nothing itself, and the expired token is the one thing heard.
    /// </summary>
    [Theory]
    [InlineData(AdResult.AdAvailable, Verification.Success, "AD_AVAILABLE", "Completed")]
    [InlineData(AdResult.ImageClosed, Verification.Success, "AD_IMAGE_CLOSED")]
    [InlineData(AdResult.Clicked, Verification.TokenExpired, "TOKEN_EXPIRED")]
    public void ARewardNeedsAnUnbrokenViewAndAVerifiedToken(
        AdResult first,
        Verification verdict,
        params string[] expected
    )
    {
        var service = new TaplighAdService(network);
        service.Initilize("");
        Request(service);
        network.Listener.OnAdResult(first);
        network.Listener.OnAdResult(AdResult.ViewedCompletely);
        network.Listener.OnTokenVerified(verdict);
        Assert.Equal(expected, heard);
    }

    private void Hear<T>(T outcome) => heard.Add($"{outcome}");

    /// <summary>
    /// Hear serves as both error handler and completion, so heard keeps failures and results in the
    /// one order in which they came.
    /// </summary>
    private void Request(IAdService service)
    {
        service.AddErrorHandler(Hear);
        service.RequestAndShowAd(ZoneKeys.ClanVideoZoneKey, Hear);
    }

    private void Request(ITaplighService service)
    {
        service.AddErrorHandler(Hear);
        service.RequestAndShowAd(ZoneKeys.WatchVideoClick, Hear);
    }

    /// <summary>Both networks' clients, which answer only when the test does.</summary>
    private sealed class Network : ITapsellLibrary, ITaplighLibrary
    {
        public Action<bool, bool> Reward { get; private set; } = null!;
        public ITapsellLibrary.Failures Failures { get; private set; } = null!;
        public IListener Listener { get; private set; } = null!;
        public bool IsInitialized => true;

        public void Initialize(string appKey) { }

        public void Initialize(string appToken, IListener listener) => Listener = listener;

        public void SetRewardListener(Action<bool, bool> listener) => Reward = listener;

        /// <summary>
        /// Keeps the failure callbacks of the latest request, banner or video alike. onAvailable is
        /// dropped, so a test gives the reward by hand without an advert having been shown.
        /// </summary>
        public void RequestAd(
            string zoneId,
            bool fromCache,
            Action<string> onAvailable,
            ITapsellLibrary.Failures onFailure,
            Action onExpiring
        ) => Failures = onFailure;

        public void RequestNativeBanner(
            Component host,
            string zoneId,
            Action<ITapsellLibrary.Banner> onFilled,
            ITapsellLibrary.Failures onFailure
        ) => Failures = onFailure;

        public void ShowAd(string adId, ITapsellLibrary.ShowOptions options) { }

        public void LoadAd(string unit) { }

        public void ShowAd(string unit) { }

        public void VerifyToken(string rewardToken) { }
    }
}
