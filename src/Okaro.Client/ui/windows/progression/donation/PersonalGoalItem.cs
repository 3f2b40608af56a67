/*
 * Shows one step of a mission's personal rewards as a marker placed along its parent, which serves
 * as the bar. SetData compares the player's total with this step's minimum and the previous one's
 * to choose one of three panels, and OfferReward fills in the claim button once the step is
 * reached. A pulse runs on that button only while a reward waits, and it is cancelled on
 * deactivation and on return to the pool.
 */
using Mission = Okaro.Logic.CoreLogic.LogicProxy.GetGlobalMissionDataResult.Mission;

namespace Okaro.UI.Windows;

/// <summary>The marker of one reward step: still hidden, being worked on, or reached.</summary>
public sealed class PersonalGoalItem : PooledCell<PersonalGoalItem>
{
    private Node unknownStatePanel = null!;
    private Node knownGoalPanel = null!;
    private Node globalStepPanel = null!;
    private Node claimedTickObject = null!;
    private TextExtension goalCountText = null!;
    private TextExtension rewardCountText = null!;
    private Image rewardIconImage = null!;
    private Button claimRewardButton = null!;

    private Node readyToClaimPanel => claimRewardButton.Node;

    public void SetData(
        Mission.Step StepData,
        Action OnClaimRewardClick,
        uint TotalUserDonatedCount,
        uint MaxPersonalGoalCount,
        uint PreviousStepMinimumCount
    )
    {
        var isReached = TotalUserDonatedCount >= StepData.MinimumDonateCount;
        // Reaching the previous step uncovers this one. With minimums of 10 and 50, a total of 5
        // leaves the second step unknown, 30 makes it known, and 50 makes it reached.
        var isKnown = TotalUserDonatedCount >= PreviousStepMinimumCount;
        unknownStatePanel.SetActive(!isReached && !isKnown);
        knownGoalPanel.SetActive(!isReached && isKnown);
        readyToClaimPanel.SetActive(isReached);
        globalStepPanel.SetActive(StepData.JoinGlobal);
        goalCountText.Text = UIText.Count(TotalUserDonatedCount, StepData.MinimumDonateCount);
        // The marker may have been pulsing for earlier data, so the pulse stops here and
        // OfferReward restarts it only for an unclaimed reward.
        ClaimPulse.Stop(readyToClaimPanel);
        if (isReached)
            OfferReward(StepData, OnClaimRewardClick);
        // The node must already have its parent here. A minimum of 50 with a maximum of 200 puts
        // the marker a quarter of the way along.
        ProgressScale.Place(Node, Node.Parent!, StepData.MinimumDonateCount, MaxPersonalGoalCount);
    }

    public void SetStepRewardData(RewardInfo reward) => EventReward.Of(reward).ShowIn(rewardIconImage, rewardCountText);

    public override void GoInPool()
    {
        Tween.Cancel(readyToClaimPanel);
        base.GoInPool();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (unknownStatePanel, knownGoalPanel) = (Child("UnknownState"), Child("KnownGoal"));
        (globalStepPanel, claimedTickObject) = (Child("GlobalStep"), Child("GoalClaimedTick"));
        goalCountText = Child<TextExtension>("GoalCountText");
        rewardCountText = Child<TextExtension>("GoalRewardCountText");
        (rewardIconImage, claimRewardButton) = (Child<Image>("GoalRewardImage"), Child<Button>("ClaimGoalButton"));
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        Tween.Cancel(readyToClaimPanel);
    }

    private void OfferReward(Mission.Step step, Action claim)
    {
        SetStepRewardData(step.Reward);
        claimedTickObject.SetActive(step.IsRewardClaimed);
        claimRewardButton.Rebind(claim);
        // A claimed reward keeps its panel and icon but gains the tick and can't be pressed again.
        claimRewardButton.Interactable = !step.IsRewardClaimed;
        if (!step.IsRewardClaimed)
            ClaimPulse.Start(readyToClaimPanel);
    }
}
