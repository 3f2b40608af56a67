/*
 * Drives the quests once per frame, but only after the server's state is loaded and the game has
 * started. The hidden quests are updated first, then the visible ones. Both passes walk Quests in
 * order and end at the first quest whose unlock level is not reached, so a quest placed behind it
 * waits too. VisibleQuests only selects what to show and updates nothing.
 */
namespace Okaro.Logic.QuestSystem;

/// <summary>Owns the quests, and activates them in the order of the data, at most four visible ones at a time.</summary>
public sealed partial class QuestManager : WorldMonoBehaviorSingleton<QuestManager>, IUpdatableSubSystem
{
    public const int MAX_ACTIVE_COUNT = 4;

    private bool gameStarted;

    public IQuest[] Quests { get; private set; } = [];

    public IQuest[] VisibleQuests
    {
        get
        {
            using var visible = new ScratchList<IQuest>();
            CollectVisible(visible.Items);
            // The result is copied because the scratch list is disposed when the getter returns.
            return [.. visible.Items];
        }
    }

    public void SpentShowHintCost(QuestPart part, Action? onApprove, Action? onReject = null) =>
        part.SpentShowHintCost(onApprove, onReject);

    public void SpentShowItemCost(QuestPart part, Action? onApprove, Action? onReject = null) =>
        part.SpentShowItemCost(onApprove, onReject);

    /// <summary>Unlike activation, this looks past quests that are still locked.</summary>
    internal void CollectVisible(List<IQuest> visible)
    {
        foreach (var quest in Quests)
        {
            if (IsShown(quest))
                visible.Add(quest);
            // Entries already in the list count towards the limit, so the caller must pass it
            // empty.
            if (visible.Count == MAX_ACTIVE_COUNT)
                return;
        }
    }

    private static bool IsShown(IQuest quest) => quest is { IsVisible: true, IsCompleted: false, IsUnlocked: true };

    protected override void OnCreate()
    {
        base.OnCreate();
        SubSystemUpdater.Instance.Register(this);
        EventManager.AddListener(GameEvents.GAME_STARTED, OnGameStarted);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!IsUserStateLoaded || !gameStarted)
            return;
        UpdateHiddenQuests();
        UpdateVisibleQuests();
    }

    private void OnGameStarted() => gameStarted = true;

    // A hidden quest belongs to one level, and is missed by whoever passes it.
    private void UpdateHiddenQuests()
    {
        var level = CurrentPlayer.Level;
        foreach (var quest in Quests)
        {
            if (!quest.IsUnlockLevelReached)
                return;
            // At level 7, a hidden quest with unlock level 7 is updated, while one with 5 is
            // passed over.
            if (!quest.IsVisible && quest.UnlockLevel >= level)
                quest.Update();
        }
    }

    private void UpdateVisibleQuests()
    {
        var updated = 0;
        foreach (var quest in Quests)
        {
            if (!quest.IsUnlockLevelReached || updated == MAX_ACTIVE_COUNT)
                return;
            // Skipped quests take up no place: with the first two completed, the third to the
            // sixth are updated.
            if (!quest.IsVisible || quest.IsCompleted)
                continue;
            quest.Update();
            updated++;
        }
    }
}
