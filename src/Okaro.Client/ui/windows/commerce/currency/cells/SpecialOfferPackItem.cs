/*
 * Shows one part of an offer as a picture and a count; both SetData overloads end in Fill, which
 * also keeps the amount for readers of the cell.
 */
namespace Okaro.UI.Windows;

/// <summary>One part of what a special offer holds.</summary>
public sealed class SpecialOfferPackItem : PooledCell<SpecialOfferPackItem>
{
    private Image icon = null!;
    private TextExtension countText = null!;

    public uint Amount { get; private set; }

    public void SetData(bool isHardCurrency, uint value) =>
        Fill(isHardCurrency ? GameResources.HardCurrencyIcon : GameResources.SoftCurrencyIcon, value);

    /// <summary>
    /// The width comes from the caller, which knows how wide the visible area is. The count is
    /// taken from the item itself.
    /// </summary>
    public void SetData(float width, ItemInfo item)
    {
        Node.Get<LayoutElement>()!.PreferredWidth = width;
        Fill(GoodsArt.BuildingOrMaterial(item.VGOID), item.Count);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        icon = Child<Image>("PackIconImage");
        countText = Child<TextExtension>("PackPriceText");
    }

    private void Fill(Sprite? picture, uint amount) =>
        (icon.Sprite, countText.Text, Amount) = (picture, "X" + UIText.Number(amount), amount);
}
