/*
 * Fills the page of one quest from its card: texts, giver, reward, and the objectives while the
 * quest is not done. OnQuestItemClick is the way in, both for a tap on a card and for Redraw after
 * a part was skipped or revealed, so the page is built again from the quest's present state. Each
 * objective's row gets callbacks that skip the part, reveal its hint or item for gems, or open the
 * note on the item.
 */
namespace Okaro.UI.Windows;

// The page of one quest, and what its objectives offer.
public sealed partial class QuestWindow
{
    private const float SCROLL_DELAY = 0.5f;

    /// <summary>
    /// Also the limit: parts beyond this number get no row on the page.
    /// </summary>
    public int DefaultQuestInfoObjectivesCount = 3;

    private readonly List<QuestInfoObjectiveItem> questObjectivesList = [];
    private TextExtension titleText = null!;
    private TextExtension descriptionText = null!;
    private TextExtension congratulationText = null!;
    private Scrollbar descriptionScrollbar = null!;
    private Image giverImage = null!;
    private Node objectivesList = null!;

    private Node objectivesPanel = null!;
    private Node congratulationPanel = null!;

    /// <summary>
    /// Formatted invariantly, so that the player's language does not change how an id is written in
    /// the log.
    /// </summary>
    private static void LogAction(string action, object id) =>
        UserActionLogger.Instance.Log(FormattableString.Invariant($"{action} [ID: {id}]"), UserActionLogger.Type.Quest);

    private void FindPage()
    {
        titleText = infoScreen.Child<TextExtension>("QuestTitleText");
        descriptionText = Child<TextExtension>("QuestDescriptionText");
        congratulationText = Child<TextExtension>("QuestCongratulationText");
        descriptionScrollbar = Child<Scrollbar>("QuestDescScrollbar");
        giverImage = Child<Image>("QuestGiverAvatarImage");
        (objectivesList, objectivesPanel) = (Child("QuestInfoObjectivesPanel"), Child("QuestInfoObjectivePanel"));
        congratulationPanel = Child("QuestCongratulationPanel");
    }

    private void OnQuestItemClick(QuestPreviewItem card)
    {
        var quest = card.ActiveQuest;
        HideItemInfo();
        titleText.Text = card.QuestTitleText.RequestedText;
        descriptionText.Text = quest.Description.Text;
        // For a quest still under way the old congratulation may stay in the text, as
        // SetQuestStatus hides its panel.
        if (quest.IsDone)
            congratulationText.Text = quest.Congratulation.Text;

        // The congratulation stands below the description.
        DelayedCall(() => descriptionScrollbar.Value = quest.IsDone ? 0 : 1, SCROLL_DELAY);
        giverImage.Sprite = LoadProperEventSprite(quest.QuestGiverAvatarPath);
        SetQuestStatus(quest.IsDone);
        ShowRewards(card);
        ShowQuestInfoScreen(card.QuestInfo);
        FillObjectives(card);
        // Sent last, so that whoever listens finds the page open and its objectives filled.
        EventManager.BroadcastAll(TutorialEvents.QUEST_SELECTED);
    }

    /// <summary>
    /// The congratulation and the objectives exclude each other; the reward panel is shown in both
    /// states.
    /// </summary>
    private void SetQuestStatus(bool done)
    {
        completePanel.SetActive(done);
        congratulationPanel.SetActive(done);
        objectivesPanel.SetActive(!done);
        rewardTitlePanel.SetActive(false);
        rewardPanel.SetActive(true);
    }

    private void FillObjectives(QuestPreviewItem card)
    {
        var quest = card.ActiveQuest;
        if (quest.IsDone)
            return;

        questObjectivesList.Resize(DefaultQuestInfoObjectivesCount, objectivesList);
        // Rows are reused from quest to quest, so all are reset before any is filled. With 3 rows
        // and 2 parts, the third would otherwise still show an objective of the quest seen before.
        questObjectivesList.ForEach(row => row.SetObjectiveState(false));
        // By index: pairing the rows with the parts in a query costs the first opening its compiling.
        int filled = Math.Min(questObjectivesList.Count, quest.Parts.Length);
        var texts = new TextExtension[filled];
        for (int i = 0; i < filled; i++)
        {
            // Declared inside the loop, so that each row's callbacks hold their own part and row,
            // not those of the last turn.
            var row = questObjectivesList[i];
            var part = quest.Parts[i];
            texts[i] = row.questInfoText;
            row.SetObjectiveInfo(
                part,
                quest.IsPuzzle,
                () => SkipPart(part, card),
                () => RevealHint(part, card),
                () => RevealItem(part, card),
                () => OnOrderInfoButtonClick(part, card, row)
            );
        }
        // Needs the rows' sentences already written. The array is exactly as long as the filled
        // rows, so it holds no gaps.
        FontSizeOptimizer(texts);
    }

    private void SkipPart(QuestPart part, QuestPreviewItem card)
    {
        // When the skip does not go through, the player is led to the hard currency window with
        // the part's price, and the page stays as it was.
        if (part.Skip(CostTypes.All))
            Redraw("Skip Quest Part", part, card);
        else
            CurrencyValueAnalyser.Instance.HardCurrencyWindowCertifier(part.SkipCost.HardCurrency, Close);
    }

    private void RevealHint(QuestPart part, QuestPreviewItem card)
    {
        // Asking spends nothing: the cost is spent only when the gem window runs the action, and
        // the page is redrawn only from OnApprove.
        AskForGems(part.ShowHintCost, () => QuestManager.Instance.SpentShowHintCost(part, OnApprove));

        void OnApprove()
        {
            PlayAudio("SFX/QuestHint");
            Redraw("Skip Puzzle Quest Hint", part, card);
        }
    }

    private void RevealItem(QuestPart part, QuestPreviewItem card) =>
        AskForGems(
            part.ShowItemCost,
            () => QuestManager.Instance.SpentShowItemCost(part, () => Redraw("Skip Puzzle Quest Icon", part, card))
        );

    private void AskForGems(CostInfo cost, Action spend) =>
        GemConsumeWindow.Ask(
            cost.HardCurrency.Amount,
            spend,
            type: GemConsumeWindow.GemConsumeType.QuestSkipHintsType,
            parent: Node
        );

    /// <summary>
    /// The approval may arrive when the book is already minimized. The action is logged all the
    /// same, but the page is not filled then, as that would open it and bring out the giver.
    /// </summary>
    private void Redraw(string action, QuestPart part, QuestPreviewItem card)
    {
        LogAction(action, part.VGOID);
        if (!Minimized)
            OnQuestItemClick(card);
    }
}
