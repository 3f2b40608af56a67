namespace Okaro.UI.Windows;

/// <summary>One product of a production panel, which the player picks up. It is grey while it cannot be made.</summary>
public sealed class ProductionMaterialItem : PooledCell<ProductionMaterialItem>
{
    private const float NAME_SHARE = 0.2f;

    private Image plate = null!;
    private Image materialIconImage = null!;
    private TextExtension materialName = null!;
    private Node lockIcon = null!;
    private LayoutElement layoutElement = null!;
    private bool isBait;
    private bool isFeed;

    public VGOIdentifier VGOID { get; private set; }
    public bool MaterialIsAvailable { get; private set; }

    /// <summary>The product belongs to a later level.</summary>
    public bool IsNextAvailableItem { get; private set; }
    public Sprite? MaterialSprite => materialIconImage.Sprite;

    /// <summary>A cell may stand for one product and show the picture of another, as a pen's shows the feed.</summary>
    public void SetData(
        VGOIdentifier materialIdentifier,
        bool isNextAvailable = false,
        int vgoToShowID = 0,
        uint costMultiplier = 1,
        uint countMultiplier = 1,
        bool isBait = false,
        bool isFeed = false,
        bool needName = false
    )
    {
        (this.isBait, this.isFeed, IsNextAvailableItem) = (isBait, isFeed, isNextAvailable);
        VGOID = SystemVGOsList.Instance.GetVGOIdentifier(materialIdentifier);
        materialName.Node.SetActive(needName);
        if (needName)
            materialName.Text = Produce.NameOf(VGOID);
        materialIconImage.Node.AnchorMin = new Vector2(0, needName ? NAME_SHARE : 0);
        materialIconImage.Sprite = Produce.IconOf(vgoToShowID == VGOIdentifier.Invalid.ID ? VGOID : vgoToShowID);
        lockIcon.SetActive(isNextAvailable);
        CheckBalance(costMultiplier, countMultiplier, ignoreCheckBalance: isBait);
        SetCarried(false);
    }

    public void CheckBalance(uint costMultiplier, uint countMultiplier, bool ignoreCheckBalance)
    {
        MaterialIsAvailable = !IsNextAvailableItem && HasBalance(VGOID, costMultiplier, countMultiplier);
        var isLit = MaterialIsAvailable || (ignoreCheckBalance && !IsNextAvailableItem);
        materialIconImage.Color = isLit ? Color.White : Color.Grey;
    }

    public bool HasBalance(VGOIdentifier materialIdentifier, uint costMultiplier, uint countMultiplier)
    {
        if (isBait && !Produce.IsStored(materialIdentifier, 1))
            return false;
        var cost = PriceOf(materialIdentifier, costMultiplier);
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
        materialName = Child<TextExtension>("MaterialName");
        lockIcon = Child("LockIcon");
    }
}
