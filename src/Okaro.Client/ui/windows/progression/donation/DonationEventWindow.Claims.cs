using Mission = Okaro.Logic.CoreLogic.LogicProxy.GetGlobalMissionDataResult.Mission;

namespace Okaro.UI.Windows;

// The rewards of the steps and of the common goal.
public sealed partial class DonationEventWindow
{
    private bool isRequestOut;

    public void OnClaimPersonalGoalRewardClick(PersonalGoalItem PGI, Mission.Step step)
    {
        if (ShownEvent is not null && !step.IsRewardClaimed)
            Await(
                () => LogicProxy.Claim_Global_Mission_Step_Reward(CurrentPlayer.UUID, step.ID),
                UpdatePersonalData,
                onApproved: () => ShowRewardNotification(PGI.Node.Position, step.Reward)
            );
    }

    public void OnClaimGlobalRewardButtonClick()
    {
        if (ShownEvent is { IsDone: true, IsRewardClaimed: false } mission)
            Await(
                () => LogicProxy.Claim_Global_Mission_Reward(CurrentPlayer.UUID, mission.ID),
                UpdateGlobalData,
                onApproved: () => ShowRewardNotification(claimGlobalRewardButton.Node.Position, mission.Reward)
            );
    }

    /// <summary>Only the first part of the reward flies: coins, gems, or its first item.</summary>
    public void ShowRewardNotification(Vector3 StartPos, RewardInfo reward)
    {
        var (notifications, line) = (UINotifications.Instance, EventReward.Of(reward));
        if (reward.SoftCurrency.Amount != 0)
            notifications.AddSoftCurrencyNotification(
                (int)line.Count,
                StartPos,
                StatsIndicatorWindow.Instance.TweenCoinIcon,
                needTrails: true
            );
        else if (reward.HardCurrency.Amount != 0)
            notifications.AddHardCurrencyNotification(
                (int)line.Count,
                StartPos,
                StatsIndicatorWindow.Instance.TweenGemIcon,
                needTrails: true
            );
        else if (reward.Items is { Length: > 0 })
            notifications.AddNotification(
                (int)line.Count,
                "",
                line.Icon,
                StartPos,
                StorageIndicatorWindow.Instance.StorageIndicatiorIcon,
                UINotifications.SpaceType.TwoD,
                UINotifications.SpaceType.TwoD,
                StorageIndicatorWindow.Instance.TweenIcon
            );
    }

    /// <summary>Sends a donation or a claim, and redraws from a fresh record whatever the answer.</summary>
    private void Await(Func<LogicProxy.UserOperationResult> send, Action redraw, Action onApproved)
    {
        // The device judges by the kept record, so until that is refreshed it would pay a double tap twice.
        if (isRequestOut)
            return;
        isRequestOut = true;
        SetLoadingState(true);
        send()
            .OnTimeout(_ => AllowRequests())
            .OnFinalized(result =>
            {
                UpdateEventStatus(AllowRequests + redraw);
                if (result.IsApproved)
                    onApproved();
            });
    }

    private void AllowRequests() => isRequestOut = false;
}
