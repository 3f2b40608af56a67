/*
 * Shows a special offer as a row and counts down its time. SetData sets the mark and height at
 * once and queues Fill for the rest, because the item cells are sized by the mask. Fill stores the
 * pack, and from then on OnFrame refreshes the remaining time through CalculateRemainTime.
 */
namespace Okaro.UI.Windows;

/// <summary>
/// A special offer as a whole row: its contents, its prices and the time that is left. The prices are written as the
/// store takes them, so that an offer that costs nothing says that it is free and shows no other price.
/// </summary>
public sealed class SpecialOfferRootPanelItem : PooledCell<SpecialOfferRootPanelItem>
{
    private const float ITEMS_IN_VIEW = 3;
    private const double DAY = 86_400;

    private readonly List<SpecialOfferPackItem> specialOffer = [];
    private Node contentPanel = null!;
    private Node mask = null!;
    private Node activeMark = null!;
    private Node[] discountParts = [];
    private Button buyButton = null!;
    private TextExtension remainTimeText = null!;
    private Image remainTimeBar = null!;
    private TextExtension realPrice = null!;
    private TextExtension offPrice = null!;
    private PackData? pack;

    public TextExtension discountText { get; private set; } = null!;

    public void SetData(PackData pack, float height, Action onClick, string off, bool isActive)
    {
        activeMark.SetActive(isActive);
        Node.Get<LayoutElement>()!.PreferredHeight = height;

        // The mask has its width only once the row is laid out.
        JobManager.Instance.AddOnce(() => Fill(pack, onClick, off));
    }

    public void CalculateRemainTime()
    {
        // Frames may pass before the queued Fill has stored a pack.
        if (pack is null)
            return;
        var remaining = pack.ExpireTime - ServerInfo.Instance.CurrentTime;
        if (remaining <= 0)
            return;
        // From 86,400 seconds up the date format is used; 86,399 seconds already gets the time
        // format.
        var text = remaining >= DAY ? remaining.FormatDateTime() : remaining.FormatTime();
        // Runs each frame, so text and bar are touched only when the wording changes.
        if (text == remainTimeText.RequestedText)
            return;

        remainTimeText.Text = text;
        // The larger of the two values divides, so the bar never passes full: 7,200 seconds left
        // of a 3,600 second duration gives 7,200 / 7,200 = 1. As the time left is above zero here,
        // the divisor is too.
        remainTimeBar.FillAmount = (float)(remaining / Math.Max(remaining, pack.Duration));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        contentPanel = Child("SpecialOfferContentPanel");
        mask = Child("SpecialOfferMask");
        activeMark = Child("SpecialOfferActive");
        discountParts = [Child("RealPriceImage"), Child("UnitCurrencyPanelOff")];
        buyButton = Child<Button>("BuySpecialOfferButton");
        remainTimeText = Child<TextExtension>("EventRemainTimeText");
        remainTimeBar = Child<Image>("EventRemainTimeBar");
        realPrice = Child<TextExtension>("RealPrice");
        offPrice = Child<TextExtension>("OffPrice");
        discountText = Child<TextExtension>("DiscountText");
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        CalculateRemainTime();
    }

    private void Fill(PackData offer, Action onClick, string off)
    {
        pack = offer;
        // Cleared so that the next countdown sees a different text and sets the bar for this
        // offer, even if the old wording would have been the same.
        remainTimeText.Text = "";
        var store = StoreManager.Instance.Service;
        var hasDiscount = offer.Discount != 0;
        foreach (var part in discountParts)
            part.SetActive(hasDiscount);
        realPrice.Text = store.PriceText(offer.OriginalPrice);
        // Without a discount only the original price is written. With a discount of 30, both
        // prices are shown and the label is the percent sign, 30 and the word passed in.
        offPrice.Text = hasDiscount ? store.PriceText(offer.Price) : " ";
        discountText.Text = hasDiscount ? "%" + UIText.Number(offer.Discount) + off : "";
        buyButton.Rebind(onClick);
        specialOffer.Fill(contentPanel, RewardPart.AllOf(offer.Reward), FillContent);
    }

    private void FillContent(SpecialOfferPackItem cell, RewardPart part)
    {
        // An item gets a third of the mask's width, so a mask 600 wide gives cells of 200 and
        // shows three at once. Gems and coins are given no width here.
        if (part.Item is { } item)
            cell.SetData(mask.Size.X / ITEMS_IN_VIEW, item);
        else
            cell.SetData(isHardCurrency: !part.IsCoins, part.Amount);
    }
}
