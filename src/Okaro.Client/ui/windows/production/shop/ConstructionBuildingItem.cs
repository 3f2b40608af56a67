/*
 * Fills one shop card from a building sample and from counts that the caller has already worked
 * out. SetBuildingData runs its steps in a fixed order: the building comes first because later
 * steps read its identifier, the count settles Available, the price settles HasBalance, and the
 * look of the icon follows from both. The card handles no touches itself; ShopWindow finds it
 * under the pointer and reads its state to decide what a press does. Cards are pooled, so a fill
 * must overwrite whatever the last building left behind.
 */
namespace Okaro.UI.Windows;

/// <summary>A card of the building shop: how many of a building stand, and what the next one costs.</summary>
public sealed class ConstructionBuildingItem : PooledCell<ConstructionBuildingItem>
{
    private const float PULSE_SCALE = 1.1f;
    private const float PULSE_TIME = 1;
    private const string PLACEHOLDER = "%%";

    private static readonly Color Affordable = new(0, 0.5f, 0, 1);

    public StringID storedID;
    public Color disableColor = new(193 / 255f, 97 / 255f, 24 / 255f, 152 / 255f);

    private readonly List<CostItem> costItemsList = [];
    private TextExtension titleText = null!;
    private TextExtension descriptionText = null!;
    private TextExtension countText = null!;
    private TextExtension unlockText = null!;
    private TextExtension storedText = null!;
    private Node currencyPanel = null!;
    private Node storedPanel = null!;
    private Node pricePending = null!;
    private Node newTag = null!;
    private Node lockIcon = null!;

    public Image buildingItemImage { get; private set; } = null!;
    public Node itemIconRect => buildingItemImage.Node;
    public VGOIdentifier buildingIdentifier { get; private set; }
    public VGO VGOToConstruct { get; private set; } = null!;

    /// <summary>One more may stand on the map at the player's level.</summary>
    public bool Available { get; private set; }

    /// <summary>A stored copy, or the coins and gems of the price, are at hand.</summary>
    public bool HasBalance { get; private set; }

    /// <summary>
    /// Null when the price manager gives no price for the next copy; ShopWindow then treats the
    /// card as not unaffordable and offers no currency for it.
    /// </summary>
    public CostInfo? Cost { get; private set; }

    /// <summary>
    /// A snapshot from the last SetBuildingData: coins earned afterwards do not change it until the
    /// card is filled again.
    /// </summary>
    public bool IsPurchasable => Available && HasBalance;

    /// <summary>
    /// The node must carry a LayoutElement. ShopWindow passes the list's height divided by the
    /// cards that fit, so 700 at 3.5 cards gives 200.
    /// </summary>
    public void SetHeight(float value) => Node.Get<LayoutElement>()!.PreferredHeight = value;

    public void SetBuildingData(
        ShopWindow.ShopItem OrginItem,
        string buildingIsOver,
        string levelUnlockTextDiscription,
        uint totalCount,
        uint MaxCountInThisLevel,
        uint CurrentCount,
        uint OwnedCount,
        bool InnerTagNewState
    )
    {
        ShowBuilding(OrginItem);
        ShowCount(CurrentCount, MaxCountInThisLevel);
        // Needs ShowCount to have run, since UnlockText reads Available. The "all built" text
        // requires both limits to be reached: with 3 standing, 3 allowed now and 5 in total, the
        // card names the level of the next copy instead.
        unlockText.Text =
            CurrentCount == MaxCountInThisLevel && CurrentCount == totalCount
                ? buildingIsOver.Replace(PLACEHOLDER, VGOToConstruct.Name.Text)
                : UnlockText(levelUnlockTextDiscription, CurrentCount);
        descriptionText.Node.SetActive(unlockText.RequestedText.Length == 0);
        // The price is looked up by the number standing on the map, so it is that of the next
        // copy; stored copies do not raise it.
        ShowPrice(BuildingCountPriceManager.Instance.GetCostOfBuilding(buildingIdentifier, CurrentCount), OwnedCount);
        ShowWhetherPurchasable();
        newTag.SetActive(InnerTagNewState);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        buildingItemImage = Child<Image>("ItemIcon_Image");
        titleText = Child<TextExtension>("ItemTitle_Text");
        descriptionText = Child<TextExtension>("DescriptionText");
        countText = Child<TextExtension>("ItemCountText");
        unlockText = Child<TextExtension>("UnlockLevlelText");
        storedText = Child<TextExtension>("StoredText");
        currencyPanel = Child("ItemCurrency_Panel");
        storedPanel = Child("StoredPanel");
        pricePending = Child("PricePendingText");
        newTag = Child("InnerNewTagIcon");
        lockIcon = Child("LockIcon");
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        // Stops the pulse that ShowWhetherPurchasable may have started, so that it does not run on
        // while the card is hidden.
        Tween.Cancel(itemIconRect);
    }

