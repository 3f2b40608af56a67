/*
 * Fills the row of chests and handles claiming them. SetRewardsData makes a row for each task when
 * the mission answer arrives, and OnMissionRewardDataRefreshed then matches the rewards to those
 * rows by index. A press on a chest runs OnClaimMissionRewardClick, which plays the row's effect
 * and claims through MissionManager. The result returns as an event, either to
 * OnClaimMissionRewardDone, which sends the prize flying, or to OnClaimMissionRewardFail.
 */
using RewardData = Okaro.Logic.CoreLogic.LogicProxy.GetMissionRewardDataResult;
using SubMission = Okaro.Logic.CoreLogic.LogicProxy.GetMissionDataResult.SubMission;

namespace Okaro.UI.Windows;

// The chests tab: one chest a task, armed where the server says a reward waits, and the flight of what was won.
public sealed partial class LeagueWindow
{
    /// <summary>
    /// The chests lie side by side, so this divides the mask's width: a mask 800 wide gives rows of
    /// 200.
    /// </summary>
    private const float RowsInMask = 4;
    private const string StorageWindow = "StorageIndicatorWindow";
    private const string StorageIcon = "StorageIndicatorIcon";

    /// <summary>
    /// One row for each task, in the order of the last mission answer.
    /// </summary>
    private readonly List<LeagueRewardItem> rewardsItemsList = [];
    private Node rewardsMaskPanel = null!;
    private ScrollView rewardsScroll = null!;
    private Node rewardsContentanel = null!;
    private TextExtension yourScoreText = null!;
    private TextExtension clanScoretext = null!;
    private Image rewardProgressBar = null!;

    /// <summary>Row i needs the minimum scores of the tasks up to i together.</summary>
    public void SetRewardsData(SubMission[] missions)
    {
        yourScoreText.Text = UIText.Number(UserScore);
        // Despite the field's name this is the number of finished tasks, not a sum of scores.
        clanScoretext.Text = UIText.Number(missions.Count(task => task.IsDone));
        var width = rewardsMaskPanel.Size.X / RowsInMask;
        rewardsItemsList.Resize(missions.Length, rewardsContentanel);
        var needed = 0;
        for (var i = 0; i < missions.Length; i++)
        {
            // A running sum, so each chest asks for more than its own minimum: minimums of 10, 20
            // and 30 give thresholds of 10, 30 and 60.
            needed += missions[i].MinimumScore;
            rewardsItemsList[i].SetData(missions[i], UserScore, needed, width);
        }
        // After the loop needed holds the last threshold, so the bar measures the player against
        // the whole row: 15 points in the example above is 15 of 60.
        LeagueShares.Fill(rewardProgressBar, LeagueShares.Of(UserScore, needed));
        ScrollRewardsToStart();
    }

    public void OnMissionRewardDataRefreshed(RewardData rewardData)
    {
        var rewards = rewardData.Rewards ?? [];
        // A missing array, an empty one and one holding only nulls all mean that nothing waits,
        // and each row is set to its no-reward state.
        if (rewards.Any(reward => reward is not null))
        {
            Development.Assert(
                rewards.Length == rewardsItemsList.Count,
                "Number of SubMissions and Rewards are not Equal"
            );
            for (var i = 0; i < rewardsItemsList.Count; i++)
            {
                // If the answer is shorter than the rows, ElementAtOrDefault gives null for the
                // rest instead of throwing. The pair is declared inside the loop, so each click
                // handler keeps its own row and reward.
                var (row, reward) = (rewardsItemsList[i], rewards.ElementAtOrDefault(i));
                row.SetRewardData(reward, () => OnClaimMissionRewardClick(row, reward!));
            }
        }
        else
            rewardsItemsList.ForEach(row => row.SetNoRewardState());
        SetLoadingState(false);
    }

    public void OnNoMissionRewardAvailable()
    {
        rewardsItemsList.ForEach(row => row.SetNoRewardState());
        SetLoadingState(false);
    }

    /// <summary>The spinner over the whole window covers the effect, and goes whenever the effect ends.</summary>
    public void OnClaimMissionRewardClick(LeagueRewardItem LeagueItem, RewardInfo rewardInfo)
    {
        // The claim needs the task's id, so a row that has no task yet does nothing.
        if (LeagueItem.MissionData is not { } task)
            return;
        // This spinner sits on the window's root, apart from the one that SetLoadingState puts on
        // mainPanel, so an answer that clears the latter leaves this one in place.
        UIHelper.Instance.AddLoading(Node);
        LeagueItem.EnableEffects(
            rewardInfo,
            () => MissionManager.Instance.ClaimMissionReward(task.ID, rewardInfo),
            onStopped: () => UIHelper.Instance.RemoveLoading(Node)
        );
    }

    /// <summary>
    /// One flight is shown for each claim, chosen in the order item, hard currency, soft currency.
    /// A reward of 5 pieces of an item and 10 hard currency shows only the item, and only the first
    /// line of the items is read.
    /// </summary>
    public void OnClaimMissionRewardDone(RewardInfo rewardInfo)
    {
        var flights = WindowCollectNotificationManager.Instance;
        var start = Node.Position;
        if (rewardInfo.HasItem)
        {
            var line = rewardInfo.Items[0];
            flights.SetNotification(
                (int)line.Count,
                StorageWindow,
                StorageIcon,
                LeagueIcons.NameOf(line.VGOID),
                line.VGOID,
                start,
                TwoD,
                TwoD
            );
        }
        else if (rewardInfo.HardCurrency.Amount > 0)
            flights.SetNotification(
                rewardInfo.HardCurrency.Amount,
                "",
                GameResources.HardCurrencyIcon,
                start,
                HudElement("GemResource_Image"),
                TwoD,
                TwoD
            );
        else if (rewardInfo.SoftCurrency.Amount > 0)
            flights.SetNotification(
                rewardInfo.SoftCurrency.Amount,
                "",
                GameResources.SoftCurrencyIcon,
                start,
                HudElement("CoinResource_Image"),
                TwoD,
                TwoD
            );
        else
            flights.SetNotification(0, "", null, start, null, TwoD, TwoD);
    }

    public void OnClaimMissionRewardFail() => Warn(timeOutText);

    /// <summary>The first chest stands where the player starts reading: on the left, or in Persian on the right.</summary>
    private void ScrollRewardsToStart()
    {
        // The rows may have just been resized or their panel just shown, so the layout is brought
        // up to date before the position is set against it.
        LayoutController.Rebuild(rewardsMaskPanel);
        rewardsScroll.HorizontalPosition = UIText.IsRightToLeft ? 1 : 0;
    }

    private static UINotifications.SpaceType TwoD => UINotifications.SpaceType.TwoD;

    /// <summary>
    /// Gives null when the main menu has no node of that name, and the flight is then sent without
    /// a target.
    /// </summary>
    private static Node? HudElement(string name) => MainMenuWindow.Instance.Node.FindDeep(name);

    private void FindRewardsTab()
    {
        rewardsMaskPanel = Child("RewardsMaskPanel");
        rewardsScroll = rewardsMaskPanel.Get<ScrollView>()!;
        rewardsContentanel = Child("RewardsContentPanel");
        yourScoreText = Child<TextExtension>("YourScoreText");
        clanScoretext = Child<TextExtension>("RewardClanScoreText");
        rewardProgressBar = Child<Image>("RewardProgressBar");
    }
}
