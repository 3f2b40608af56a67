namespace Okaro.Logic.NotificationSystem;

// News of the stall: a sale is told at once wherever the player is, with who bought what, and the stall is marked
// until it has been opened on the sale. The mark opens it.
public sealed partial class NotificationManager
{
    private const int SALE_ALARM_VGO_ID = 105;
    private const string SALE_SOUND = "SFX/Coins";

    private AlarmPlacementWindow? saleAlarm;

    private static VGO? OwnStall =>
        CurrentPlayer.IsOnOwnMap ? MapLoader.Instance.FindVGO(new VGOIdentifier(SALE_ALARM_VGO_ID)) : null;

    private static bool StallShowsItsPlaces =>
        WindowsManager.Instance.FindWindow(nameof(RoadSideShopWindow)) is RoadSideShopWindow { ShowsOwnPlaces: true };

    /// <summary>Marks the own stall, once however often a sale is heard of.</summary>
    public void ItemSoldInRoadSideShop()
    {
        if (OwnStall is not { } stall || StallShowsItsPlaces || saleAlarm?.Marks(stall) == true)
            return;
        saleAlarm = LoadAlarmWindow();
        saleAlarm.Show([stall, (Action)(() => Open(stall))]);
    }

    // As a tap on the stall does; the stall, once open, takes its mark away.
    private static void Open(VGO stall) =>
        stall
            .GetVBehavior<VBehaviorGenericActions>()
            ?.Actions.OfType<VBehaviorGenericActions.OpenWindow>()
            .FirstOrDefault()
            ?.OpenAsTapped();

    private void ListenToStall(bool listen)
    {
        EventManager.RemoveListener<SaleNews>(VGOEvents.VBEHAVIOR_SALE_TOLD, OnOfferSold);
        EventManager.RemoveListener(VGOEvents.VBEHAVIOR_STORE_DATA_UPDATED, OnStallRead);
        EventManager.RemoveListener(WindowEvents.RSS_MAIN_WINDOW_SHOW, OnStallPlacesShown);
        if (!listen)
            return;
        EventManager.AddListener<SaleNews>(VGOEvents.VBEHAVIOR_SALE_TOLD, OnOfferSold);
        EventManager.AddListener(VGOEvents.VBEHAVIOR_STORE_DATA_UPDATED, OnStallRead);
        EventManager.AddListener(WindowEvents.RSS_MAIN_WINDOW_SHOW, OnStallPlacesShown);
    }

    // A sale that came while the open stall stood at its sale form is seen once the stall is back at its places.
    private void OnStallPlacesShown()
    {
        if (
            OwnStall is { } stall
            && saleAlarm?.Marks(stall) == true
            && stall.GetVBehavior<VBehaviorStore>() is { } store
            && !SeenSales.AnyUnseen(store.Slots)
        )
            saleAlarm.AlaramFinished();
    }

    private void OnOfferSold(SaleNews sale)
    {
        // Older news says only which offer sold, which only the own farm's stall can tell.
        if (!sale.NamesTheGoods && OwnStall is null)
            return;
        var offer = OwnStall?.GetVBehavior<VBehaviorStore>()?.FindOffer(sale.OfferId);
        UINotifications.Instance.AddTextNotification(NewsOf(sale, offer));
        AudioManager.Instance.PlayOnce(SALE_SOUND);
        ItemSoldInRoadSideShop();
    }

    // Read on every visit home, so that what sold while the player was away is marked as well, and what the stall has
    // shown already is not marked again.
    private void OnStallRead()
    {
        if (OwnStall?.GetVBehavior<VBehaviorStore>() is { } store && SeenSales.AnyUnseen(store.Slots))
            ItemSoldInRoadSideShop();
    }

    private static string NewsOf(SaleNews sale, VBehaviorStore.Slot? offer)
    {
        var goods =
            sale.NamesTheGoods ? AmountWords.Goods(sale.Count, Produce.NameOf(sale.Item))
            : offer is null ? null
            : AmountWords.Goods(offer.Count, Produce.NameOf(offer.ItemID));
        return (sale.Buyer?.Username, goods) switch
        {
            ({ Length: > 0 } buyer, { } bought) => UIText
                .Of("stall.sold_to_news")
                .Replace("%%", UIText.Literal(buyer))
                .Replace("$$", bought),
            (_, { } bought) => UIText.Of("stall.sold_news").Replace("%%", bought),
            _ => UIText.Of("stall.sold_news_unnamed"),
        };
    }
}
