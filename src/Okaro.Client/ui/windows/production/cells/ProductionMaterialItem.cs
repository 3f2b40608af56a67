namespace Okaro.UI.Windows;

/// <summary>One product of a production panel, which the player picks up. It is grey while it cannot be made.</summary>
public sealed class ProductionMaterialItem : PooledCell<ProductionMaterialItem>
{
    private const float NAME_SHARE = 0.2f;

    private Image plate = null!;
    private Image materialIconImage = null!;
    private Node materialRect = null!;
    private TextExtension materialName = null!;
    private Node lockIcon = null!;
    private LayoutElement layoutElement = null!;
    private bool isBait;
    private bool isFeed;
    private bool materialIsAvailable;
    private bool isNextAvailableItem;

    public VGOIdentifier VGOID { get; private set; }
    public bool MaterialIsAvailable => materialIsAvailable;

    /// <summary>The cell stands for goods taken from the barn, as a bait or a meal, rather than for a product made here.</summary>
    public bool IsTakenFromBarn => isBait || isFeed;

    /// <summary>The product belongs to a later level.</summary>
    public bool IsNextAvailableItem => isNextAvailableItem;
    public Sprite? MaterialSprite => materialIconImage.Sprite;

    /// <summary>A cell may stand for one product and show the picture of another, as a pen's shows the feed.</summary>
    public void SetData(
        VGOIdentifier MaterialIdentifier,
        bool isNextAvailable = false,
        int VGOToShowID = 0,
        uint CostMultiplier = 1,
        uint CountMultiplier = 1,
        bool isBait = false,
        bool IsFeed = false,
        bool NeedName = false
    )
    {
        (this.isBait, this.isFeed, isNextAvailableItem) = (isBait, IsFeed, isNextAvailable);
        VGOID = SystemVGOsList.Instance.GetVGOIdentifier(MaterialIdentifier);
        materialName.Node.SetActive(NeedName);
        if (NeedName)
            materialName.Text = Produce.NameOf(VGOID);
        materialRect.AnchorMin = new Vector2(0, NeedName ? NAME_SHARE : 0);
        materialIconImage.Sprite = Produce.IconOf(VGOToShowID == VGOIdentifier.Invalid.ID ? VGOID : VGOToShowID);
        lockIcon.SetActive(isNextAvailable);
        CheckBalance(CostMultiplier, CountMultiplier, IgnoreCheckBalance: isBait);
        SetCarried(false);
    }

    public void CheckBalance(uint CostMultiplier, uint CountMultiplier, bool IgnoreCheckBalance)
    {
        materialIsAvailable = !isNextAvailableItem && HasBalance(VGOID, CostMultiplier, CountMultiplier);
        var isLit = MaterialIsAvailable || (IgnoreCheckBalance && !IsNextAvailableItem);
        materialIconImage.Color = isLit ? Color.White : Color.Grey;
    }

    public bool HasBalance(VGOIdentifier MaterialIdentifier, uint CostMultiplier, uint CountMultiplier)
    {
        if (isBait && !Produce.IsStored(MaterialIdentifier, 1))
            return false;
        var cost = PriceOf(MaterialIdentifier, CostMultiplier);
        return ResourcesManager.Instance.HasBalance(cost.SoftCurrency, cost.HardCurrency)
            && Barn.Holds(cost.Items ?? []);
    }

    /// <summary>What making the product takes at the building's rates; a feed takes one of itself.</summary>
    public CostInfo Price(uint costMultiplier) => PriceOf(VGOID, costMultiplier);

    private CostInfo PriceOf(VGOIdentifier material, uint costMultiplier) =>
        isFeed
            ? CostInfo.OfItem(material, 1)
            : Produce.RecipeOf(material)?.Cost.Times((int)costMultiplier) ?? new CostInfo();

    public void SetWidth(float width) => layoutElement.PreferredWidth = width;

    /// <summary>Only the picture travels with the pointer, at the given scale. Any pop that still runs is stopped.</summary>
    public void SetCarried(bool carried, float scale = 1)
    {
        Tween.Cancel(Node);
        (Node.LocalScale, Node.LocalRotation) = (Vector3.One * scale, Quaternion.Identity);
        plate.Enabled = materialName.Enabled = !carried;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        plate = Node.Get<Image>()!;
        layoutElement = Node.Get<LayoutElement>()!;
        materialIconImage = Child<Image>("MaterialIcon_Image");
        materialRect = materialIconImage.Node;
        materialName = Child<TextExtension>("MaterialName");
        lockIcon = Child("LockIcon");
    }
}
