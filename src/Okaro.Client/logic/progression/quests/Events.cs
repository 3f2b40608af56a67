namespace Okaro.Logic.QuestSystem;

/// <summary>The event codes of quests.</summary>
public static partial class Events
{
    [Event(typeof(QuestPart))]
    public const string SOMETHING_CHANGED_IN_PART = "SCIP";

    /// <summary>Only says that the part may be done: listeners ask it again.</summary>
    [Event(typeof(QuestPart))]
    public const string PART_GETS_DONE = "PGD";

    [Event(typeof(Quest))]
    public const string QUEST_GETS_DONE = "QGD";

    [Event(typeof(Quest))]
    public const string QUEST_GETS_COMPLETED = "QGC";

    [Event(typeof(Quest))]
    public const string QUEST_ACTIVATED = "QA";
}