    private void ShowBuilding(ShopWindow.ShopItem item)
    {
        (VGOToConstruct, buildingIdentifier) = (item.ItemVgo, item.BuildingID);
        VGOToConstruct.OnChangeState(GameController.CurrentState);
        titleText.Text = VGOToConstruct.ShownName;
        descriptionText.Text = VGOToConstruct.Description.Text;
        buildingItemImage.Sprite = item.ItemSprite;
        // Tutorials point at the icon by this name.
        itemIconRect.Name = SystemVGOsList.Instance.GetVGOIdentifier(buildingIdentifier).Name;
    }

    private void ShowCount(uint standing, uint allowed)
    {
        Available = standing < allowed;
        // Nothing standing and nothing allowed yet: the card shows the lock with no count. At 3 of
        // 3 it is equally unavailable, but keeps its count and has no lock.
        var isLocked = standing == 0 && allowed == 0;
        countText.Text = isLocked ? "" : UIText.Count(standing, allowed);
        countText.ShowVerdict(Available, Color.White);
        lockIcon.SetActive(isLocked);
    }

    private string UnlockText(string format, uint standing)
    {
        var nextLevel = LevelUpManager.Instance.GetNextRequirementLevel(buildingIdentifier, standing);
        // Empty only when another copy may be built now; SetBuildingData then shows the
        // description in its place.
        return Available && CurrentPlayer.Level >= nextLevel
            ? ""
            : format.Replace(PLACEHOLDER, UIText.Number(nextLevel));
    }

    private void ShowPrice(CostInfo? price, uint stored)
    {
        Cost = price;
        // Emptied before the early return below, so that a card without a price does not keep the
        // cost lines of its last building.
        costItemsList.Resize(0);
        // Before the price list has come, a card says so rather than offer the building at no price.
        var isPriceComing = price is null && stored == 0 && !BuildingCountPriceManager.Instance.DataLoaded;
        currencyPanel.SetActive(stored == 0 && !isPriceComing);
        pricePending.SetActive(isPriceComing);
        storedPanel.SetActive(stored != 0);
        storedText.Text = storedID.With(stored, "%");
        // A stored copy is enough whatever the price, and the |= below keeps that. With no copy
        // and no price this stays false, so the card cannot be bought.
        HasBalance = stored != 0;
        if (price is null)
            return;

        // Coins and gems are asked about separately so that each line gets its own colour: enough
        // coins but too few gems gives a green line and a red one. Item lines are black and do not
        // affect HasBalance.
        var hasCoins = ResourcesManager.Instance.HasBalance(price.SoftCurrency, 0);
        var hasGems = ResourcesManager.Instance.HasBalance(0, price.HardCurrency);
        HasBalance |= hasCoins && hasGems;
        AddCostLine(GameResources.SoftCurrencyIcon, price.SoftCurrency.Amount, hasCoins ? Affordable : Color.Red);
        AddCostLine(GameResources.HardCurrencyIcon, price.HardCurrency.Amount, hasGems ? Affordable : Color.Red);
        foreach (var item in price.Items ?? [])
            AddCostLine(
                GameResources.LoadMaterialIcon(SystemVGOsList.Instance.GetVGOIdentifier(item.VGOID).Name),
                item.Count,
                Color.Black
            );
    }

    private void AddCostLine(Sprite? icon, uint amount, Color color)
    {
        if (amount == 0)
            return;
        var line = CostItem.Take(currencyPanel);
        line.SetCostData(icon, UIText.Number(amount), color, 0);
        costItemsList.Add(line);
    }

    private void ShowWhetherPurchasable()
    {
        // A refill can come in mid-pulse, for instance with a new price list. The old tween is
        // stopped and the scale reset first, or the new pulse would start from an enlarged icon.
        Tween.Cancel(itemIconRect);
        itemIconRect.LocalScale = Vector3.One;
        buildingItemImage.Color = IsPurchasable ? Color.White : disableColor;
        if (IsPurchasable)
            Tween.Scale(itemIconRect, Vector3.One * PULSE_SCALE, PULSE_TIME).PingPong();
    }
}
