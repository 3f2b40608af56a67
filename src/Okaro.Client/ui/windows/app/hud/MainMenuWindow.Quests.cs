/*
 * Keeps the quest button in step with the quest manager. Quest events lead to CheckAvailableQuest,
 * which sets the icon, the count and, through ShowQuestNews, the word on the alert badge.
 * RemindOfQuests repeats the wiggle and shake on timers and, within a range of levels, runs
 * CheckQuestHelperState, which shows the arrow after a wait. Opening the quest book marks the news
 * as shown, hides the badge and lengthens the wait for the next arrow. The badge's active state is
 * itself read as the sign that news is waiting.
 */
namespace Okaro.UI.Windows;

// The quest button: its count, its word of what is new in the book, and the arrow that leads new players to it.
public sealed partial class MainMenuWindow
{
    private const string QUEST_WINDOW = "QuestWindow";
    private const uint QUEST_HELPER_RESTART_LEVEL = 5;
    private const float QUEST_HELPER_GAP_GROWTH = 15;
    private const float EFFECT_ALLOWANCE = 0.5f;

    // The quests that are activated as the farm loads are no news.
    private const float QUEST_ALERT_DELAY = 3;

    public Color transparentColor = new(1, 1, 1, 2 / 3f);
    public float questIconAnimationTimeGap = 5;
    public float alertIconAnimationGapTime = 10;
    /// <summary>
    /// The gap in use, which OnQuestWindowOpened works out again from
    /// originalQuestHelperArrowTimeGap, so a change made here lasts until the book is next opened.
    /// </summary>
    public float questHelperArrowTimeGap = 30;
    public float originalQuestHelperArrowTimeGap = 30;
    public int minimumQuestHelperLevel = 4;
    public int maximumQuestHelperLevel = 7;

    private Image questButtonImage = null!;
    private Node questIcon = null!;
    private Node questIconColored = null!;
    /// <summary>
    /// The same node as questIconColored, as questAlertRect is the same as questAlert; the effects
    /// take the two as separate arguments.
    /// </summary>
    private Node questIconColoredRect = null!;
    private Node questAlert = null!;
    private Node questAlertRect = null!;
    private TextExtension questAlertText = null!;
    private Node questCountBoard = null!;
    private TextExtension questCountText = null!;
    private Node questHelperArrow = null!;
    /// <summary>
    /// Null until the book is first opened. It is kept after that, so whether the book is open is
    /// read from IsUp.
    /// </summary>
    private WindowBase? questBook;
    private bool isQuestRewardAvailable;
    private float nextQuestIconAnimationTime;
    private float nextAlertIconAnimationTime;
    private float nextQuestHelperArrowTime;
    private bool questHelperIsActive;
    private int questHelperShowCounter;

    public void CheckAvailableQuest()
    {
        var quests = QuestManager.Instance.VisibleQuests;
        // A reward waits while a quest is done but not yet completed, that is, claimed.
        isQuestRewardAvailable = quests.Any(quest => quest.IsDone && !quest.IsCompleted);
        questButtonImage.Color = isQuestRewardAvailable ? Color.White : transparentColor;
        questIcon.SetActive(!isQuestRewardAvailable);
        questIconColored.SetActive(isQuestRewardAvailable);
        questCountBoard.SetActive(quests.Length != 0);
        // The jump plays on a changed number and not on every check. At zero the call hides the
        // board and leaves the old number in the text.
        if (UIText.Number(quests.Length) != questCountText.RequestedText)
            ChangeQuestNumberWithEffect(quests.Length);
        ShowQuestNews();
    }

    public void ChangeQuestNumberWithEffect(int availableQuestsCount)
    {
        questCountBoard.SetActive(availableQuestsCount != 0);
        if (availableQuestsCount != 0)
            QuestEffects.Jump(questCountBoard, questCountText, UIText.Number(availableQuestsCount));
    }

    public void CheckQuestHelperState()
    {
        if (NotificationManager.Instance.IsInToutrial() || !QuestBookWaits)
        {
            // This also clears the running wait, so the next check that finds news starts a full
            // gap again.
            DeactiveQuestHelper();
            return;
        }

        // The first check with news starts the clock and shows nothing yet; with the default gap
        // the arrow can come 30 seconds later.
        if (!questHelperIsActive)
            (questHelperIsActive, nextQuestHelperArrowTime) = (true, Time.Now + questHelperArrowTimeGap);
        // An arrow that is still up is not counted a second time, and none comes while the panels
        // are sliding.
        if (Time.Now <= nextQuestHelperArrowTime || !isCompletlyInside || questHelperArrow.ActiveSelf)
            return;
        nextQuestHelperArrowTime = Time.Now + questHelperArrowTimeGap;
        questHelperArrow.SetActive(true);
        questHelperShowCounter++;
    }

