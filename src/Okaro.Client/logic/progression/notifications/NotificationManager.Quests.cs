/*
 * Adds up quest news on three channels of the shared Notifications array and shows it on the quest
 * board. The overloads that take a quest or a part judge whether it is news and pass it to
 * RaiseQuestChannel, which names the cause, adds the count, redraws the badge and sets IsDirty for
 * the next timed save. The overloads without parameters are the handlers that OnStateReady hands
 * to the channels, so the array must have been built before anything is raised.
 */
namespace Okaro.Logic.NotificationSystem;

// The three quest channels, whose sum is the quest badge. No event raises them: that is left to whoever shows it.
public sealed partial class NotificationManager
{
    private static readonly NotifcationAddress[] QuestChannels =
    [
        NotifcationAddress.QuestDoneAlarmRise,
        NotifcationAddress.QuestActivatedAlarmRise,
        NotifcationAddress.QuestPartDoneAlarmRise,
    ];

    public Node? questBoard;
    public TextView? questText;

    // Saved quest counters bring back no badge at the start.
    public void SomeQuestDone() { }

    public void SomeQuestActivated() { }

    public void OnPartGetsDone() { }

    public void SomeQuestActivated(Quest quest)
    {
        if (quest.IsVisible)
            RaiseQuestChannel(NotifcationAddress.QuestActivatedAlarmRise, "SomeQuestActived", 1);
    }

    public void OnPartGetsDone(QuestPart part)
    {
        if (part.Quest.IsVisible && part.IsDone)
            RaiseQuestChannel(NotifcationAddress.QuestPartDoneAlarmRise, "QuestPartDoneAlarmRise", 1);
    }

    public void SomeQuestDone(Quest quest)
    {
        var counts = quest.IsVisible && quest.IsDone && QuestManager.Instance.Quests.Contains(quest);
        // A count of 0 adds nothing, yet the channel still takes the new cause and the badge is
        // shown again.
        RaiseQuestChannel(NotifcationAddress.QuestDoneAlarmRise, "QuestDoneAlarmRise", counts ? 1 : 0);
    }

    public void ResetQuestNotification()
    {
        foreach (var address in QuestChannels)
            Clear(this[address]);
    }

    private void RaiseQuestChannel(NotifcationAddress address, string cause, int count)
    {
        this[address].NotificationName = cause;
        this[address].NotificationItemCount += count;
        // Counts of 1 done, 2 activated and 0 parts show 3, whichever channel was raised.
        ShowBadge(questBoard, questText, QuestChannels.Sum(channel => this[channel].NotificationItemCount));
        IsDirty = true;
    }
}
