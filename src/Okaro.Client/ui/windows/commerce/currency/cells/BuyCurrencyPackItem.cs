namespace Okaro.UI.Windows;

/// <summary>
/// One pack of gems or coins, or the free gems that an invitation brings. A pack's price is written as the store takes
/// it, so that one that costs nothing says that it is free; once taken today, it says when it may be had again.
/// </summary>
public sealed class BuyCurrencyPackItem : PooledCell<BuyCurrencyPackItem>
{
    private TextExtension titleText = null!;
    private TextExtension amountText = null!;
    private TextExtension priceText = null!;
    private Image icon = null!;
    private Node[] bestValueMarks = [];

    public StringID freeGemTitle { get; set; }
    public StringID freeTitle { get; set; }

    /// <summary>Stands for the price of a pack that was taken today.</summary>
    public StringID tomorrowTitle { get; set; }
    public PackData? ItemId { get; private set; }
    public uint Amount { get; private set; }
    public uint Price { get; private set; }

    public void SetCurrencyPackData(
        PackData pack,
        string title,
        uint price,
        string art,
        uint amount,
        float width,
        Action buy,
        bool isBestValue,
        ItemInfo? item,
        bool isTakenToday = false
    )
    {
        (ItemId, Price, Amount) = (pack, price, amount);
        var shown = isTakenToday ? tomorrowTitle.Text : StoreManager.Instance.Service.PriceText(price);
        Fill(title, amount, shown, width, buy, isBestValue);
        icon.Sprite = item is null ? AssetsManager.Instance.LoadSprite(art) : GoodsArt.BuildingOrMaterial(item.VGOID);
    }

    public void SetFreeGemData(string art, Action action, float width)
    {
        Fill(
            freeGemTitle.Text,
            (int)CurrentPlayer.Evaluate("InvitationReward"),
            freeTitle.Text,
            width,
            action,
            isBestValue: false
        );
        icon.Sprite = AssetsManager.Instance.LoadSprite(art);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        titleText = Child<TextExtension>("PackTitleText");
        amountText = Child<TextExtension>("CurrencyAmountText");
        priceText = Child<TextExtension>("PackPriceText");
        icon = Child<Image>("PackIconImage");
        bestValueMarks = [Child("OfferPanel"), Child("CurrencyAmountOffLine")];
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        Node.Get<Button>()?.Rebind(null);
    }

    private void Fill(string title, long amount, string price, float width, Action onClick, bool isBestValue)
    {
        Node.Get<LayoutElement>()!.PreferredWidth = width;
        titleText.Text = title;
        amountText.Text = " X " + UIText.Number(amount);
        priceText.Text = price;
        Node.Get<Button>()!.Rebind(onClick);
        foreach (var mark in bestValueMarks)
            mark.SetActive(isBestValue);
    }
}
