/*
 * Draws one wanted good as an icon with a have/need count. OnCreate looks up the two children that
 * SetTradeItemData later writes to, so it has to run first.
 */
namespace Okaro.UI.Windows;

/// <summary>A wanted item, with how many of it the player has.</summary>
public sealed class OrderBoardItemData : PooledCell<OrderBoardItemData>
{
    private Image itemIconImage = null!;
    private TextExtension itemCountText = null!;

    public void SetTradeItemData(string IconName, uint RequiredAmount, uint AvailableAmount)
    {
        itemIconImage.Sprite = GameResources.LoadMaterialIcon(IconName);
        itemCountText.Text = UIText.Count(AvailableAmount, RequiredAmount);
        // Equal amounts count as enough: 5 of 5 is green, 4 of 5 is red.
        itemCountText.Color = AvailableAmount < RequiredAmount ? new Color(1, 0, 0) : new Color(0, 1, 0);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        itemIconImage = Child<Image>("ItemIconImage");
        itemCountText = Child<TextExtension>("ItemCountsText");
    }
}
