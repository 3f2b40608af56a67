/*
 * Draws one line of a price from an icon, a text and an optional fixed height. Cells are pooled,
 * so SetCostData sets the icon, text, colour and height mode each time and nothing remains from
 * the last use.
 */
namespace Okaro.UI.Windows;

/// <summary>One part of a price: an icon and an amount.</summary>
public sealed class CostItem : PooledCell<CostItem>
{
    private Image itemCostTypeImage = null!;
    private TextExtension itemCostValueText = null!;
    private LayoutElement layoutElement = null!;

    public void SetCostData(Sprite? SpriteIcon, string ItemCostValue, float ItemHeight) =>
        SetCostData(SpriteIcon, ItemCostValue, Color.Black, ItemHeight);

    /// <summary>A height of 0 leaves the size to the layout.</summary>
    public void SetCostData(Sprite? SpriteIcon, string ItemCostValue, Color CostTextColor, float itemHeight)
    {
        itemCostTypeImage.Sprite = SpriteIcon;
        (itemCostValueText.Text, itemCostValueText.Color) = (ItemCostValue, CostTextColor);
        // Switched both ways, because a reused cell may come from a line with the other kind of
        // height.
        layoutElement.Enabled = itemHeight != 0;
        if (layoutElement.Enabled)
            SetHeight(itemHeight);
    }

    /// <summary>
    /// Changes only the preferred height and does not enable a layout element that a height of 0
    /// has switched off.
    /// </summary>
    public void SetHeight(float height) => layoutElement.PreferredHeight = height;

    protected override void OnCreate()
    {
        base.OnCreate();
        layoutElement = Node.Get<LayoutElement>()!;
        itemCostTypeImage = Child<Image>("CostTypeIcon_Image");
        itemCostValueText = Child<TextExtension>("CostValue_Text");
    }
}
