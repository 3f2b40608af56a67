/*
 * Names the broadcasts that carry an Achievement through its life: a step counted, the target
 * reached, and at last the claim approved.
 */
namespace Okaro.Logic.AchievementSystem;

/// <summary>The event codes of achievements.</summary>
public static partial class Events
{
    [Event(typeof(AchievementManager.Achievement))]
    public const string ACHIEVEMENT_STATE_CHANGED = "ASC";

    [Event(typeof(AchievementManager.Achievement))]
    public const string ACHIEVEMENT_DONE = "AD";

    [Event(typeof(AchievementManager.Achievement))]
    public const string ACHIEVEMENT_COMPLETED = "AC";
}
