using Okaro.Logic.SpecialOffersManager;

namespace Okaro.UI.Windows;

// The marks for a lost connection, a special offer, and news of events, the shop and the wall.
public sealed partial class MainMenuWindow
{
    private const float SHOP_BLOB_SCALE = 1.1f;
    private const float SHOP_BLOB_TIME = 0.25f;

    private Node disconnectObject = null!;
    private Node eventsAlarm = null!;
    private Node commentAlarm = null!;
    private Node shopCountBoard = null!;
    private TextExtension shopItemCountText = null!;
    private Node specialOffer = null!;
    private TextExtension eventRemainTimeText = null!;
    private HeldOffer? pack;
    private long shownOfferSeconds;

    /// <summary>The notice of a lost connection as the screen shows it, which no card may cover; none while it is away.</summary>
    public Rect? LostConnectionNotice =>
        disconnectObject.ActiveInHierarchy ? Canvas.ScreenRectOf(disconnectObject) : null;

    public void CheckConnection()
    {
        var isConnected = ServerInfo.Instance.IsConnectionAvaialable;
        disconnectObject.SetActive(!isConnected);
        GemResourceButton.Interactable = CoinResourceButton.Interactable = isConnected;
        SpecialOffer();

        // A server that has come back keeps its own offers, which may differ from the ones last heard of.
        if (isConnected && GameStarted)
            StoreManager.Instance.Service.FetchSpecialOffers(static _ => { });
    }

    public void SpecialOffer()
    {
        if (!GameStarted)
            return;
        var offers = SpecialOffersManager.Instance.HeldOffers;
        var first = offers.FindIndex(static offer => offer.ExpireTime > ServerInfo.Instance.CurrentTime);
        pack = first < 0 ? null : offers[first];
        specialOffer.SetActive(pack is not null);
    }

    public void StartShopBlob() =>
        Tween
            .Scale(shopPanel, shopPanel.LocalScale * SHOP_BLOB_SCALE, SHOP_BLOB_TIME)
            .PingPong(1)
            .OnComplete(() => shopPanel.LocalScale = Vector3.One);

    private void FindMarkers()
    {
        (disconnectObject, eventsAlarm) = (Child("Disconnect"), Child("EventsAlarm"));
        commentAlarm = Child("CommentAlarm");
        (shopCountBoard, shopItemCountText) = (Child("ShopAlarm"), Child<TextExtension>("ShopWarningText"));
        specialOffer = Child("EventRemainTimePanel");
        eventRemainTimeText = Child<TextExtension>("EventRemainTimeText");
    }

    private void ShowEventsAlarm() => eventsAlarm.SetActive(true);

    /// <summary>The badge on the conversations button stands for comments on the own wall that wait to be read.</summary>
    private void ShowCommentNews() => commentAlarm.SetActive(WallNews.IsWaiting);

    private void CountDownSpecialOffer()
    {
        // While it shows, the bar under the purse is a part of the HUD that the bubbles over the farm keep clear of.
        HudFrame.Jutting = specialOffer.ActiveInHierarchy ? Canvas.ScreenRectOf(specialOffer) : null;
        var remaining = pack?.ExpireTime - ServerInfo.Instance.CurrentTime ?? 0;
        if (remaining <= 0 || (long)remaining == shownOfferSeconds)
            return;
        shownOfferSeconds = (long)remaining;
        eventRemainTimeText.Text = remaining.FormatTimeOrDateTime();
    }
}
