namespace Okaro.UI.Windows;

/// <summary>What trade and rare cards share: the wanted item, how much of it is in the barn, and the buttons.</summary>
internal sealed class DeliveryFace(
    Node panel,
    Button closeButton,
    Button sellButton,
    Button infoButton,
    TextExtension counterText,
    Image icon,
    Node completeMark,
    Node finishedPanel
)
{
    private const float PULSE_SCALE = 1.1f;
    private const float PULSE_TIME = 0.5f;
    private const float SWAY_DEGREES = 15;
    private const float SWAY_TIME = 1;

    private static readonly Color ShortColor = new(0.5f, 0, 0);
    private static readonly Color EnoughColor = new(0, 0.5f, 0);

    private readonly Node fillableMark = panel.Child("FillableOrder");

    private Action? fillAgain;

    public Node Panel => panel;
    public Button SellButton => sellButton;

    /// <summary>Shown, and its Deliver button can be pressed now.</summary>
    public bool CanFill => panel.ActiveSelf && SellButton.Node.ActiveSelf && SellButton.Interactable;

    /// <summary>The mark by which the tutorial finds the one Deliver button that it points at.</summary>
    public bool IsMeant
    {
        set => fillableMark.SetActive(value);
    }

    /// <summary>Told, at each count of the barn, whether it holds enough to fill the order.</summary>
    public Action<bool>? OnCounted { get; init; }

    public void Fill(ItemInfo wanted, Action onClose, Action onSell, Action onInfo)
    {
        fillAgain = () => Fill(wanted, onClose, onSell, onInfo);
        var available = OrderBoardItem.GetAvailableAmountInInventory(wanted.VGOID);
        var canFill = available >= wanted.Count;

        completeMark.SetActive(false);
        finishedPanel.SetActive(false);
        icon.Sprite = GoodsArt.Material(wanted.VGOID);
        counterText.Text = UIText.Count(available, wanted.Count);
        counterText.Color = canFill ? EnoughColor : ShortColor;

        SellButton.Node.SetActive(true);
        SellButton.Interactable = canFill;
        SellButton.Rebind(onSell);
        SellButton.Refused.Clear();
        SellButton.Refused.Add(() => SayShort(wanted));
        infoButton.Interactable = closeButton.Interactable = true;
        infoButton.Rebind(canFill ? onSell : onInfo);
        closeButton.Rebind(onClose);
        OnCounted?.Invoke(canFill);
    }

    /// <summary>Counts the barn again, unless the order is already on its way.</summary>
    public void Recount()
    {
        if (!panel.ActiveSelf || !infoButton.Interactable)
            return;
        CancelEffect();
        fillAgain?.Invoke();
    }

    public void DisableButtons()
    {
        SellButton.Interactable = infoButton.Interactable = false;
        SellButton.Refused.Clear();
    }

    // A Deliver button that is grey says what the order still lacks.
    private static void SayShort(ItemInfo wanted) =>
        UINotifications.Instance.AddTextNotification(
            UIText.Of("orders.short").Replace("%%", Shortfall.Of(new CostInfo(0, 0, [wanted]))),
            Color.Red
        );

    public void ShowFinished()
    {
        // The faded card is still there, and a delivered order cannot be cancelled.
        closeButton.Interactable = false;
        SellButton.Node.SetActive(false);
        finishedPanel.SetActive(true);
    }

    public void CancelEffect()
    {
        Tween.Cancel(icon.Node);
        Tween.Cancel(SellButton.Node);
        icon.Node.LocalScale = SellButton.Node.LocalScale = Vector3.One;
        Tilt(0);
    }

    public void EnableEffect()
    {
        Tween.Scale(SellButton.Node, Vector3.One * PULSE_SCALE, PULSE_TIME).PingPong();
        Tween.Scale(icon.Node, Vector3.One * PULSE_SCALE, PULSE_TIME).PingPong();
        Tween.Value(icon.Node, SWAY_DEGREES, -SWAY_DEGREES, SWAY_TIME, Tilt).PingPong();
    }

    private void Tilt(float degrees) => icon.Node.LocalEulerAngles = new Vector3(0, 0, degrees);
}
