/*
 * Shows one stored good in a pooled cell, whose children OnCreate must have found before
 * SetSlotData writes to them.
 */
namespace Okaro.UI.Windows;

/// <summary>One kind of goods in the barn, with its count.</summary>
public sealed class InventorySlotItem : PooledCell<InventorySlotItem>
{
    private Image itemImage = null!;
    private TextExtension itemCountText = null!;

    public void SetSlotData(VGOIdentifier item, uint count)
    {
        var good = SystemVGOsList.Instance.GetVGOIdentifier(item);
        itemImage.Sprite = GameResources.LoadMaterialIcon(good.Name);
        // The cell's node must carry a GoodTip; it gets the same resolved good that names the
        // icon.
        Node.Get<GoodTip>()!.Good = good;
        itemCountText.Text = UIText.Number(count);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        itemImage = Child<Image>("Item_Image");
        itemCountText = Child<TextExtension>("ItemCount_Text");
    }
}
