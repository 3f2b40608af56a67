/*
 * Finds visible quests whose building tasks the own map already satisfies, and reports them to the
 * server. Each frame after the game has started it collects the visible entries, skips groups and
 * hands every quest to ProcessQuest. Nothing is changed in the quest itself here.
 */
namespace Okaro.Logic.QuestSystem;

/// <summary>Completes the building tasks that the player had fulfilled before the quest came up.</summary>
public sealed class QuestAI : WorldMonoBehaviorSingleton<QuestAI>
{
    /// <summary>
    /// The hash is that of the construction-started event, whatever the field's name suggests.
    /// </summary>
    public static readonly int FINISH_CONSTRUCTION = HashUtitlites.GetStringHash(
        VGOEvents.VBEHAVIOR_CONSTRUCTION_STARTED
    );

    private readonly HashSet<Quest> processedQuests = [];
    private bool isGameStarted;

    /// <summary>Looks at a quest, once.</summary>
    public void ProcessQuest(Quest quest)
    {
        // A quest counts as looked at by reference, so a new object from a newer definition is
        // examined again.
        if (quest.IsDone || !processedQuests.Add(quest))
            return;

        foreach (var part in quest.Parts)
        {
            if (AsksForBuilding(part) && IsPartLogicalyDone(part))
                LogicProxy.Send_Quest_Done_Count(CurrentPlayer.UUID, quest.ID, part.ID, part.Count);
        }
    }

    /// <summary>
    /// More than enough will do: a Number of 2 is met by two or by three matching buildings.
    /// </summary>
    public bool IsPartLogicalyDone(QuestPart part) =>
        MapLoader.Instance.OnMap.Count(vgo => vgo.Identifier == part.VGOID) >= part.Number;

    protected override void OnCreate()
    {
        base.OnCreate();
        EventManager.AddListener(GameEvents.GAME_STARTED, OnGameStarted);
    }

    protected override void OnFrame()
    {
        base.OnFrame();

        // While the player is visiting, the buildings on the map are somebody else's.
        if (!isGameStarted || !CurrentPlayer.IsOnOwnMap)
            return;

        using var visible = new ScratchList<IQuest>();
        QuestManager.Instance.CollectVisible(visible.Items);
        foreach (var entry in visible.Items)
        {
            if (entry is Quest quest)
                ProcessQuest(quest);
        }
    }

    /// <summary>
    /// A part that names no building type has nothing to be counted on the map.
    /// </summary>
    private static bool AsksForBuilding(QuestPart part) =>
        HashUtitlites.GetStringHash(part.Event) == FINISH_CONSTRUCTION && part.VGOID != VGOIdentifier.Invalid;

    private void OnGameStarted() => isGameStarted = true;
}
