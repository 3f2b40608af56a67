/*
 * Answers the tutorial's questions about the first quests. Each row of PartQuestions joins a
 * request code to a quest, one of its parts and two answer codes, and ListenForQuestQuestions
 * registers a listener per row through Answer. When a request comes, CheckQuestIsCompleted
 * searches the quest manager's current list, so no progress is kept here. CheckFirstQuest stands
 * apart: it picks quests by unlock level rather than by ID, and chooses among three answers.
 */
namespace Okaro.Logic.TutorialHelper;

// Questions about the first quests.
public sealed partial class TutorialHelper
{
    /// <summary>
    /// Compared with a quest's UnlockLevel; it is not a quest ID or the player's level.
    /// </summary>
    private const uint FIRST_QUEST_LEVEL = 2;

    // The first four quests and their parts, which the tutorial asks about.
    private const int questOneID = 1420;
    /// <summary>
    /// Quest IDs run on by one from the first.
    /// </summary>
    private const int questTwoID = 1421;
    private const int questThreeID = 1422;
    private const int questFourID = 1423;
    /// <summary>
    /// Part IDs run on across the quests, three to each: part two of quest three is 2161 + 2 * 3 +
    /// 1 = 2168.
    /// </summary>
    private const int questOnePartOneID = 2161;
    private const int questOnePartTwoID = 2162;
    private const int questOnePartThreeID = 2163;
    private const int questTwoPartOneID = 2164;
    private const int questTwoPartTwoID = 2165;
    private const int questTwoPartThreeID = 2166;
    private const int questThreePartOneID = 2167;
    private const int questThreePartTwoID = 2168;
    private const int questThreePartThreeID = 2169;
    private const int questFourPartOneID = 2170;
    private const int questFourPartTwoID = 2171;
    private const int questFourPartThreeID = 2172;

    /// <summary>
    /// A part is looked for only inside the quest of its row, so a part ID paired with the wrong
    /// quest would be answered as in progress for ever. The order of the rows has no effect; a new
    /// question needs only a new row and its codes.
    /// </summary>
    private static readonly PartQuestion[] PartQuestions =
    [
        new(
            Events.CHECK_QUEST_ONE_PART_ONE,
            questOneID,
            questOnePartOneID,
            Events.QUEST_ONE_PART_ONE_COMPLETED,
            Events.QUEST_ONE_PART_ONE_INPROGRESS
        ),
        new(
            Events.CHECK_QUEST_ONE_PART_TWO,
            questOneID,
            questOnePartTwoID,
            Events.QUEST_ONE_PART_TWO_COMPLETED,
            Events.QUEST_ONE_PART_TWO_INPROGRESS
        ),
        new(
            Events.CHECK_QUEST_ONE_PART_THREE,
            questOneID,
            questOnePartThreeID,
            Events.QUEST_ONE_PART_THREE_COMPLETED,
            Events.QUEST_ONE_PART_THREE_INPROGRESS
        ),
        new(
            Events.CHECK_QUEST_TWO_PART_ONE,
            questTwoID,
            questTwoPartOneID,
            Events.QUEST_TWO_PART_ONE_COMPLETED,
            Events.QUEST_TWO_PART_ONE_INPROGRESS
        ),
        new(
            Events.CHECK_QUEST_TWO_PART_TWO,
            questTwoID,
            questTwoPartTwoID,
            Events.QUEST_TWO_PART_TWO_COMPLETED,
            Events.QUEST_TWO_PART_TWO_INPROGRESS
        ),
        new(
            Events.CHECK_QUEST_TWO_PART_THREE,
            questTwoID,
            questTwoPartThreeID,
            Events.QUEST_TWO_PART_THREE_COMPLETED,
            Events.QUEST_TWO_PART_THREE_INPROGRESS
        ),
        new(
            Events.CHECK_QUEST_THREE_PART_ONE,
            questThreeID,
            questThreePartOneID,
            Events.QUEST_THREE_PART_ONE_COMPLETED,
            Events.QUEST_THREE_PART_ONE_INPROGRESS
        ),
        new(
            Events.CHECK_QUEST_THREE_PART_TWO,
            questThreeID,
            questThreePartTwoID,
            Events.QUEST_THREE_PART_TWO_COMPLETED,
            Events.QUEST_THREE_PART_TWO_INPROGRESS
        ),
        new(
            Events.CHECK_QUEST_THREE_PART_THREE,
            questThreeID,
            questThreePartThreeID,
            Events.QUEST_THREE_PART_THREE_COMPLETED,
            Events.QUEST_THREE_PART_THREE_INPROGRESS
        ),
        new(
            Events.CHECK_QUEST_FOUR_PART_ONE,
            questFourID,
            questFourPartOneID,
            Events.QUEST_FOUR_PART_ONE_COMPLETED,
            Events.QUEST_FOUR_PART_ONE_INPROGRESS
        ),
        new(
            Events.CHECK_QUEST_FOUR_PART_TWO,
            questFourID,
            questFourPartTwoID,
            Events.QUEST_FOUR_PART_TWO_COMPLETED,
            Events.QUEST_FOUR_PART_TWO_INPROGRESS
        ),
        new(
            Events.CHECK_QUEST_FOUR_PART_THREE,
            questFourID,
            questFourPartThreeID,
            Events.QUEST_FOUR_PART_THREE_COMPLETED,
            Events.QUEST_FOUR_PART_THREE_INPROGRESS
        ),
    ];

    private static void ListenForQuestQuestions()
    {
        EventManager.AddListener(Events.CHECK_FIRST_QUEST, CheckFirstQuest);
        // The loop variables are new in each round, so every listener keeps the IDs of its own
        // row.
        foreach (var (request, questID, partID, completed, inProgress) in PartQuestions)
            Answer(request, () => CheckQuestIsCompleted(questID, partID), completed, inProgress);
    }

    /// <summary>Answers once for each visible quest of that level.</summary>
    private static void CheckFirstQuest()
    {
        // With no visible quest of the level nothing is broadcast, and a timeline that waits for
        // an answer gets none.
        foreach (
            var quest in QuestManager.Instance.Quests.Where(quest =>
                quest is { IsVisible: true, UnlockLevel: FIRST_QUEST_LEVEL }
            )
        )
        {
            // Used only if the quest is not completed: a quest both done and completed sends
            // FIRST_QUEST_COMPLETE, one that is only done sends FIRST_QUEST_DONE.
            var unclaimed = quest.IsDone ? Events.FIRST_QUEST_DONE : Events.FIRST_QUEST_NOT_DONE;
            EventManager.BroadcastAll(quest.IsCompleted ? Events.FIRST_QUEST_COMPLETE : unclaimed);
        }
    }

    /// <summary>
    /// Only visible entries of type Quest are searched. A hidden quest or an unknown part leaves
    /// null, which fails the pattern and gives false, so the answer is the in-progress code.
    /// </summary>
    private static bool CheckQuestIsCompleted(int questID, int partID) =>
        QuestManager
            .Instance.Quests.OfType<Quest>()
            .Where(quest => quest.IsVisible && quest.ID == questID)
            .SelectMany(quest => quest.Parts)
            .FirstOrDefault(part => part.ID == partID)
            is { IsDone: true };

    /// <summary>
    /// The loop that registers the listeners takes the row apart by position. Completed and
    /// InProgress are both strings, so swapping them would still compile but reverse the answers.
    /// </summary>
    private sealed record PartQuestion(string Request, int QuestID, int PartID, string Completed, string InProgress);
}
