namespace Okaro.Logic.TutorialHelper;

// Questions about the first quests.
public sealed partial class TutorialHelper
{
    private const uint FIRST_QUEST_LEVEL = 2;

    private static readonly PartQuestion[] PartQuestions =
    [
        new(
            Events.CHECK_QUEST_ONE_PART_ONE,
            1420,
            2161,
            Events.QUEST_ONE_PART_ONE_COMPLETED,
            Events.QUEST_ONE_PART_ONE_INPROGRESS
        ),
        new(
            Events.CHECK_QUEST_ONE_PART_TWO,
            1420,
            2162,
            Events.QUEST_ONE_PART_TWO_COMPLETED,
            Events.QUEST_ONE_PART_TWO_INPROGRESS
        ),
        new(
            Events.CHECK_QUEST_ONE_PART_THREE,
            1420,
            2163,
            Events.QUEST_ONE_PART_THREE_COMPLETED,
            Events.QUEST_ONE_PART_THREE_INPROGRESS
        ),
        new(
            Events.CHECK_QUEST_TWO_PART_ONE,
            1421,
            2164,
            Events.QUEST_TWO_PART_ONE_COMPLETED,
            Events.QUEST_TWO_PART_ONE_INPROGRESS
        ),
        new(
            Events.CHECK_QUEST_TWO_PART_TWO,
            1421,
            2165,
            Events.QUEST_TWO_PART_TWO_COMPLETED,
            Events.QUEST_TWO_PART_TWO_INPROGRESS
        ),
        new(
            Events.CHECK_QUEST_TWO_PART_THREE,
            1421,
            2166,
            Events.QUEST_TWO_PART_THREE_COMPLETED,
            Events.QUEST_TWO_PART_THREE_INPROGRESS
        ),
        new(
            Events.CHECK_QUEST_THREE_PART_ONE,
            1422,
            2167,
            Events.QUEST_THREE_PART_ONE_COMPLETED,
            Events.QUEST_THREE_PART_ONE_INPROGRESS
        ),
        new(
            Events.CHECK_QUEST_THREE_PART_TWO,
            1422,
            2168,
            Events.QUEST_THREE_PART_TWO_COMPLETED,
            Events.QUEST_THREE_PART_TWO_INPROGRESS
        ),
        new(
            Events.CHECK_QUEST_THREE_PART_THREE,
            1422,
            2169,
            Events.QUEST_THREE_PART_THREE_COMPLETED,
            Events.QUEST_THREE_PART_THREE_INPROGRESS
        ),
        new(
            Events.CHECK_QUEST_FOUR_PART_ONE,
            1423,
            2170,
            Events.QUEST_FOUR_PART_ONE_COMPLETED,
            Events.QUEST_FOUR_PART_ONE_INPROGRESS
        ),
        new(
            Events.CHECK_QUEST_FOUR_PART_TWO,
            1423,
            2171,
            Events.QUEST_FOUR_PART_TWO_COMPLETED,
            Events.QUEST_FOUR_PART_TWO_INPROGRESS
        ),
        new(
            Events.CHECK_QUEST_FOUR_PART_THREE,
            1423,
            2172,
            Events.QUEST_FOUR_PART_THREE_COMPLETED,
            Events.QUEST_FOUR_PART_THREE_INPROGRESS
        ),
    ];

    private static void ListenForQuestQuestions()
    {
        EventManager.AddListener(Events.CHECK_FIRST_QUEST, CheckFirstQuest);
        foreach (var (request, questID, partID, completed, inProgress) in PartQuestions)
            Answer(request, () => CheckQuestIsCompleted(questID, partID), completed, inProgress);
    }

    /// <summary>Answers once for each visible quest of that level.</summary>
    private static void CheckFirstQuest()
    {
        foreach (
            var quest in QuestManager.Instance.Quests.Where(quest =>
                quest is { IsVisible: true, UnlockLevel: FIRST_QUEST_LEVEL }
            )
        )
        {
            var unclaimed = quest.IsDone ? Events.FIRST_QUEST_DONE : Events.FIRST_QUEST_NOT_DONE;
            EventManager.BroadcastAll(quest.IsCompleted ? Events.FIRST_QUEST_COMPLETE : unclaimed);
        }
    }

    private static bool CheckQuestIsCompleted(int questID, int partID) =>
        QuestManager
            .Instance.Quests.OfType<Quest>()
            .Where(quest => quest.IsVisible && quest.ID == questID)
            .SelectMany(quest => quest.Parts)
            .FirstOrDefault(part => part.ID == partID)
            is { IsDone: true };

    private sealed record PartQuestion(string Request, int QuestID, int PartID, string Completed, string InProgress);
}
