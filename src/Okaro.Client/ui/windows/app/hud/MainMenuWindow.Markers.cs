using Okaro.Logic.SpecialOffersManager;

namespace Okaro.UI.Windows;

// The marks for a lost connection, a special offer, and news of events, the shop and the wall.
public sealed partial class MainMenuWindow
{
    private const float SHOP_BLOB_SCALE = 1.1f;
    private const float SHOP_BLOB_TIME = 0.25f;

    // Seconds between two looks at whether a window's close stands on the offer's badge, as windows come and go.
    private const float COVER_LOOK_GAP = 0.2f;

    private Node disconnectObject = null!;
    private Node eventsAlarm = null!;
    private Node commentAlarm = null!;
    private Node shopCountBoard = null!;
    private TextExtension shopItemCountText = null!;
    private Node specialOffer = null!;
    private TextExtension eventRemainTimeText = null!;
    private HeldOffer? pack;
    private long shownOfferSeconds;
    private float nextCoverLook;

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
        ShowOffer();
    }

    // The badge waits hidden while a window's close stands on it: the two at one spot would seem to be one, a close of
    // the offer or an offer of the window.
    private void ShowOffer()
    {
        var shown = pack is not null && !IsUnderAClose();
        if (specialOffer.ActiveSelf != shown)
            specialOffer.SetActive(shown);
    }

    private bool IsUnderAClose()
    {
        if (
            !WindowsManager.Instance.IsAnyUp(ScreenLayer.Windows)
            && !WindowsManager.Instance.IsAnyUp(ScreenLayer.Dialogs)
        )
            return false;
        var badge = Canvas.ScreenRectOf(specialOffer);
        foreach (var window in WindowsManager.Instance.Windows)
            if (
                window is { IsAlive: true, IsUp: true, Layer: ScreenLayer.Windows or ScreenLayer.Dialogs }
                && EscapeKey.CloseButtonOf(window) is { } close
                && Canvas.ScreenRectOf(close.Node).Overlaps(badge)
            )
                return true;
        return false;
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
        if (Time.Now >= nextCoverLook)
        {
            nextCoverLook = Time.Now + COVER_LOOK_GAP;
            ShowOffer();
        }
        // While it shows, the bar under the purse is a part of the HUD that the bubbles over the farm keep clear of.
        HudFrame.Jutting = specialOffer.ActiveInHierarchy ? Canvas.ScreenRectOf(specialOffer) : null;
        var remaining = pack?.ExpireTime - ServerInfo.Instance.CurrentTime ?? 0;
        if (remaining <= 0 || (long)remaining == shownOfferSeconds)
            return;
        shownOfferSeconds = (long)remaining;
        eventRemainTimeText.Text = remaining.FormatTimeOrDateTime();
    }
}
