namespace Okaro.Logic.NotificationSystem;

// News of the stall: a sale is told at once on the own farm, and the stall is marked while coins wait there.
public sealed partial class NotificationManager
{
    private const int SALE_ALARM_VGO_ID = 105;
    private const string SALE_SOUND = "SFX/Coins";

    private AlarmPlacementWindow? saleAlarm;

    private static VGO? OwnStall =>
        CurrentPlayer.IsOnOwnMap ? MapLoader.Instance.FindVGO(new VGOIdentifier(SALE_ALARM_VGO_ID)) : null;

    private static bool IsStallWindowOpen =>
        WindowsManager.Instance.FindWindow(nameof(RoadSideShopWindow)) is { Minimized: false };

    /// <summary>Marks the own stall, once however often a sale is heard of.</summary>
    public void ItemSoldInRoadSideShop()
    {
        if (OwnStall is not { } stall || IsStallWindowOpen || saleAlarm?.Marks(stall) == true)
            return;
        saleAlarm = LoadAlarmWindow();
        saleAlarm.Show([stall]);
    }

    private void ListenToStall(bool listen)
    {
        EventManager.RemoveListener<string>(VGOEvents.VBEHAVIOR_INFORM_SELL, OnOfferSold);
        EventManager.RemoveListener(VGOEvents.VBEHAVIOR_STORE_DATA_UPDATED, OnStallRead);
        if (!listen)
            return;
        EventManager.AddListener<string>(VGOEvents.VBEHAVIOR_INFORM_SELL, OnOfferSold);
        EventManager.AddListener(VGOEvents.VBEHAVIOR_STORE_DATA_UPDATED, OnStallRead);
    }

    private void OnOfferSold(string offerId)
    {
        if (OwnStall is not { } stall)
            return;
        var offer = stall.GetVBehavior<VBehaviorStore>()?.FindOffer(offerId);
        UINotifications.Instance.AddTextNotification(SaleNews(offer));
        AudioManager.Instance.PlayOnce(SALE_SOUND);
        ItemSoldInRoadSideShop();
    }

    // Read on every visit home, so that what sold while the player was away is marked as well.
    private void OnStallRead()
    {
        if (OwnStall?.GetVBehavior<VBehaviorStore>() is { } store && store.Slots.Any(slot => slot?.Sold == true))
            ItemSoldInRoadSideShop();
    }

    private static string SaleNews(VBehaviorStore.Slot? offer) =>
        offer is null
            ? UIText.Of("stall.sold_news_unnamed")
            : UIText
                .Of("stall.sold_news")
                .Replace("%%", AmountWords.Counted(offer.Count, Produce.NameOf(offer.ItemID)));
}
