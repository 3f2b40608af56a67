namespace Okaro.Logic.AchievementSystem;

/// <summary>The event codes of achievements.</summary>
public static partial class Events
{
    [Event] //T AchievementManager.Achievement
    public const string ACHIEVEMENT_STATE_CHANGED = "ASC";

    [Event] //T AchievementManager.Achievement
    public const string ACHIEVEMENT_DONE = "AD";

    [Event] //T AchievementManager.Achievement
    public const string ACHIEVEMENT_COMPLETED = "AC";
}
