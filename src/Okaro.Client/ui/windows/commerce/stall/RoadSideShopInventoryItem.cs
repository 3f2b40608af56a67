/*
 * Shows one kind of goods and its count as a pooled button: SetItemInfo fills the cell and binds
 * the tap, and the kind and count stay readable on it afterwards.
 */
namespace Okaro.UI.Windows;

/// <summary>One kind of goods in the barn, as the sell panel offers it.</summary>
public sealed class RoadSideShopInventoryItem : PooledCell<RoadSideShopInventoryItem>
{
    private const string CELL_NAME = "RSSInvItem";
    private const float PULSE_SCALE = 1.1f;
    private const float PULSE_TIME = 0.5f;

    private Button itemButton = null!;
    private Image itemIconImage = null!;
    private TextExtension itemCountText = null!;

    public VGOIdentifier VGOID { get; private set; } = VGOIdentifier.Invalid;
    public uint ItemCount { get; private set; }

    public void SetItemInfo(VGOIdentifier itemID, uint itemCount, Action OnItemClick)
    {
        Node.Name = CELL_NAME;
        VGOID = itemID;
        itemButton.Rebind(OnItemClick);
        // Added after Rebind, which sets the caller's action anew, so that a tap both runs that
        // action and pulses the icon.
        itemButton.Clicked.Add(TapEffect);
        itemIconImage.Sprite = GoodsArt.Material(itemID);
        itemCountText.Text = UIText.Number(itemCount);
        itemIconImage.Node.LocalScale = Vector3.One;
        ItemCount = itemCount;
    }

    public void TapEffect()
    {
        // Back to normal size first, or a quick second tap would start its punch from an icon
        // still swollen by the last.
        itemIconImage.Node.LocalScale = Vector3.One;
        Tween.Cancel(itemIconImage.Node);
        Tween.Scale(itemIconImage.Node, Vector3.One * PULSE_SCALE, PULSE_TIME).Eased(Ease.Punch);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        itemButton = Node.Get<Button>()!;
        itemIconImage = Child<Image>("ItemIconImage");
        itemCountText = Child<TextExtension>("ItemCountText");
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        // Drops the callback, so that a cell waiting in the pool does not hold on to its last
        // user.
        itemButton.Clicked.Clear();
    }
}
