namespace Okaro.UI.Windows;

/// <summary>One item of a price: its icon, and how many are held of how many are needed.</summary>
public abstract class RequiredItemCell<T> : PooledCell<T>
    where T : RequiredItemCell<T>
{
    private static readonly Color Enough = new(0, 1, 0, 1);

    private Image itemIconImage = null!;
    private TextExtension itemCountText = null!;

    /// <summary>True when the barn holds enough.</summary>
    public bool SetData(ItemInfo item)
    {
        var identifier = SystemVGOsList.Instance.GetVGOIdentifier(item.VGOID);
        itemIconImage.Sprite = GameResources.LoadMaterialIcon(identifier.Name);
        Node.Get<GoodTip>()!.Good = identifier;

        var held = 0u;
        if (SyncRequestManager.SendSyncAll(VGOEvents.VBEHAVIOR_ITEM_COUNT_IN_INVENTORY, ref held, identifier))
            itemCountText.Text = UIText.Count(held, item.Count);
        itemCountText.ShowVerdict(held >= item.Count, Enough);
        return held >= item.Count;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        itemIconImage = Child<Image>("Item_Image");
        itemCountText = Child<TextExtension>("ItemCount_Text");
    }
}
