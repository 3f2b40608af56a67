namespace Okaro.UI.Windows;

// The page of one quest, and what its objectives offer.
public sealed partial class QuestWindow
{
    private const float SCROLL_DELAY = 0.5f;

    public int DefaultQuestInfoObjectivesCount = 3;

    private readonly List<QuestInfoObjectiveItem> questObjectivesList = [];
    private TextExtension titleText = null!;
    private TextExtension descriptionText = null!;
    private TextExtension congratulationText = null!;
    private Scrollbar descriptionScrollbar = null!;
    private Image giverImage = null!;
    private Node objectivesList = null!;

    // Beside the book on a screen of 16:9 half of the giver stands behind it, as designed; on a narrower one, far more.
    private const float LEAST_OF_THE_GIVER = 1 / 3f;

    private Node objectivesPanel = null!;
    private int giverMeasuredAt;
    private float giverSettlesBy;
    private Node congratulationPanel = null!;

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
        if (quest.IsDone)
            congratulationText.Text = quest.Congratulation.Text;

        // The congratulation stands below the description.
        DelayedCall(() => descriptionScrollbar.Value = quest.IsDone ? 0 : 1, SCROLL_DELAY);
        giverImage.Sprite = LoadProperEventSprite(quest.QuestGiverAvatarPath);
        SetQuestStatus(quest.IsDone);
        ShowRewards(card);
        ShowQuestInfoScreen(card.QuestInfo);
        FillObjectives(card);
        EventManager.BroadcastAll(TutorialEvents.QUEST_SELECTED);
    }

    private void SetQuestStatus(bool done)
    {
        completePanel.SetActive(done);
        congratulationPanel.SetActive(done);
        objectivesPanel.SetActive(!done);
        rewardTitlePanel.SetActive(false);
        rewardPanel.SetActive(true);
    }

    private void ShowQuestInfoScreen(IQuest entry)
    {
        windowCharacterScript?.Node.SetActive(true);
        WindowCharacterName = entry.QuestGiverCharacterPath.Replace("Prefabs/", "");
        InstantiateWindowCharacter();
        ShowScreen(infoScreen);
        giverMeasuredAt = 0;
    }

    // The book and its giver take their places over a few frames after a change of shape.
    private const float GIVER_SETTLE_TIME = 0.5f;

    // Where the book leaves too little room beside it, its quest giver would stand behind it with only a slice of them
    // in sight: then the page's portrait stands for them alone. Measured once the book has grown, and at each new shape.
    private void KeepGiverInSight()
    {
        if (windowCharacterScript is not { } giver || noteBook.LocalScale.X < 1)
            return;
        if (giverMeasuredAt != Screen.Width)
            (giverMeasuredAt, giverSettlesBy) = (Screen.Width, Time.Now + GIVER_SETTLE_TIME);
        if (Time.Now > giverSettlesBy)
            return;
        giver.Node.SetActive(true);
        giver.CameraOnMoveSetData();
        giver.Node.SetActive(ShareInSight(giver.SeenRect(), Canvas.ScreenRectOf(noteBook)) >= LEAST_OF_THE_GIVER);
    }

    /// <summary>How much of a figure the screen shows beside a panel that is drawn over it.</summary>
    private static float ShareInSight(Rect figure, Rect panel)
    {
        var onScreen = figure.Intersection(Screen.Rect);
        var covered = onScreen.Intersection(panel);
        var whole = figure.Width * figure.Height;
        return whole > 0 ? (onScreen.Width * onScreen.Height - covered.Width * covered.Height) / whole : 0;
    }

    private void FillObjectives(QuestPreviewItem card)
    {
        var quest = card.ActiveQuest;
        if (quest.IsDone)
            return;

        questObjectivesList.Resize(DefaultQuestInfoObjectivesCount, objectivesList);
        questObjectivesList.ForEach(row => row.SetObjectiveState(false));
        // By index: pairing the rows with the parts in a query costs the first opening its compiling.
        int filled = Math.Min(questObjectivesList.Count, quest.Parts.Length);
        var texts = new TextExtension[filled];
        for (int i = 0; i < filled; i++)
        {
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
        FontSizeOptimizer(texts);
    }

    private void SkipPart(QuestPart part, QuestPreviewItem card)
    {
        if (part.Skip(CostTypes.All))
            Redraw("Skip Quest Part", part, card);
        else
            CurrencyValueAnalyser.Instance.HardCurrencyWindowCertifier(part.SkipCost.HardCurrency, Close);
    }

    private void RevealHint(QuestPart part, QuestPreviewItem card)
    {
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

    private void Redraw(string action, QuestPart part, QuestPreviewItem card)
    {
        LogAction(action, part.VGOID);
        if (!Minimized)
            OnQuestItemClick(card);
    }
}
