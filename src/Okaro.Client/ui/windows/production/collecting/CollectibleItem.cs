namespace Okaro.UI.Windows;

/// <summary>The bubble of one finished product.</summary>
public sealed class CollectibleItem : PooledCell<CollectibleItem>
{
    private Image productIconImage = null!;
    private Button collectProductButton = null!;

    /// <summary>The product's place among the building's collect slots.</summary>
    public int Index { get; private set; }
    public VGO? VGO { get; private set; }

    public void SetData(int index, VGO vgo, Action OnCollectProduct)
    {
        (Index, VGO) = (index, vgo);
        productIconImage.Sprite = Produce.IconOf(vgo.Identifier);
        collectProductButton.Rebind(OnCollectProduct);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        productIconImage = Child<Image>("ProductIconImage");
        collectProductButton = Node.Get<Button>()!;
    }
}
