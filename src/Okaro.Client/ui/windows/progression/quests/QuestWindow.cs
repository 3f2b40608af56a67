namespace Okaro.UI.Windows;

/// <summary>The quest book: a card for each quest at hand, and a page for the one that is tapped.</summary>
public sealed partial class QuestWindow : WindowBase
{
    private const int NO_QUEST = -1;

    // Before this level the tutorial is still leading the player through the book.
    private const uint FIRST_LEVEL_THAT_CLOSES = 4;

    private static readonly string[] PartChanges = [QuestEvents.SOMETHING_CHANGED_IN_PART, QuestEvents.PART_GETS_DONE];

    private static readonly string[] QuestChanges =
    [
        QuestEvents.QUEST_GETS_DONE,
        QuestEvents.QUEST_GETS_COMPLETED,
        QuestEvents.QUEST_ACTIVATED,
    ];

    private readonly List<QuestPreviewItem> questPreviewItemList = [];
    private Node[] questPanels = [];
    private Node noteBook = null!;
    private Node listScreen = null!;
    private Node infoScreen = null!;
    private Node backButton = null!;
    private Node noQuestsPanel = null!;

    // A quest changed while the book was open: the cards are filled again once, in the next frame.
    private bool cardsAreStale;

    public StringID ViewQuestText { get; set; }
    public StringID TakeQuestRewardText { get; set; }

    private static IQuest[] VisibleQuests => QuestManager.Instance.VisibleQuests;

    /// <summary>May take the id of the quest whose page is to open at once.</summary>
    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        CloseControl = CloseControls.ByWorldTap;
        HideItemInfo();
        NotificationManager.Instance.ResetQuestNotification();
        // The book grows in with its cards or its page already on it: it is never seen empty.
        PreviewQuests(Argument(arguments, 0, NO_QUEST));
        UIEffectBase.SettingElementsLarger(noteBook, UIEffectsResizeValue, ResizeObjectAnimateTime);
    }

    public override void Close()
    {
        Tween.Cancel(noteBook);
        WindowCharacterName = "";
        ShowScreen(null);
        UIHelper.Instance.RemoveLoading(listScreen);
        base.Close();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (noteBook, noQuestsPanel) = (Child("NoteBookBG"), Child("NoQuestsPanel"));
        (listScreen, infoScreen) = (Child("QuestsPreviewPanel"), Child("QuestInfoPanel"));
        questPanels =
        [
            .. Enumerable
                .Range(1, QuestManager.MAX_ACTIVE_COUNT)
                .Select(slot => Child("QuestPanel" + UIText.Number(slot))),
        ];
        backButton = Bind("BackButton", ShowMainScreen).Node;
        Bind("CloseButton", Close);
        FindPage();
        FindGiverPlace();
        FindItemInfo();
        FindRewards();
        ShowScreen(null);
        EventManager.AddListener(GameEvents.GAME_STARTED, PrepareGivers);
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        EventManager.RemoveListener(GameEvents.GAME_STARTED, PrepareGivers);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        noteBook.LocalScale = Vector3.One / UIEffectsResizeValue;
        EventManager.AddListener<uint>(UserEvents.LEVEL_UP, OnLevelUp);
        FollowQuests(true);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener<uint>(UserEvents.LEVEL_UP, OnLevelUp);
        FollowQuests(false);
    }

    private void FollowQuests(bool follow)
    {
        foreach (var code in PartChanges)
            Listen<QuestPart>(code, OnPartChanged, follow);
        foreach (var code in QuestChanges)
            Listen<Quest>(code, OnQuestChanged, follow);
    }

    private static void Listen<T>(string code, Callback<T> handler, bool listen)
    {
        if (listen)
            EventManager.AddListener(code, handler);
        else
            EventManager.RemoveListener(code, handler);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        HideItemInfoInTime();
        if (!cardsAreStale)
            return;
        cardsAreStale = false;
        // The page is left alone: going back to the cards fills them anew.
        if (listScreen.ActiveSelf)
            PreviewQuests(NO_QUEST);
    }

    // The cards follow their quests while the book is open: a count that rises, a quest that ends, is paid or comes.
    private void OnPartChanged(QuestPart part) => cardsAreStale = true;

    private void OnQuestChanged(Quest quest) => cardsAreStale = true;

    private void OnLevelUp(uint level)
    {
        if (level >= FIRST_LEVEL_THAT_CLOSES)
            Close();
    }

    private void ShowScreen(Node? screen)
    {
        listScreen.SetActive(screen == listScreen);
        infoScreen.SetActive(screen == infoScreen);
        backButton.SetActive(screen == infoScreen);
    }

    private void PreviewQuests(int DefaultQuestID)
    {
        ShowScreen(listScreen);
        if (!QuestManager.Instance.IsUserStateLoaded)
        {
            UIHelper.Instance.AddLoading(listScreen);
            return;
        }

        var quests = VisibleQuests;
        noQuestsPanel.SetActive(quests.Length == 0);
        questPreviewItemList.Resize(quests.Length, listScreen);
        foreach (var (index, slot) in questPanels.Index())
        {
            slot.SetActive(index < quests.Length);
            if (index < quests.Length)
                FillCard(questPreviewItemList[index], quests[index], index);
        }
        if (questPreviewItemList.Find(card => card.QuestInfo.ID == DefaultQuestID) is { } wanted)
            OnQuestItemClick(wanted);
    }

    private void FillCard(QuestPreviewItem card, IQuest quest, int index)
    {
        card.Node.SetParent(questPanels[index], keepWorld: false);
        var label = quest.IsDone ? TakeQuestRewardText : ViewQuestText;
        card.SetQuestInfo(() => OnQuestItemClick(card), quest, index, label.Text);
    }
}
