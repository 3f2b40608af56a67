namespace Okaro.UI.Windows;

/// <summary>The card that announces a new or finished quest. It waits until nothing stands before the HUD.</summary>
public sealed class QuestNotificationWindow : PopUpCardWindow
{
    private const float QUIET_START_TIME = 3;

    private Button openQuestButton = null!;
    private TextExtension questText = null!;
    private Node questCompletedIcon = null!;
    private Node newQuestCaption = null!;
    private Node finishedQuestCaption = null!;

    /// <summary>Announcements that wait for the card to be back above the screen, in the order in which they came.</summary>
    private readonly Queue<(Quest Quest, bool IsFinished)> waiting = [];

    /// <summary>From the choice of a card until it has left.</summary>
    private bool isPresenting;
    private (Quest Quest, bool IsFinished)? presented;
    private bool presentedHasCome;
    private bool isGameStarted;
    private bool isLevelUpOpned;

    // It also waits for the HUD, to whose quest button it belongs, and for the level-up window to have gone.
    protected override bool MayComeIn => base.MayComeIn && MainMenuWindow.Instance.isOpen && !isLevelUpOpned;

    public static QuestNotificationWindow Instance => Kept2D<QuestNotificationWindow>();

    protected override string TargetWindow => "QuestWindow";

    public override void GameStarted()
    {
        base.GameStarted();
        isGameStarted = true;
        // A card cut short by the restart must not hold back those that come after it.
        (isPresenting, presented) = (false, null);
        waiting.Clear();

        // The quests that are active from the start are no news, but an end whose card never came in still is.
        DelayedCall(ListenToActivations, QUIET_START_TIME);
    }

    // A card that waited for the book to close is no news if the book showed what it would tell.
    public override void OpenAniamte()
    {
        if (!IsDestroyed && presented is { } card && !presentedHasCome && !IsOwed(card))
        {
            (isPresenting, presented) = (false, null);
            PresentNext();
            return;
        }
        base.OpenAniamte();
    }

    public void SomeQuestActivated(Quest quest)
    {
        if (isGameStarted)
            Announce(quest, isFinished: false);
    }

    public void SomeQuestDone(QuestPart questPart)
    {
        if (questPart.Quest.IsDone)
            Announce(questPart.Quest, isFinished: true);
    }

    protected override void Left()
    {
        base.Left();
        (isPresenting, presented) = (false, null);
        PresentNext();
    }

    protected override void OnSlidIn()
    {
        base.OnSlidIn();
        if (presented is not ({ } quest, var isFinished))
            return;
        presentedHasCome = true;
        if (isFinished)
            QuestNews.Carded(quest);
        else
            QuestNews.NewCarded(quest);
    }

    protected override void UISpaceCharacterDisableCertifier(WindowBase OpenedWindow)
    {
        isLevelUpOpned |= OpenedWindow is NotificationLevelUpWindow;
        base.UISpaceCharacterDisableCertifier(OpenedWindow);
    }

    protected override void UISpaceCharacterEnableCertifier(WindowBase ClosedWindow) =>
        isLevelUpOpned &= ClosedWindow is not NotificationLevelUpWindow;

    protected override void OnCreate()
    {
        base.OnCreate();
        openQuestButton = BindCard();
        questText = Child<TextExtension>("QuestText");
        questCompletedIcon = Child("TickIcon");
        (newQuestCaption, finishedQuestCaption) = (Child("NewCaption"), Child("FinishedCaption"));
        EventManager.AddListener<QuestPart>(QuestEvents.PART_GETS_DONE, SomeQuestDone);
    }

    // The HUD creates this card while the game's start is being announced, too late for the card to hear it.
    protected override void OnBegin()
    {
        base.OnBegin();
        if (!isGameStarted && WindowsManager.Instance.GameStarted)
            GameStarted();
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        EventManager.RemoveListener<QuestPart>(QuestEvents.PART_GETS_DONE, SomeQuestDone);
        EventManager.RemoveListener<Quest>(QuestEvents.QUEST_ACTIVATED, SomeQuestActivated);
    }

    private void ListenToActivations()
    {
        if (IsDestroyed)
            return;
        EventManager.AddListener<Quest>(QuestEvents.QUEST_ACTIVATED, SomeQuestActivated);
        AnnounceOwedCards();
    }

    private void AnnounceOwedCards()
    {
        if (IsDestroyed)
            return;
        if (!QuestManager.Instance.IsUserStateLoaded)
        {
            DelayedCall(AnnounceOwedCards, QUIET_START_TIME);
            return;
        }
        foreach (var quest in QuestManager.Instance.VisibleQuests.OfType<Quest>())
        {
            if (QuestNews.OwesCard(quest))
                Announce(quest, isFinished: true);
        }
    }

    private void Announce(Quest quest, bool isFinished)
    {
        if (
            !quest.IsVisible
            || !QuestManager.Instance.Quests.Contains(quest)
            || waiting.Contains((quest, isFinished))
            || !IsOwed((quest, isFinished))
        )
            return;
        waiting.Enqueue((quest, isFinished));
        PresentNext();
    }

    private void PresentNext()
    {
        if (isPresenting || !TryTakeNext(out var next))
            return;
        (isPresenting, presented, presentedHasCome) = (true, next, false);
        questCompletedIcon.SetActive(next.IsFinished);
        finishedQuestCaption.SetActive(next.IsFinished);
        newQuestCaption.SetActive(!next.IsFinished);
        // At once, and not by the job that applies writes: the card may be in sight before that job runs.
        var title = next.Quest.Title.Text;
        questText.Text = title;
        questText.Show(title);
        Present(next.Quest.QuestGiverAvatarPath);
    }

    // What the book, or a card, has shown while this one waited is no news any more.
    private bool TryTakeNext(out (Quest Quest, bool IsFinished) next)
    {
        while (waiting.TryDequeue(out next))
        {
            if (IsOwed(next))
                return true;
        }
        return false;
    }

    private static bool IsOwed((Quest Quest, bool IsFinished) card) =>
        card.IsFinished ? QuestNews.OwesCard(card.Quest) : QuestNews.OwesNewCard(card.Quest);
}
