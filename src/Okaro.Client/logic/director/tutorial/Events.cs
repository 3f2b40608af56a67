namespace Okaro.Logic.TutorialHelper;

/// <summary>The event codes of the tutorial. These are raised by windows for timelines to wait for.</summary>
public static partial class Events
{
    [Event]
    public const string DRAG_FAILED_FOR_PRODUCTION = "DFFP";

    [Event]
    public const string QUEST_SELECTED = "AQS";

    [Event]
    public const string DAILY_REWARD_CLAIM_BUTTON_IS_READY = "CBIR";
}
