/*
 * Counts progress on achievement parts and pays out their rewards. A client first reports
 * progress, which the provider adds to the player's count, and later claims the reward once that
 * count reaches the required one. Both methods chain their checks with &&, so the first one to
 * fail ends the request before anything after it runs.
 */
namespace Okaro.Logic.CoreLogic;

// Achievements.
public static partial class GameLogic
{
    /// <summary>
    /// Inclusive limit for one report: 1000 passes and 1001 is refused. Being unsigned, the count
    /// cannot lower the progress.
    /// </summary>
    private const uint MaxAchievementCountPerRequest = 1000;

    public static void Send_Achievement_Done_Count(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        int achievementId,
        int achievemenetPartID,
        uint count
    )
    {
        var rule = new Ruling(responder, game, uuid);
        if (
            rule.Require(count <= MaxAchievementCountPerRequest, ErrorCodes.TooMuchAchievementDoneCount)
            && rule.KnowsUser()
            && rule.Require(
                game.Is_Achievement_Exists(uuid, achievementId, achievemenetPartID),
                ErrorCodes.InvalidAchievement
            )
        )
            rule.Conclude(
                game.Increase_Achievement_Done_Count(uuid, achievementId, achievemenetPartID, count),
                ErrorCodes.IncreaseAchievementDoneCountFailed
            );
    }

    public static void Claim_Achievement_Reward(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        int achievementId,
        int achievemenetPartID
    )
    {
        var rule = new Ruling(responder, game, uuid);
        if (!rule.KnowsUser())
            return;

        // Both counts belong to the same achievement part. Reaching the target is enough: 10 done
        // of 10 required passes, 9 of 10 does not.
        var done = game.Get_User_Achievement_Done_Count(uuid, achievementId, achievemenetPartID);
        var required = game.Get_Achievement_Done_Count(uuid, achievementId, achievemenetPartID);
        // Marking comes last and is reached only when the grant succeeds, so a failed grant does
        // not leave the reward marked as claimed. An earlier claim and a failed marking give the
        // same error code.
        if (
            rule.Require(done >= required, ErrorCodes.GetAchievementDoneCountFailed)
            && rule.Require(
                !game.Is_Achievement_Reward_Claimed(uuid, achievementId, achievemenetPartID),
                ErrorCodes.MarkAchievementAsClaimedRewardFailed
            )
            && rule.Grant(
                game.Get_Achievement_Reward(uuid, achievementId, achievemenetPartID),
                SourceAndSink.Achievement_Claim
            )
        )
            rule.Conclude(
                game.Mark_Achievement_As_Claimed_Reward(uuid, achievementId, achievemenetPartID),
                ErrorCodes.MarkAchievementAsClaimedRewardFailed
            );
    }
}
