namespace Okaro.UI.Windows;

/// <summary>The bubble of one finished product.</summary>
public sealed class CollectibleItem : PooledCell<CollectibleItem>
{
    private Image productIconImage = null!;
    private Button collectProductButton = null!;
    private OpacityGroup fade = null!;

    /// <summary>The product's place among the building's collect slots.</summary>
    public int Index { get; private set; }
    public VGO? VGO { get; private set; }

    /// <summary>Whether its product has been collected and it is on its way out.</summary>
    public bool IsLeaving { get; private set; }

    private float opacity = 1;
    private bool isCovered;

    /// <summary>How much of the bubble shows; it fades as it leaves.</summary>
    public float Opacity
    {
        set
        {
            opacity = value;
            ShowOrHide();
        }
    }

    /// <summary>
    /// Whether a part of the HUD lies over the bubble, whose building shows nowhere clear of it: the bubble waits unseen,
    /// rather than drawn under a button or its caption, and lets the pointer through.
    /// </summary>
    public bool IsCovered
    {
        get => isCovered;
        set
        {
            if (isCovered == value)
                return;
            isCovered = value;
            ShowOrHide();
        }
    }

    public void SetData(int index, VGO vgo, Action OnCollectProduct)
    {
        (Index, VGO, IsLeaving) = (index, vgo, false);
        productIconImage.Sprite = Produce.IconOf(vgo.Identifier);
        collectProductButton.Rebind(OnCollectProduct);
    }

    /// <summary>Its product is in the barn: it still takes the taps that are meant for it, and does nothing with them.</summary>
    public void Leave()
    {
        IsLeaving = true;
        collectProductButton.Rebind(null);
    }

    public override void GoOutOfPool()
    {
        base.GoOutOfPool();
        (isCovered, Opacity) = (false, 1);
    }

    private void ShowOrHide()
    {
        fade.Alpha = isCovered ? 0 : opacity;
        fade.BlocksRaycasts = !isCovered;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        productIconImage = Child<Image>("ProductIconImage");
        collectProductButton = Node.Get<Button>()!;
        fade = Node.GetOrAdd<OpacityGroup>();
        Node.GetOrAdd<GroundControl>();
    }
}
