namespace Okaro.Logic.MissionSystem;

/// <summary>Keeps the clan's mission, its rewards and the league table, and sends donations and claims.</summary>
public sealed class MissionManager : WorldMonoBehaviorSingleton<MissionManager>
{
    /// <summary>The share of its value that a donated item pays.</summary>
    private const double DonationPayShare = 0.5;

    // Each is the last answer that held data.
    public LogicProxy.GetMissionDataResult? MissionsData { get; private set; }
    public LogicProxy.GetMissionRewardDataResult? RewardData { get; private set; }
    public LogicProxy.GetClanLeaderBoardDataResult? LeaderboardData { get; private set; }

    public void GetMissionData() =>
        Fetch(
            LogicProxy.Get_Mission_Info(CurrentPlayer.UUID),
            mission => MissionsData = mission,
            Events.MISSION_DATA_REFRESHED,
            Events.NO_MISSION_DATA_AVAILABLE
        );

    public void GetMissionRewardData() =>
        Fetch(
            LogicProxy.Get_Mission_Reward_Info(CurrentPlayer.UUID),
            rewards => RewardData = rewards,
            Events.MISSION_REWARD_REFRESHED,
            Events.NO_MISSION_REWARD_DATA_AVAILABLE
        );

    public void GetClanLeaderboardData() =>
        Fetch(
            LogicProxy.Get_Clan_Leader_Board(CurrentPlayer.UUID),
            table => LeaderboardData = table,
            Events.CLAN_LEADERBOARD_DATA_REFRESH,
            Events.NO_CLAN_LEADERBOARD_DATA_AVAILABLE
        );

    /// <summary>
    /// Gives one item to the current sub-mission. The caller has taken it from the barn; a refusal puts it back here,
    /// whether or not a window still listens, and after a time-out the barn is fetched, since the server may have it.
    /// </summary>
    public void DonateForMission(VGOIdentifier item) =>
        LogicProxy
            .Donate_In_Clan_Mission(CurrentPlayer.UUID)
            .OnFinalized(result =>
            {
                if (result.IsApproved)
                    EventManager.BroadcastAll(Events.MISSION_DONATE_SUCCESS, PayFor(item));
                else
                {
                    Barn.Add(new ItemInfo(SystemVGOsList.Instance.GetVGOIdentifier(item), 1), checkCapacity: true);
                    EventManager.BroadcastAll(Events.MISSION_DONATE_REJECT, item);
                }
                GetMissionData();
            })
            .OnTimeout(_ =>
            {
                Barn.FetchAgain();
                OnTimeout(null);
            });

    public void ClaimMissionReward(int missionID, RewardInfo rewardInfo) =>
        LogicProxy
            .Claim_Mission_Reward_Info(CurrentPlayer.UUID, missionID)
            .OnFinalized(result =>
            {
                if (!result.IsApproved)
                {
                    EventManager.BroadcastAll(Events.MISSION_CLAIM_REWARD_REJECT);
                    return;
                }

                EventManager.BroadcastAll(Events.MISSION_CLAIM_REWARD_SUCCESS, rewardInfo);
                GetMissionRewardData();
            })
            .OnTimeout(OnTimeout);

    protected override void OnActivate()
    {
        base.OnActivate();
        EventManager.AddListener(GameEvents.GAME_STARTED, GetMissionData);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener(GameEvents.GAME_STARTED, GetMissionData);
    }

    private static uint PayFor(VGOIdentifier item) =>
        (uint)Math.Ceiling(GameController.Instance.GetTotalItemCoin(item) * DonationPayShare);

    private static void OnTimeout(object? _) => EventManager.BroadcastAll(Events.MISSION_REQUEST_TIMEOUT);

    private static void Fetch<T>(T request, Action<T> keep, string refreshed, string unavailable)
        where T : LogicProxy.ServerDataResult<T> =>
        request
            .OnFinalized(result =>
            {
                if (!result.IsAvailable)
                {
                    EventManager.BroadcastAll(unavailable);
                    return;
                }

                keep(result);
                EventManager.BroadcastAll(refreshed, result);
            })
            .OnTimeout(OnTimeout);
}
