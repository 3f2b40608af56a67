/*
 * Keeps the barn's fill bar and amount up to date while active, and reveals them when goods
 * arrive. An arrival fades the panel in, then CountUp reads the barn, runs the bar and the number
 * up to the new figures and fades the panel out. A removal, like activation, only rewrites the
 * figures through ShowFigures. Both paths go through ReadBarn, which has to succeed before the
 * amount and capacity fields can be used.
 */
namespace Okaro.UI.Windows;

/// <summary>Shows for a moment how full the barn is, whenever goods enter it. Collected goods fly to its icon.</summary>
public sealed class StorageIndicatorWindow : WindowBase
{
    private const float FADE_DELAY = 1;
    private const float FADE_TIME = 1;
    private const float COUNT_TIME = 2;
    private const float PULSE_SCALE = 1.25f;
    private const float PULSE_TIME = 0.25f;

    private OpacityGroup mainPanel = null!;
    private Image fillbar = null!;
    private TextExtension storageAmountText = null!;
    private VBehaviorInventory? inventoryInfo;
    private uint currentInventoryAmount;
    private uint currentInventoryCap;
    private bool tweenScaleInProgress;

    public static StorageIndicatorWindow Instance => Kept2D<StorageIndicatorWindow>();

    public Node StorageIndicatiorIcon { get; private set; } = null!;

    /// <summary>
    /// Zero capacity gives an empty bar instead of a division by zero. The cast comes before the
    /// division, as 30 / 100 in whole numbers would be 0.
    /// </summary>
    private float FilledShare => currentInventoryCap == 0 ? 0 : (float)currentInventoryAmount / currentInventoryCap;

    public void TweenIcon()
    {
        // Calls during a pulse are dropped, so goods landing close together do not start a second
        // scaling on top of the first.
        if (tweenScaleInProgress)
            return;
        tweenScaleInProgress = true;
        Tween
            .Scale(StorageIndicatiorIcon, Vector3.One * PULSE_SCALE, PULSE_TIME)
            .PingPong(1)
            .OnComplete(() => tweenScaleInProgress = false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        mainPanel = Child<OpacityGroup>("MainPanel");
        fillbar = Child<Image>("Fillbar");
        storageAmountText = Child<TextExtension>("StorageAmountText");
        StorageIndicatiorIcon = Child("StorageIndicatorIcon");
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        EventManager.AddListener<VGOIdentifier, uint>(VGOEvents.VBEHAVIOR_VGO_ADDED_TO_INVENTORY, OnItemAdded);
        EventManager.AddListener<VGOIdentifier, uint>(VGOEvents.VBEHAVIOR_VGO_REMOVED_FROM_INVENTORY, OnItemRemoved);
        ShowFigures();
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener<VGOIdentifier, uint>(VGOEvents.VBEHAVIOR_VGO_ADDED_TO_INVENTORY, OnItemAdded);
        EventManager.RemoveListener<VGOIdentifier, uint>(VGOEvents.VBEHAVIOR_VGO_REMOVED_FROM_INVENTORY, OnItemRemoved);
    }

    private void OnItemRemoved(VGOIdentifier item, uint amount) => ShowFigures();

    private void OnItemAdded(VGOIdentifier item, uint amount)
    {
        Node.SetAsLastSibling();
        // A new arrival restarts the whole sequence. The fade runs on the panel's node and the two
        // counts on the bar's and the text's, so all three are cancelled, or an earlier count
        // could fade the panel out midway.
        Tween.Cancel(mainPanel.Node);
        Tween.Cancel(fillbar.Node);
        Tween.Cancel(storageAmountText.Node);
        Tween.Alpha(mainPanel, 1, FADE_TIME).After(FADE_DELAY).OnComplete(() => CountUp(amount));
    }

    private void ShowFigures()
    {
        // If the barn cannot be read, the former figures stay on show.
        if (!ReadBarn())
            return;
        fillbar.FillAmount = FilledShare;
        ShowAmount(currentInventoryAmount);
    }

    private void CountUp(uint added)
    {
        if (!ReadBarn())
            return;
        // The bar grows from where it stands, as from 0.4 to 0.5; if the new share is not higher,
        // it fills from empty.
        var firstShare = FilledShare > fillbar.FillAmount ? fillbar.FillAmount : 0;
        // The check keeps the unsigned subtraction from wrapping: 10 added to reach 60 counts from
        // 50, while 5 added with only 3 in the barn counts from 0.
        var firstAmount = added > 0 && added <= currentInventoryAmount ? currentInventoryAmount - added : 0;
        Tween.Value(fillbar.Node, firstShare, FilledShare, COUNT_TIME, share => fillbar.FillAmount = share);
        Tween
            .Value(storageAmountText.Node, firstAmount, currentInventoryAmount, COUNT_TIME, ShowAmount)
            .OnComplete(() => Tween.Alpha(mainPanel, 0, FADE_TIME));
    }

    /// <summary>
    /// On failure both figures keep their last values and callers stop.
    /// </summary>
    private bool ReadBarn()
    {
        if (!SyncRequestManager.SendSyncAll(VGOEvents.VBEHAVIOR_GET_INVENTORY_INFO, ref inventoryInfo))
            return false;
        (currentInventoryAmount, currentInventoryCap) = (inventoryInfo!.TotalCount, inventoryInfo.Capacity.GetValue());
        return true;
    }

    /// <summary>
    /// Takes a float because the count passes its in-between values here as well.
    /// </summary>
    private void ShowAmount(float amount) => storageAmountText.Text = UIText.Count(amount, currentInventoryCap);
}
