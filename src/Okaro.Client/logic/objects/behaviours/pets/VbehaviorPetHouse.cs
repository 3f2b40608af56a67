namespace Okaro.Logic.VGOSystem.VBehavior;

/// <summary>A kennel. Its pet is fed, plays for a while, falls asleep, and is hungry again once its gift is taken.</summary>
public partial class VbehaviorPetHouse : VBehaviorBase
{
    private const float FeedingTime = 2;

    private bool isProcessing;

    /// <summary>What the pet eats. The first is the price of a feeding.</summary>
    public CostInfo[]? Feeds { get; set; }

    /// <summary>Seconds of play after a feeding.</summary>
    public double TimeDuration { get; set; }
    public RewardInfo Reward { get; set; } = new();

    /// <summary>The pet has been fed, and its reward not taken yet.</summary>
    public bool IsGameRan { get; private set; }
    public double LastTimeFeeded { get; private set; }
    public bool IsFeeding { get; private set; }

    internal bool IsPlaying => ServerInfo.Instance.CurrentTime - LastTimeFeeded < TimeDuration;

    public bool IsHungry() => !IsGameRan && !IsPlaying;

    public bool IsPetSleep() => IsGameRan && !IsPlaying;

    public bool IsFeedingAvailable() => IsHungry();

    /// <summary>Feeds a hungry pet. The rule always takes the first feed, whichever is named.</summary>
    public void Feed(VGOIdentifier id, uint count, Action? onApprove, Action? onReject)
    {
        if (isProcessing || !IsHungry())
            return;

        isProcessing = true;
        LogicProxy
            .Feed_Pet(CurrentPlayer.UUID, VGO.ObjectID)
            .OnClientRespond(result =>
            {
                isProcessing = false;
                if (result.IsApproved)
                    EventManager.BroadcastAll(VGOEvents.VBEHAVIOR_PET_FED, petVgo);
                result.Status.CallBack(onApprove, onReject);
            });
    }

    /// <summary>Takes a sleeping pet's reward, even into a full barn; the flag only tells whether there was room.</summary>
    public void TakeReward(ref bool haveEnoughCap)
    {
        if (isProcessing)
            return;

        haveEnoughCap = true;
        if (!IsPetSleep())
            return;

        var itemCount = (uint)(Reward.Items?.Sum(item => item.Count) ?? 0);
        if (
            itemCount > 0
            && !SyncRequestManager.SendSyncAll(VGOEvents.VBEHAVIOR_HAS_ENOUGH_CAPACITY, ref haveEnoughCap, itemCount)
        )
            EventManager.BroadcastAll(VGOEvents.VBEHAVIOR_PET_HOUSE_REWARD_COLLECTED, petVgo);

        isProcessing = true;
        LogicProxy.Claim_Pet_Reward(CurrentPlayer.UUID, VGO.ObjectID).OnClientRespond(_ => isProcessing = false);
    }

    public void FeedPet()
    {
        (IsGameRan, LastTimeFeeded, IsFeeding) = (true, ServerInfo.Instance.CurrentTime, true);
        DelayedCall(() => IsFeeding = false, FeedingTime);
    }

    public void ClaimPetReward() => (IsGameRan, LastTimeFeeded) = (false, 0);
}
