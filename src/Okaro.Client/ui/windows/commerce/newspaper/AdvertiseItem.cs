/*
 * Shows one newspaper advert in a pooled cell. AdvertiseWindow.ShowAds fills it through SetAdData
 * with numbers already formatted and a click that leads back to the window. On a tap the window
 * asks the cell for its seller, so the cell holds the seller's id as well as the visible texts.
 */
namespace Okaro.UI.Windows;

/// <summary>One advert: the seller, and the goods with their count and price. A tap leads to the seller's stall.</summary>
public sealed class AdvertiseItem : PooledCell<AdvertiseItem>
{
    private Button cellButton = null!;
    private Button watchButton = null!;
    private Image avatarIconImage = null!;
    private Image itemIconImage = null!;
    private TextExtension sellerLevelText = null!;
    private TextExtension sellerNameText = null!;
    private TextExtension itemNameText = null!;
    private TextExtension itemCountText = null!;
    private TextExtension priceAmountText = null!;
    /// <summary>
    /// Invalid until SetAdData has run for the first time.
    /// </summary>
    private UUID sellerUUID = UUID.Invalid;

    public UUID GetSellerUUID() => sellerUUID;

    public void SetAdData(
        string count,
        string price,
        string sellerLevel,
        string sellerName,
        string sellerUUID,
        int itemId,
        uint avatarIndex,
        Action onAd
    )
    {
        this.sellerUUID = sellerUUID;
        // The number from the advert is turned into an identifier once, and both picture and name
        // are looked up by it.
        var item = SystemVGOsList.Instance.GetVGOIdentifier(itemId);
        itemIconImage.Sprite = GoodsArt.Material(item);
        itemNameText.Text = SystemVGOsList.Instance.GetVGONameByIdentifier(item).Text;
        // The whole cell and its watch button do the same, so a tap on either opens the stall.
        cellButton.Rebind(onAd);
        watchButton.Rebind(onAd);
        sellerLevelText.Text = sellerLevel;
        // The seller's name comes straight from the advert, unlike the count, price and level,
        // which ShowAds has formatted.
        sellerNameText.Text = UIText.Literal(sellerName);
        itemCountText.Text = "x" + count;
        priceAmountText.Text = price;
        avatarIconImage.Sprite = PlayerLook.Avatar(avatarIndex);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        cellButton = Node.Get<Button>()!;
        avatarIconImage = Child<Image>("AvatarIconImage");
        itemIconImage = Child<Image>("ItemIconImage");
        sellerLevelText = Child<TextExtension>("SellerLevelText");
        sellerNameText = Child<TextExtension>("SellerNameText");
        itemNameText = Child<TextExtension>("ItemNameText");
        itemCountText = Child<TextExtension>("ItemCountText");
        priceAmountText = Child<TextExtension>("PriceAmountText");
        watchButton = Child<Button>("WatchButton");
    }

    /// <summary>
    /// The seller's id is left in place on purpose of order: OnAdClick closes the window first and
    /// reads the id from the cell afterwards, so clearing it here could send the visit nowhere.
    /// </summary>
    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        cellButton.Clicked.Clear();
    }
}
