/*
 * Fills one pooled row of a quest's page from a quest part. SetObjectiveInfo first turns
 * everything on, then binds the click handlers, writes the texts and hides whatever doesn't apply
 * to the part. A puzzle part offers its hint and then its item for sale, while an ordinary
 * unfinished part offers a skip. Handlers are dropped on deactivation, so a row has to be filled
 * again before it is reused.
 */
namespace Okaro.UI.Windows;

/// <summary>An objective on a quest's page: its sentence, its progress, and what can be bought for it.</summary>
public sealed class QuestInfoObjectiveItem : PooledCell<QuestInfoObjectiveItem>
{
    private static readonly Color DoneColor = new(0, 0.5f, 0, 1);

    public Color unDoneColor = new(0.30588236f, 0.14117648f, 0.06666667f, 1);

    private Button objectiveItemButton = null!;
    private Button skipQuestButton = null!;
    private Button skipHintButton = null!;
    private Button skipItemIconButton = null!;
    private Image plate = null!;
    private ObjectivePicture questObjectiveIconImage = null!;
    private QuestSentences sentences = null!;
    private TextExtension questCounterText = null!;
    private Node questIsDoneIconImage = null!;
    private Image skipQuestCurrencyImage = null!;
    private TextExtension skipQuestCurrencyText = null!;
    private TextExtension skipHintText = null!;
    private TextExtension skipItemIconText = null!;

    public TextExtension questInfoText { get; private set; } = null!;

    /// <summary>
    /// Builds a new array at each read, so it follows the button fields; read it only after
    /// OnCreate has set them.
    /// </summary>
    private Button[] Offers => [skipQuestButton, skipHintButton, skipItemIconButton];

    /// <summary>
    /// Switches the row's contents rather than its node, so an empty row can keep its place. The
    /// question and sale marks go off in both cases, since only a part can call for them.
    /// </summary>
    public void SetObjectiveState(bool active)
    {
        plate.Enabled = active;
        questObjectiveIconImage.Reset(showIcon: active);
        questCounterText.Node.SetActive(active);
        questInfoText.Node.SetActive(active);
        questIsDoneIconImage.SetActive(active);
        Array.ForEach(Offers, button => button.Node.SetActive(active));
    }

    public void SetObjectiveInfo(
        QuestPart part,
        bool isPuzzle,
        Action OnQuestSkipButtonClick,
        Action OnQuestSkipHintClick,
        Action OnQuestSkipItemIconClick,
        Action OnQuestInfoClick
    )
    {
        // Has to come first: it shows all three offers and the done mark, and the lines below take
        // back those that don't fit.
        SetObjectiveState(true);
        objectiveItemButton.Rebind(OnQuestInfoClick);
        skipQuestButton.Rebind(OnQuestSkipButtonClick);
        skipHintButton.Rebind(OnQuestSkipHintClick);
        skipItemIconButton.Rebind(OnQuestSkipItemIconClick);

        questObjectiveIconImage.Show(part, isPuzzle);
        questCounterText.Text = ObjectivePicture.CounterOf(part);
        // The colour follows the count alone, while the done mark below follows IsDone, so the two
        // can differ.
        questCounterText.Color = part.DoneCount.GetValue() == part.Count ? DoneColor : unDoneColor;
        questIsDoneIconImage.SetActive(part.IsDone);
        questInfoText.Text = isPuzzle ? RiddleOf(part) : sentences.Describe(part);
        OfferReveals(part, isUnsolved: isPuzzle && !part.IsDone);
        // A puzzle can't be skipped, only revealed step by step, and a finished part has nothing
        // left to skip.
        if (isPuzzle || part.IsDone)
            DisableSkipPanel();
        else
            OfferSkip(part.SkipCost);
    }

    public void DisableSkipPanel() => skipQuestButton.Node.SetActive(false);

    protected override void OnCreate()
    {
        base.OnCreate();
        (objectiveItemButton, plate) = (Node.Get<Button>()!, Node.Get<Image>()!);
        questObjectiveIconImage = new ObjectivePicture(Node, "QuestObjectiveIconImage");
        sentences = Child<QuestSentences>("Sentences");
        questCounterText = Child<TextExtension>("QuestCounterText");
        questInfoText = Child<TextExtension>("QuestInfoText");
        questIsDoneIconImage = Child("QuestIsDoneIconImage");
        skipQuestButton = Child<Button>("QuestSkipButton");
        skipQuestCurrencyImage = Child<Image>("SkipCurrencyIconImage");
        skipQuestCurrencyText = Child<TextExtension>("SkipCurrencyAmountText");
        skipHintButton = Child<Button>("QuestSkipHintButton");
        skipHintText = Child<TextExtension>("SkipHintAmountText");
        skipItemIconButton = Child<Button>("QuestSkipItemIconButton");
        skipItemIconText = Child<TextExtension>("SkipItemIconAmountText");
    }

    /// <summary>
    /// The pool can hand this row to another part, and old handlers would still act on the previous
    /// one.
    /// </summary>
    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        objectiveItemButton.Clicked.Clear();
        Array.ForEach(Offers, button => button.Clicked.Clear());
    }

    /// <summary>
    /// Reads the plain description at first, and the item hint once that was paid for or the part
    /// is done.
    /// </summary>
    private static string RiddleOf(QuestPart part) =>
        (part.IsDone || part.ShowHintCostSpent ? part.ItemHint : part.Description).Text;

    // First the hint is for sale, and then the item itself.
    private void OfferReveals(QuestPart part, bool isUnsolved)
    {
        // Prices are written even for hidden buttons. For an open puzzle part, the hint button
        // shows first; paying for the hint swaps it for the item button; paying for the item hides
        // that too. At most one of the two is visible.
        skipHintText.Text = UIText.Number(part.ShowHintCost.HardCurrency.Amount);
        skipItemIconText.Text = UIText.Number(part.ShowItemCost.HardCurrency.Amount);
        skipHintButton.Node.SetActive(isUnsolved && !part.ShowHintCostSpent);
        skipItemIconButton.Node.SetActive(isUnsolved && part.ShowHintCostSpent && !part.ShowItemCostSpent);
    }

    private void OfferSkip(CostInfo cost)
    {
        // Coins win when both prices are set, and gems count only when the coin price is 0. A cost
        // of 0 coins and 5 gems shows the gem icon with 5; with both at 0 the button is hidden, as
        // there is nothing to charge.
        var inCoins = cost.SoftCurrency.Amount != 0;
        var price = inCoins ? cost.SoftCurrency.Amount : cost.HardCurrency.Amount;
        skipQuestCurrencyImage.Sprite = inCoins ? GameResources.SoftCurrencyIcon : GameResources.HardCurrencyIcon;
        skipQuestCurrencyText.Text = UIText.Number(price);
        skipQuestButton.Node.SetActive(price != 0);
    }
}
