namespace Okaro.UI.Windows;

/// <summary>A wanted item, with how many of it the player has.</summary>
public sealed class OrderBoardItemData : PooledCell<OrderBoardItemData>
{
    private Image itemIconImage = null!;
    private TextExtension itemCountText = null!;

    public void SetTradeItemData(string iconName, uint requiredAmount, uint availableAmount)
    {
        itemIconImage.Sprite = GameResources.LoadMaterialIcon(iconName);
        itemCountText.Text = $"{UIText.Number(availableAmount)}/{UIText.Number(requiredAmount)}";
        itemCountText.Color = availableAmount < requiredAmount ? new Color(1, 0, 0) : new Color(0, 1, 0);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        itemIconImage = Child<Image>("ItemIconImage");
        itemCountText = Child<TextExtension>("ItemCountsText");
    }
}
