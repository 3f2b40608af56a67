/*
 * Shows what the barn's next enlargement gives and costs, and carries out the purchase. Refresh
 * loads inventoryInfo and then calls ShowNextStep, so the panels here draw on the same record as
 * the rest of the window. Upgrade asks the barn for the cost afresh and either pays with items at
 * once or puts a gem question first. Both ways of paying end in OnUpgraded, which refreshes the
 * whole window.
 */
namespace Okaro.UI.Windows;

// The barn's next step, and buying it.
public sealed partial class InventoryWindow
{
    private const float PUNCH_SCALE = 1.1f;
    private const float PUNCH_TIME = 1;

    public StringID notEnoughMatID;

    private readonly List<UpgradeStorageItem> upgradeStorageItemList = [];
    private readonly GemQuestion question;
    private Node increaseStoragePanel = null!;
    private Node upgradeWithGemPanel = null!;
    private Node fullyUpgradedNotice = null!;
    private Node upgradeContentPanel = null!;
    private Node nextCapacityLabel = null!;
    private TextExtension nextCapacityCountText = null!;
    private TextExtension upgradeButtonText = null!;
    private TextExtension gemCostText = null!;

    public StringID NextCapText { get; set; }

    private static void Span(Node node, (float From, float To) across) =>
        (node.AnchorMin, node.AnchorMax) = (new Vector2(across.From, 0), new Vector2(across.To, 1));

    private static void LogUpgrade(string line) => UserActionLogger.Instance.Log(line, UserActionLogger.Type.Inventory);

    private void FindUpgradeControls()
    {
        increaseStoragePanel = Child("IncreaseStoragePanel");
        upgradeWithGemPanel = Child("UpgradeWithGemPanel");
        fullyUpgradedNotice = Child("FullyUpgradedNotice");
        upgradeContentPanel = Child("UpgradeContentPanel");
        nextCapacityLabel = Child("StorageNextCapacityText");
        nextCapacityCountText = Child<TextExtension>("NextStorageCapacityCountText");
        upgradeButtonText = Child<TextExtension>("StorageNextCapacityTextGemButton");
        gemCostText = Child<TextExtension>("GemCostText");
        Bind("IncreaseCapacityButton", Upgrade);
    }

    /// <summary>
    /// The number sits after the label in reading direction: left to right the label ends at 0.75
    /// and the number starts there, right to left the same shares are mirrored around 0.25.
    /// </summary>
    private void ArrangeNextCapacity()
    {
        Span(nextCapacityLabel, UIText.IsRightToLeft ? (0.25f, 0.95f) : (0.05f, 0.75f));
        Span(nextCapacityCountText.Node, UIText.IsRightToLeft ? (0.05f, 0.25f) : (0.75f, 0.95f));
    }

    private void ShowNextStep()
    {
        var step = inventoryInfo?.NextAdditionCapacityInfo;
        increaseStoragePanel.SetActive(step is not null);
        upgradeWithGemPanel.SetActive(step is not null);
        // No step has two meanings: a barn without one is fully upgraded, while a missing barn
        // shows neither the offer nor the notice.
        fullyUpgradedNotice.SetActive(step is null && inventoryInfo is not null);
        if (step is null)
            return;

        // The step's count is what it adds, not the new total: a capacity of 50 and a step of 25
        // show 75.
        var capacity = UIText.Number(step.Count + inventoryInfo!.Capacity.GetValue());
        nextCapacityCountText.Text = capacity;
        upgradeButtonText.Text = $"{NextCapText.Text} {capacity}";
        gemCostText.Text = UIText.Number(step.Cost.HardCurrency.Amount);
        gemCostText.Node.Parent!.SetActive(step.Cost.HardCurrency.Amount != 0);
        upgradeStorageItemList.Fill(upgradeContentPanel, step.Cost.Items ?? [], (cell, item) => cell.SetData(item));
    }

    private void Upgrade()
    {
        if (inventoryInfo is not { } barn || barn.GetCost(out var isAvailable) is not { } cost || !isAvailable)
            return;
        var gems = cost.HardCurrency;
        // A price of zero gems means that the step is paid in items, so nothing is asked first.
        if (gems.Amount == 0)
            barn.IncreaseCapacity(() => OnUpgraded("Upgrade Storage Cap With Item Success"), OnItemsRejected);
        else
            question.Ask(gems, PayWithGems, GemConsumeWindow.GemConsumeType.UpgradeStorageLimit, Node);

        void PayWithGems() =>
            barn.IncreaseCapacity(
                () => OnUpgraded("Upgrade Storage Cap With Skip Item By Gem  Succes"),
                () => CurrencyValueAnalyser.Instance.HardCurrencyWindowCertifier(gems, Close)
            );
    }

    private void OnUpgraded(string logLine)
    {
        LogUpgrade(logLine);
        PlayAudio("SFX/InventoryIncrease");
        // A punch from an upgrade less than a second ago may still run; without the reset the new
        // one would start from a swollen scale.
        Tween.Cancel(fillBarText.Node);
        fillBarText.Node.LocalScale = Vector3.One;
        Tween.Scale(fillBarText.Node, Vector3.One * PUNCH_SCALE, PUNCH_TIME).Eased(Ease.Punch);
        // Must precede Refresh, since ShowFreeRoom gives its advice only while this arrow is
        // active.
        capacityArrow.SetActive(false);
        Refresh();
    }

    private void OnItemsRejected()
    {
        LogUpgrade("Upgrade Storage Cap With Item Reject");
        UINotifications.Instance.AddTextNotification(notEnoughMatID.Text);
    }
}