    public void DeactiveQuestHelper()
    {
        questHelperIsActive = false;
        questHelperArrow.SetActive(false);
    }

    // The arrow leads to the book while it is closed and holds news, as the button's word says: a quest that it has not
    // shown yet, or a reward. Progress on a quest that the book has shown is no reason to lead the player back to it.
    private bool QuestBookWaits => questBook is not { IsUp: true } && questAlert.ActiveSelf;

    private void FindQuestIndicators()
    {
        questButtonImage = Child<Image>("Quests_Button");
        (questIcon, questIconColored) = (Child("QuestIcon"), Child("QuestIconColored"));
        (questAlert, questHelperArrow) = (Child("QuestAlert"), Child("QuestHelperArrow"));
        questAlertText = Child<TextExtension>("QuestAlertText");
        (questIconColoredRect, questAlertRect) = (questIconColored, questAlert);
        (questCountBoard, questCountText) = (Child("QuestAlarm"), Child<TextExtension>("QuestaWarningText"));
    }

    private void ListenToQuests()
    {
        // Only activations are held back; the listeners below start at once.
        Tween.Wait(
            Node,
            QUEST_ALERT_DELAY,
            () => EventManager.AddListener<Quest>(QuestEvents.QUEST_ACTIVATED, SomeQuestActivated)
        );
        EventManager.AddListener(OPENED_CODE_PREFIX + QUEST_WINDOW, OnQuestWindowOpened);
        EventManager.AddListener<Quest>(QuestEvents.QUEST_GETS_DONE, SomeQuestGetDone);
        EventManager.AddListener<Quest>(QuestEvents.QUEST_GETS_COMPLETED, SomeQuestClaimed);
    }

    private void SomeQuestActivated(Quest NewQuest)
    {
        // While the saved state of the quests is still loading, their events say nothing new about
        // the player.
        if (QuestManager.Instance.IsUserStateLoaded && NewQuest.IsVisible)
            ShowQuestNews();
    }

    private void SomeQuestGetDone(Quest quest)
    {
        if (QuestManager.Instance.IsUserStateLoaded)
            CheckAvailableQuest();
    }

    // The word is read from the quests and what of them the book has shown, so that a restart brings it back as it was.
    private void ShowQuestNews()
    {
        if (QuestNews.Word(QuestManager.Instance.VisibleQuests) is not { } key)
        {
            questAlert.SetActive(false);
            return;
        }
        var word = UIText.Of(key);
        // An unchanged word is not written again.
        if (questAlertText.RequestedText != word)
            questAlertText.Text = word;
        questAlert.SetActive(true);
    }

    private void SomeQuestClaimed(Quest quest)
    {
        // QuestNews hears of the claim first, because CheckAvailableQuest ends by asking it for
        // the word.
        QuestNews.Claimed(quest);
        CheckAvailableQuest();
    }

    private void OnQuestWindowOpened()
    {
        questBook = WindowsManager.Instance.FindOpenWindow(QUEST_WINDOW);
        QuestNews.Shown(QuestManager.Instance.VisibleQuests);
        questAlert.SetActive(false);
        Tween.Cancel(questAlert, runCompletions: true);
        // Measured from the original gap, so it does not compound: after two arrows it is 30 + 2 *
        // 15 = 60 seconds.
        questHelperArrowTimeGap = originalQuestHelperArrowTimeGap + questHelperShowCounter * QUEST_HELPER_GAP_GROWTH;
        DeactiveQuestHelper();
    }

    private void RemindOfQuests()
    {
        if (isQuestRewardAvailable && Time.Now > nextQuestIconAnimationTime)
        {
            // The allowance comes on top of the gap, so wiggles start at least 5.5 seconds apart
            // and, below, shakes 10.5.
            nextQuestIconAnimationTime = Time.Now + questIconAnimationTimeGap + EFFECT_ALLOWANCE;
            QuestEffects.Wiggle(questIconColored, questIconColoredRect);
        }
        if (questAlert.ActiveSelf && Time.Now > nextAlertIconAnimationTime)
        {
            nextAlertIconAnimationTime = Time.Now + alertIconAnimationGapTime + EFFECT_ALLOWANCE;
            QuestEffects.Shake(questAlert, questAlertRect);
        }
        // Both ends count, so levels 4 to 7 by default. Past the top this no longer runs the
        // check, which is why SetUserLevel takes the arrow down itself.
        if (CurrentPlayer.Level >= minimumQuestHelperLevel && CurrentPlayer.Level <= maximumQuestHelperLevel)
            CheckQuestHelperState();
    }

    // Each completion starts the next step, which plays on unseen and leaves the piece at rest.
    private void FinishQuestEffects()
    {
        foreach (var piece in (Node[])[questIconColored, questAlert, questCountBoard, questCountText.Node])
            Tween.Cancel(piece, runCompletions: true);
    }
}
