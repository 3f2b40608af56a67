/*
 * Draws one crate of the ship in a pooled cell. OnCreate finds the child controls, and
 * SetTimeOrderData rewrites them for one order: it compares the barn's stock with the wanted
 * count, asks ShipManager whether the crate is filled, and from these two answers picks the
 * colours, the usable buttons and whether the icon sways. Filling itself is left to the window,
 * which passes in three callbacks and locks the cell through SetButtonsInteractable while a
 * request runs. Because cells are reused, the ready effect is cleared both before a new fill and
 * on deactivation.
 */
using OrderInfo = Okaro.Logic.CoreLogic.LogicProxy.GetShipDataResult.OrderInfo;

namespace Okaro.UI.Windows;

/// <summary>One crate of the ship: the goods it asks for, what the barn holds of them, its reward, and its two ways to fill it.</summary>
public sealed class TimeOrderItem : PooledCell<TimeOrderItem>
{
    private const float SWAY_DEGREES = 15;
    private const float SWAY_TIME = 1;
    private const float PULSE_SCALE = 1.1f;
    private const float PULSE_TIME = 0.5f;

    /// <summary>
    /// Color takes fractions, so each byte is divided by 255: 89 becomes about 0.35.
    /// </summary>
    private static readonly Color normalRewardColor = new(89 / 255f, 43 / 255f, 22 / 255f);
    private static readonly Color eventRewardColor = new(151 / 255f, 21 / 255f, 241 / 255f);
    private static readonly Color ShortColor = ColorExtensions.FromHex("D9352AFF");
    private static readonly Color EnoughColor = ColorExtensions.FromHex("3F9B1CFF");

    private Button sellButton = null!;
    private Button infoButton = null!;
    private Button skipButton = null!;
    private TextExtension itemCountText = null!;
    private TextExtension softCurrencyAmountText = null!;
    private TextExtension xpAmountText = null!;
    private TextExtension sellText = null!;
    private TextExtension skipPriceText = null!;
    private Image itemIconImage = null!;
    private Node itemIsSoldPanel = null!;
    private LayoutElement layout = null!;
    private Color softRewardColor = normalRewardColor;
    private Color xpRewardColor = normalRewardColor;

    public Color ReadyToSell { get; set; } = Color.White;
    public Color NotReadyToSell { get; set; } = Color.White;

    /// <summary>Only a crate's first line is shown.</summary>
    public static ItemInfo WantedBy(OrderInfo order) => order.Cost.Items![0];

    public static uint GetAvailableAmountInInventory(ItemInfo item) =>
        OrderBoardItem.GetAvailableAmountInInventory(item.VGOID);

    public void SetTimeOrderData(
        OrderInfo item,
        Action OnSellClick,
        Action OnInfoClick,
        Action OnSkipClick,
        float ItemWidth
    )
    {
        // StartReadyEffect gives up when it finds a tween on the icon, and a crate that is no
        // longer ready must stop swaying, so the old effect ends before the new state is worked
        // out.
        StopReadyEffect();
        itemIsSoldPanel.SetActive(false);
        layout.PreferredWidth = ItemWidth;
        sellButton.Rebind(OnSellClick);
        skipButton.Rebind(OnSkipClick);

        softRewardColor = item.HasCoinBoost ? eventRewardColor : normalRewardColor;
        xpRewardColor = item.HasXPBoost ? eventRewardColor : normalRewardColor;
        (softCurrencyAmountText.Text, softCurrencyAmountText.Color) = (
            UIText.Number(item.Reward.SoftCurrency.Amount),
            softRewardColor
        );
        (xpAmountText.Text, xpAmountText.Color) = (UIText.Number(item.Reward.XP), xpRewardColor);
        skipPriceText.Text = UIText.Number(item.SkipCost.HardCurrency.Amount);

        var wanted = WantedBy(item);
        itemIconImage.Sprite = GoodsArt.Material(wanted.VGOID);
        var available = GetAvailableAmountInInventory(wanted);
        // Having just enough counts as enough: 5 held of 5 wanted is ready, while 3 of 5 is short,
        // turns the count to ShortColor and disables selling.
        var isShort = available < wanted.Count;
        itemCountText.Text = UIText.Count(available, wanted.Count);
        itemCountText.Color = isShort ? ShortColor : EnoughColor;

        var isDone = ShipManager.Instance.IsFilled(item);
        // A filled crate is not ready either, even when the barn holds the goods for it, so it
        // neither sways nor sells.
        var isNotReady = isDone || isShort;
        sellText.Color = isNotReady ? NotReadyToSell : ReadyToSell;
        sellButton.Interactable = !isShort && !isDone;
        // Skipping stays possible while goods are short, since gems then fill the crate in their
        // place; only a filled crate blocks it.
        skipButton.Interactable = !isDone;
        itemIsSoldPanel.SetActive(isDone);
        itemCountText.Node.SetActive(!isDone);

        // Undoes SetButtonsInteractable, which leaves this button off until the cell is filled
        // with data again.
        infoButton.Interactable = true;
        // Tapping the crate's picture sells at once when the crate is ready, as the sell button
        // does; a short or filled crate explains its goods instead.
        infoButton.Rebind(isNotReady ? OnInfoClick : OnSellClick);
        if (!isNotReady)
            StartReadyEffect();
    }

    /// <summary>Switches the info and sell buttons off, as a crate is being filled.</summary>
    public void SetButtonsInteractable() => sellButton.Interactable = infoButton.Interactable = false;

    protected override void OnCreate()
    {
        base.OnCreate();
        sellButton = Child<Button>("SellButton");
        infoButton = Child<Button>("ItemBG");
        skipButton = Child<Button>("SkipButton");
        itemCountText = Child<TextExtension>("ItemCountText");
        softCurrencyAmountText = Child<TextExtension>("SoftCurrencyAmountText");
        xpAmountText = Child<TextExtension>("XPAmountText");
        sellText = Child<TextExtension>("SellText");
        skipPriceText = Child<TextExtension>("SkipPriceText");
        itemIconImage = Child<Image>("ItemIconImage");
        itemIsSoldPanel = Child("ItemIsSoldPanel");
        Child("IsComplete");
        layout = Node.Get<LayoutElement>()!;
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        StopReadyEffect();
    }

    private void StartReadyEffect()
    {
        // A second pair of tweens would pull at the same angle and scale as the first.
        if (Tween.IsTweening(itemIconImage.Node))
            return;
        // The sway runs from +15 to -15 degrees, so the icon is put at its start first.
        Tilt(SWAY_DEGREES);
        Tween.Value(itemIconImage.Node, SWAY_DEGREES, -SWAY_DEGREES, SWAY_TIME, Tilt).PingPong();
        Tween.Scale(itemIconImage.Node, Vector3.One * PULSE_SCALE, PULSE_TIME).PingPong();
    }

    private void StopReadyEffect()
    {
        // Cancelling does not by itself set the icon upright, so scale and angle are put back by
        // hand.
        Tween.Cancel(itemIconImage.Node);
        itemIconImage.Node.LocalScale = Vector3.One;
        Tilt(0);
    }

    private void Tilt(float degrees) => itemIconImage.Node.LocalEulerAngles = new Vector3(0, 0, degrees);
}
