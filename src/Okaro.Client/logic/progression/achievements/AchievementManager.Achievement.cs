/*
 * Holds one achievement of a timeline: its definition, read by Deserialize, and the player's
 * progress, read by DeserializeInstance. The timeline activates its first achievement that is not
 * done; OnEvent then counts matching events, reports each step and stops listening at the target.
 * Claiming is a separate step: an approved claim broadcasts ACHIEVEMENT_COMPLETED, on which the
 * manager activates the timeline again and the next achievement starts to count.
 */
namespace Okaro.Logic.AchievementSystem;

public sealed partial class AchievementManager
{
    /// <summary>Counts one kind of event up to a target. Unlike a quest, it counts first and tells the server afterwards.</summary>
    public sealed class Achievement(Timeline timeline) : ISerializable
    {
        /// <summary>
        /// ReadStates finds the owner of a state through ProgressRecords.KEY_ID, so the two keys
        /// must keep the same text.
        /// </summary>
        public const string KEY_ID = "ID";
        public const string KEY_REWARD = "R";
        public const string KEY_TITLE = "T";
        public const string KEY_DESCRIPTION = "D";
        public const string KEY_ICON_PATH = "IP";
        public const string KEY_EVENT_NAME = "EN";
        public const string KEY_TARGETED = "TD";
        public const string KEY_VGO = "V";
        public const string KEY_COUNT = "C";
        public const string KEY_DONE_COUNT = "DC";
        public const string KEY_IS_REWARD_CLAIMED = "IRC";

        // Definitions are read on a worker, where texts cannot be looked up.
        private int titleId;
        private int descriptionId;

        public Timeline Timeline { get; } = timeline;
        public int ID { get; private set; }
        public RewardInfo Reward { get; } = new();
        public StringID Title => LocalizationManager.Instance.Get(titleId);
        public StringID Description => LocalizationManager.Instance.Get(descriptionId);
        public string IconPath { get; private set; } = "";
        public string EventName { get; private set; } = "";

        /// <summary>Events that are broadcast to all do not count.</summary>
        public bool Targeted { get; private set; }

        /// <summary>Only events about this type count; the invalid type counts them all.</summary>
        public VGOIdentifier VGOID { get; private set; }
        public uint Count { get; private set; }

        public UnsignedInteger DoneCount { get; private set; } = 0u;
        /// <summary>
        /// A loaded count above the target is done too. With a Count of 0 the achievement is done
        /// from the start, and Timeline.Activate passes over it.
        /// </summary>
        public bool IsDone => DoneCount.GetValue() >= Count;
        public bool IsRewardClaimed { get; private set; }

        public void Activate()
        {
            Development.Assert(!IsDone, "!!!");
            // Without an event name there is nothing to listen for, and only a loaded state can
            // move the count.
            if (EventName != "")
                EventManager.AddFilterEventListener(EventName, OnEvent);
        }

        public void OnEvent(FilterEventData data)
        {
            if ((Targeted && data.Target is null) || !data.Concerns(VGOID) || data.IsReplay())
                return;

            DoneCount++;
            // Sends the step of 1 and not the new total.
            LogicProxy.Send_Achievement_Done_Count(CurrentPlayer.UUID, Timeline.ID, ID, 1);
            EventManager.BroadcastAll(Events.ACHIEVEMENT_STATE_CHANGED, this);
            // With a Count of 3, the first two events end here. The third brings DoneCount to 3,
            // so the listener is removed and ACHIEVEMENT_DONE follows the state change.
            if (!IsDone)
                return;
            Deactivate();
            EventManager.BroadcastAll(Events.ACHIEVEMENT_DONE, this);
        }

        /// <summary>
        /// The announcement is first in the combined delegate, so the next achievement is activated
        /// before the caller's onApprove runs; with a null onApprove it runs alone. IsRewardClaimed
        /// does not change here: MarkAchievementAsClaimed or a loaded state sets it.
        /// </summary>
        public void ClaimReward(Action? onApprove, Action? onReject) =>
            LogicProxy
                .Claim_Achievement_Reward(CurrentPlayer.UUID, Timeline.ID, ID)
                .OnVerdict(AnnounceCompleted + onApprove, onReject);

        /// <summary>Has nothing left to do: the step was counted before its request was sent.</summary>
        public void IncreaseAchievementDoneCount(uint count) { }

        public void MarkAchievementAsClaimed() => IsRewardClaimed = true;

        // The client never writes definitions.
        public void Serialize(ISerializeObject data) { }

        public void Deserialize(ISerializeObject data)
        {
            ID = data.GetInt32(KEY_ID);
            Reward.Deserialize(data.GetObject(KEY_REWARD));
            titleId = data.GetInt32(KEY_TITLE);
            descriptionId = data.GetInt32(KEY_DESCRIPTION);
            IconPath = data.GetString(KEY_ICON_PATH);
            // A missing name becomes empty, which Activate tests for.
            EventName = data.GetString(KEY_EVENT_NAME) ?? "";
            Targeted = data.GetFlag(KEY_TARGETED);
            VGOID = VGOIdentifier.Read(data.FindObject(KEY_VGO));
            Count = data.GetUInt32(KEY_COUNT);
        }

        public void SerializeInstance(ISerializeObject data)
        {
            data.AddInt32(KEY_ID, ID);
            data.AddUInt32(KEY_DONE_COUNT, DoneCount);
            data.AddBoolean(KEY_IS_REWARD_CLAIMED, IsRewardClaimed);
        }

        public void DeserializeInstance(ISerializeObject data)
        {
            // A state without a count sets the progress back to 0, while one without the claimed
            // flag keeps the present flag.
            DoneCount = data.Contains(KEY_DONE_COUNT) ? data.GetUInt32(KEY_DONE_COUNT) : 0;
            IsRewardClaimed = data.GetFlag(KEY_IS_REWARD_CLAIMED, IsRewardClaimed);
        }

        /// <summary>
        /// Timeline.Deactivate calls this on its whole chain, so also for achievements that were
        /// not listening.
        /// </summary>
        internal void Deactivate() => EventManager.RemoveFilterEventListener(EventName, OnEvent);

        private void AnnounceCompleted() => EventManager.BroadcastAll(Events.ACHIEVEMENT_COMPLETED, this);
    }
}
