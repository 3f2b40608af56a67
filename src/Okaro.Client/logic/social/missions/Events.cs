/*
 * Names the codes under which MissionManager broadcasts the outcome of its fetches, donations and
 * claims; the type given to an Event attribute is that of the argument sent along.
 */
namespace Okaro.Logic.MissionSystem;

/// <summary>The event codes of clan missions and the league.</summary>
public static partial class Events
{
    /// <summary>
    /// Shared by the fetches, donations and claims, so a listener cannot tell from it which request
    /// was lost.
    /// </summary>
    [Event]
    public const string MISSION_REQUEST_TIMEOUT = "MRTO";

    [Event(typeof(LogicProxy.GetMissionDataResult))]
    public const string MISSION_DATA_REFRESHED = "MDA";

    [Event]
    public const string NO_MISSION_DATA_AVAILABLE = "NMDA";

    /// <summary>
    /// Carries the pay, which is half the item's coin value rounded up: 5 coins pay 3.
    /// </summary>
    [Event(typeof(uint))]
    public const string MISSION_DONATE_SUCCESS = "MDS";

    [Event(typeof(VGOIdentifier))]
    public const string MISSION_DONATE_REJECT = "MDR";

    [Event(typeof(LogicProxy.GetMissionRewardDataResult))]
    public const string MISSION_REWARD_REFRESHED = "MRR";

    [Event]
    public const string NO_MISSION_REWARD_DATA_AVAILABLE = "NMRA";

    [Event(typeof(RewardInfo))]
    public const string MISSION_CLAIM_REWARD_SUCCESS = "MCRS";

    [Event]
    public const string MISSION_CLAIM_REWARD_REJECT = "MCRR";

    [Event(typeof(LogicProxy.GetClanLeaderBoardDataResult))]
    public const string CLAN_LEADERBOARD_DATA_REFRESH = "CLDR";

    [Event]
    public const string NO_CLAN_LEADERBOARD_DATA_AVAILABLE = "NCLD";
}
