/*
 * Codes that TutorialHelper broadcasts after a request code arrives, so that a timeline can branch
 * on the state of the farm or the quests. Most come in pairs, of which one request gets exactly
 * one; the plant's three and the first quest's three are chosen by their own methods. The negative
 * code of a pair also covers the case where the object or quest asked about is not found.
 */
namespace Okaro.Logic.TutorialHelper;

// What the tutorial helper answers.
public static partial class Events
{
    /// <summary>
    /// Sent only when the map has no such object, not when it is still being built.
    /// </summary>
    [Event]
    public const string PROCESSINGPLANT_NOT_EXIST = "PNE";

    /// <summary>
    /// The plant is ready for its premiere but has not had it.
    /// </summary>
    [Event]
    public const string PROCESSINGPLANT_NEED_PREMIERE = "PNP";

    [Event]
    public const string PROCESSINGPLANT_EXIST = "PE";

    /// <summary>
    /// The quest is done but not yet completed; once it is completed, the next code is sent
    /// instead.
    /// </summary>
    [Event]
    public const string FIRST_QUEST_DONE = "FQD";

    [Event]
    public const string FIRST_QUEST_COMPLETE = "FQC";

    [Event]
    public const string FIRST_QUEST_NOT_DONE = "FQN";

    /// <summary>
    /// At least one is in the barn.
    /// </summary>
    [Event]
    public const string FLOUR_EXIST_INVENTORY = "FEI";

    [Event]
    public const string FLOUR_NOT_EXIST_INVENTORY = "FNE";

    /// <summary>
    /// The expansion is on the map and not yet paid for; a paid one counts as not existing.
    /// </summary>
    [Event]
    public const string EXPANSION_EXIST_MAP = "EEM";

    [Event]
    public const string EXPANSION_NOT_EXIST_MAP = "ENM";

    [Event]
    public const string DAILY_REWARD_AVAILABLE = "TDRA";

    [Event]
    public const string DAILY_REWARD_NOT_AVAILABLE = "TDRN";

    /// <summary>
    /// At least three are in the barn, so two still give the negative answer.
    /// </summary>
    [Event]
    public const string WHEAT_EXIST_INVENTORY = "WEI";

    [Event]
    public const string WHEAT_NOT_EXIST_INVENTORY = "WNE";

    /// <summary>
    /// At least two are in the barn.
    /// </summary>
    [Event]
    public const string APPLE_EXIST_INVENTORY = "AEI";

    [Event]
    public const string APPLE_NOT_EXIST_INVENTORY = "ANE";

    [Event]
    public const string FIELD_TO_SOW_EXIST = "FTSE";

    /// <summary>
    /// Also sent when there are no fields at all.
    /// </summary>
    [Event]
    public const string FIELD_TO_SOW_NOT_EXIST = "FTSN";

    [Event]
    public const string FLOUR_NOT_IN_PROGRESS = "FNIP";

    /// <summary>
    /// Looks only at the product being made now, not at those queued behind it.
    /// </summary>
    [Event]
    public const string FLOUR_IS_IN_PROGRESS = "FIIP";

    [Event]
    public const string FLOUR_IS_READY = "TFIR";

    [Event]
    public const string FLOUR_IS_NOT_READY = "FINR";

    /// <summary>
    /// The store has at least one empty slot.
    /// </summary>
    [Event]
    public const string RSS_EXIST = "RSSE";

    [Event]
    public const string RSS_NOT_EXIST = "RSSNE";

    [Event]
    public const string QUEST_ONE_PART_ONE_COMPLETED = "Q1P1C";

    /// <summary>
    /// Means only "not found done": a quest that is not visible gives this code as well.
    /// </summary>
    [Event]
    public const string QUEST_ONE_PART_ONE_INPROGRESS = "Q1P1I";

    [Event]
    public const string QUEST_ONE_PART_TWO_COMPLETED = "Q1P2C";

    [Event]
    public const string QUEST_ONE_PART_TWO_INPROGRESS = "Q1P2I";

    [Event]
    public const string QUEST_ONE_PART_THREE_COMPLETED = "Q1P3C";

    [Event]
    public const string QUEST_ONE_PART_THREE_INPROGRESS = "Q1P3I";

    [Event]
    public const string QUEST_TWO_PART_ONE_COMPLETED = "Q2P1C";

    [Event]
    public const string QUEST_TWO_PART_ONE_INPROGRESS = "Q2P1I";

    [Event]
    public const string QUEST_TWO_PART_TWO_COMPLETED = "Q2P2C";

    [Event]
    public const string QUEST_TWO_PART_TWO_INPROGRESS = "Q2P2I";

    [Event]
    public const string QUEST_TWO_PART_THREE_COMPLETED = "Q2P3C";

    [Event]
    public const string QUEST_TWO_PART_THREE_INPROGRESS = "Q2P3I";

    [Event]
    public const string QUEST_THREE_PART_ONE_COMPLETED = "Q3P1C";

    [Event]
    public const string QUEST_THREE_PART_ONE_INPROGRESS = "Q3P1I";

    [Event]
    public const string QUEST_THREE_PART_TWO_COMPLETED = "Q3P2C";

    [Event]
    public const string QUEST_THREE_PART_TWO_INPROGRESS = "Q3P2I";

    [Event]
    public const string QUEST_THREE_PART_THREE_COMPLETED = "Q3P3C";

    [Event]
    public const string QUEST_THREE_PART_THREE_INPROGRESS = "Q3P3I";

    [Event]
    public const string QUEST_FOUR_PART_ONE_COMPLETED = "Q4P1C";

    [Event]
    public const string QUEST_FOUR_PART_ONE_INPROGRESS = "Q4P1I";

    [Event]
    public const string QUEST_FOUR_PART_TWO_COMPLETED = "Q4P2C";

    [Event]
    public const string QUEST_FOUR_PART_TWO_INPROGRESS = "Q4P2I";

    [Event]
    public const string QUEST_FOUR_PART_THREE_COMPLETED = "Q4P3C";

    [Event]
    public const string QUEST_FOUR_PART_THREE_INPROGRESS = "Q4P3I";
}
