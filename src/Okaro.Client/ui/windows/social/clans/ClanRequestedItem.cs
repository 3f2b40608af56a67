namespace Okaro.UI.Windows;

/// <summary>
/// An open request on the board: who asked, for what, and how much has been given. Its button gives one item to a
/// clan mate's request, or claims the player's own.
/// </summary>
public sealed class ClanRequestedItem : PooledCell<ClanRequestedItem>
{
    public const string OWN_BUTTON_SPRITE = "GemSkipButtonsProducts";
    public const string OTHERS_BUTTON_SPRITE = "ValidButton";

    private TextExtension requestOwnerNameText = null!;
    private TextExtension buttonText = null!;
    private TextView buttonLabel = null!;
    private TextExtension fillBarAmountText = null!;
    private Button donateButton = null!;
    private Image donateButtonImage = null!;
    private Image requestedItemIcon = null!;
    private Image fillBarImage = null!;
    private Button infoButton = null!;

    public StringID donateID { get; set; }
    public StringID claimID { get; set; }

    /// <summary>The label's outline on each button's picture, so that the word reads on either colour.</summary>
    public Color donateOutline { get; set; }
    public Color claimOutline { get; set; }

    public ItemRequest? Shown { get; private set; }

    /// <summary>Whether the action button takes a tap; a gift on its way may already fill the request.</summary>
    public bool IsGivable => donateButton.Interactable;

    public void SetData(Action OnDonateClick, ItemRequest itemRequest, Action OnInfoButtonClick)
    {
        Shown = itemRequest;
        var isOwn = itemRequest.Owner.Info.UUID == CurrentPlayer.UUID;
        buttonText.Text = (isOwn ? claimID : donateID).Text;
        buttonLabel.OutlineColor = isOwn ? claimOutline : donateOutline;
        donateButtonImage.Sprite = AssetsManager.Instance.LoadSprite(isOwn ? OWN_BUTTON_SPRITE : OTHERS_BUTTON_SPRITE);
        requestOwnerNameText.Text = PlayerLook.NameOf(itemRequest.Owner.Info);
        var item = SystemVGOsList.Instance.GetVGOIdentifier(itemRequest.ItemID);
        requestedItemIcon.Sprite = GameResources.LoadMaterialIcon(item.Name);
        var (donated, total) = ((uint)itemRequest.DonatedItemCount, (uint)itemRequest.TotalItemCount);
        fillBarAmountText.Text = UIText.Count(donated, total);
        fillBarImage.FillAmount = total == 0 ? 0 : (float)donated / total;
        donateButton.Rebind(OnDonateClick);
        donateButton.Refused.Clear();
        infoButton.Rebind(OnInfoButtonClick);
        SetGivable(true);
    }

    public void SetGivable(bool isGivable) => donateButton.Interactable = isGivable;

    /// <summary>The button greys while the player's own request cannot be taken yet; a tap on it then says why.</summary>
    public void SetClaimable(bool isClaimable, Action sayWhyNot)
    {
        SetGivable(isClaimable);
        donateButton.Refused.Clear();
        donateButton.Refused.Add(sayWhyNot);
    }

    public override void GoInPool()
    {
        infoButton.Rebind(null);
        base.GoInPool();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        infoButton = Node.Get<Button>()!;
        requestOwnerNameText = Child<TextExtension>("RequestOwnerName");
        buttonText = Child<TextExtension>("buttonText");
        buttonLabel = Child<TextView>("buttonText");
        fillBarAmountText = Child<TextExtension>("FillBarAmountText");
        (donateButton, donateButtonImage) = (Child<Button>("DonateButton"), Child<Image>("DonateButton"));
        (requestedItemIcon, fillBarImage) = (Child<Image>("ItemIcon"), Child<Image>("FillBar"));
    }
}
