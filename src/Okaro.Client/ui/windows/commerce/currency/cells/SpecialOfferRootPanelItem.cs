namespace Okaro.UI.Windows;

/// <summary>
/// A special offer as a whole row: its contents, the time that is left, and, since the store takes no money, the word
/// that it is free where a price would stand.
/// </summary>
public sealed class SpecialOfferRootPanelItem : PooledCell<SpecialOfferRootPanelItem>
{
    private const float ITEMS_IN_VIEW = 3;

    private readonly List<SpecialOfferPackItem> specialOffer = [];
    private Node contentPanel = null!;
    private Node mask = null!;
    private Node activeMark = null!;
    private Button buyButton = null!;
    private TextExtension remainTimeText = null!;
    private Image remainTimeBar = null!;
    private TextExtension price = null!;
    private PackData? pack;
    private SecondTicker ticker;

    public StringID freeTitle { get; set; }

    public void SetData(PackData pack, float height, Action onClick, bool isActive)
    {
        activeMark.SetActive(isActive);
        Node.Get<LayoutElement>()!.PreferredHeight = height;

        // The mask has its width only once the row is laid out.
        JobManager.Instance.AddOnce(() => Fill(pack, onClick));
    }

    public void CalculateRemainTime()
    {
        if (pack is null)
            return;
        var remaining = pack.ExpireTime - ServerInfo.Instance.CurrentTime;
        if (remaining <= 0 || !ticker.Turned(remaining))
            return;

        remainTimeText.Text = remaining.FormatCountdown();
        remainTimeBar.FillAmount = (float)(remaining / Math.Max(remaining, pack.Duration));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        contentPanel = Child("SpecialOfferContentPanel");
        mask = Child("SpecialOfferMask");
        activeMark = Child("SpecialOfferActive");
        buyButton = Child<Button>("BuySpecialOfferButton");
        remainTimeText = Child<TextExtension>("EventRemainTimeText");
        remainTimeBar = Child<Image>("EventRemainTimeBar");
        price = Child<TextExtension>("PriceText");
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        CalculateRemainTime();
    }

    private void Fill(PackData offer, Action onClick)
    {
        (pack, ticker) = (offer, default);
        price.Text = freeTitle.Text;
        buyButton.Rebind(onClick);
        specialOffer.Fill(contentPanel, RewardPart.AllOf(offer.Reward), FillContent);
    }

    private void FillContent(SpecialOfferPackItem cell, RewardPart part)
    {
        if (part.Item is { } item)
            cell.SetData(mask.Size.X / ITEMS_IN_VIEW, item);
        else
            cell.SetData(isHardCurrency: !part.IsCoins, part.Amount);
    }
}
