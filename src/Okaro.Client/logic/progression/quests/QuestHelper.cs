/*
 * Decides when the hint balloon is shown, moved to another quest or closed. START_DELAY seconds
 * after the game has started, StartHinting reads the level limit and shows the first hint. Later
 * the opening of the main menu, progress on the hinted quest and a timed check in OnFrame all lead
 * to ShowCurrentHint, which judges afresh. It keeps the quest last hinted at in currentQuest,
 * against which the other methods compare.
 */
namespace Okaro.Logic.QuestSystem;

/// <summary>Keeps the hint balloon on the first visible quest, for players who are still new and not in a tutorial.</summary>
public sealed class QuestHelper : WorldMonoBehaviorSingleton<QuestHelper>
{
    private const string MAIN_MENU_OPENED = "WOMainBase";
    private const float START_DELAY = 10;

    private readonly float tutorialCheckGapTime = 10;
    private float nextTutorialCheckTime = 10;
    /// <summary>
    /// Stands only until StartHinting puts the formula's value here; a player exactly at the limit
    /// still gets hints.
    /// </summary>
    private uint helperMaximumLevel = 50;
    private bool gameStarted;
    private Quest? currentQuest;
    private QuestHelperWindow? helperWindow;

    private bool IsWanted => !IsTutorialRunning() && CurrentPlayer.Level <= helperMaximumLevel;

    private bool IsShowing => helperWindow is { IsShowing: true };

    public bool IsTutorialRunning() => NotificationManager.Instance.IsInToutrial();

    /// <summary>
    /// A group at the head of the list gives null, even when plain quests follow it, and the hint
    /// is then closed.
    /// </summary>
    public Quest? GetCurrentQuest() => QuestManager.Instance.VisibleQuests is [Quest first, ..] ? first : null;

    public void ShowCurrentHint()
    {
        if (!IsWanted)
        {
            CloseHint();
            return;
        }

        // The window is fetched when a hint is first wanted, and closed once so that it starts
        // from a known state.
        if (helperWindow is null)
        {
            helperWindow = QuestHelperWindow.Instance;
            helperWindow.Close();
        }

        currentQuest = GetCurrentQuest();
        if (currentQuest is null)
            CloseHint();
        else
            helperWindow.Show([currentQuest]);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        EventManager.AddListener(GameEvents.GAME_STARTED, OnGameStarted);
        EventManager.AddListener(MAIN_MENU_OPENED, OnMainMenuOpen);
        EventManager.AddListener<Quest>(Events.QUEST_GETS_DONE, OnQuestGetDone);
        EventManager.AddListener<Quest>(Events.QUEST_GETS_COMPLETED, OnQuestGetDone);
        EventManager.AddListener<QuestPart>(Events.PART_GETS_DONE, OnQuestPartGetDone);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener(GameEvents.GAME_STARTED, OnGameStarted);
        EventManager.RemoveListener(MAIN_MENU_OPENED, OnMainMenuOpen);
        EventManager.RemoveListener<Quest>(Events.QUEST_GETS_DONE, OnQuestGetDone);
        EventManager.RemoveListener<Quest>(Events.QUEST_GETS_COMPLETED, OnQuestGetDone);
        EventManager.RemoveListener<QuestPart>(Events.PART_GETS_DONE, OnQuestPartGetDone);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // While no window has been fetched the timer rests, and the opening of the main menu can
        // bring the first hint.
        if (!gameStarted || helperWindow is null || Time.Now <= nextTutorialCheckTime)
            return;

        nextTutorialCheckTime = Time.Now + tutorialCheckGapTime;
        // Catches what no event tells, such as a tutorial that has begun, a level now above the
        // limit or a new first quest.
        if (!IsWanted || !IsShowing || currentQuest != GetCurrentQuest())
            ShowCurrentHint();
    }

    private void OnGameStarted() => DelayedCall(StartHinting, START_DELAY);

    private void StartHinting()
    {
        helperMaximumLevel = (uint)CurrentPlayer.Evaluate("QuestHelperLevel");
        ShowCurrentHint();
        // Raised last, so that neither the menu nor the timer shows a hint before the level limit
        // has been read.
        gameStarted = true;
    }

    private void OnMainMenuOpen()
    {
        if (gameStarted)
            ShowCurrentHint();
    }

    private void OnQuestGetDone(Quest quest)
    {
        // With no current quest the right side is null, which no ID equals, so nothing happens.
        if (quest.ID == currentQuest?.ID)
            ShowCurrentHint();
    }

    /// <summary>
    /// A finished part may change what the balloon should say, so it refreshes the hint just as its
    /// quest would.
    /// </summary>
    private void OnQuestPartGetDone(QuestPart part) => OnQuestGetDone(part.Quest);

    private void CloseHint()
    {
        // IsShowing is true only for a window that exists, which is why the next line may rule out
        // null.
        if (IsShowing)
            helperWindow!.Close();
    }
}
