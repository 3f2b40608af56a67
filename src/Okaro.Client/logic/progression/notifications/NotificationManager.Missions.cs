/*
 * Tracks which global missions the player has seen, and announces waiting rewards. UpdateMissionID
 * and IsEventRewardExist both go through FetchMissions, which hands over the missions only when
 * the server's answer is usable. The first changes the local list and the second only broadcasts.
 * Changes to the list set IsDirty, and LoadMissions and SaveMissions move the whole list from and
 * to its file.
 */
using Mission = Okaro.Logic.CoreLogic.LogicProxy.GetGlobalMissionDataResult.Mission;

namespace Okaro.Logic.NotificationSystem;

// The global missions that the player has not looked at, or that have a reward waiting.
public sealed partial class NotificationManager
{
    /// <summary>Also the name of the file.</summary>
    public const string KEY_DONATE_NOTIFICATION = "DN";

    private const string KEY_MISSIONS = "EDA";

    private readonly List<EventDonationClass> eventDontationList = [];

    public bool IsAnyNotifExist() => eventDontationList.Exists(static entry => !entry.IsSeen);

    public void DonateEventAddEvent(int missionID)
    {
        // A known mission is neither announced again nor reset to unseen, so UpdateMissionID can
        // pass in the full list each time.
        if (eventDontationList.Exists(entry => entry.MissionID == missionID))
            return;
        eventDontationList.Add(new() { MissionID = missionID });
        EventManager.BroadcastAll(WindowEvents.DONATION_EVENT_REWARD_EXISTS);
        IsDirty = true;
    }

    /// <summary>Marks the first mission that is still unseen.</summary>
    public void MissionSeen()
    {
        // With 7 seen and 8 and 9 unseen, this marks 8, the next call marks 9, and a third changes
        // nothing.
        if (eventDontationList.Find(static entry => !entry.IsSeen) is not { } unseen)
            return;
        unseen.IsSeen = true;
        IsDirty = true;
    }

    /// <summary>Brings the list into line with the server's missions.</summary>
    public void UpdateMissionID() =>
        FetchMissions(missions =>
        {
            foreach (var mission in missions)
                DonateEventAddEvent(mission.ID);
            // With 1 and 2 held and 2 and 3 on the server, 3 has just been added and 1 goes now,
            // while 2 keeps its seen mark. An empty answer removes all entries. The compound
            // assignment keeps an IsDirty that was already set.
            IsDirty |=
                eventDontationList.RemoveAll(entry => missions.All(mission => mission.ID != entry.MissionID)) > 0;
        });

    /// <summary>Asks the server, and announces each reward that is waiting.</summary>
    public void IsEventRewardExist() => FetchMissions(missions => Array.ForEach(missions, AnnounceRewards));

    private static void FetchMissions(Action<Mission[]> onFetched) =>
        LogicProxy
            .Get_Global_Mission_Info(CurrentPlayer.UUID)
            .OnFinalized(result =>
            {
                // A failed answer must not pass as an empty one, or UpdateMissionID would wipe the
                // list.
                if (result is { Status: GetDataStatus.Avaialable, Missions: { } missions })
                    onFetched(missions);
            });

    private static void AnnounceRewards(Mission mission)
    {
        // For steps at 10, 50 and 100 and a count of 60, the first two are reached. Missing steps
        // count as none.
        var reached = Array.FindAll(mission.Steps ?? [], step => mission.UserDonatedCount >= step.MinimumDonateCount);
        // The reward of the mission as a whole and those of its steps are checked apart, so one
        // mission can broadcast the code twice.
        if (mission is { IsDone: true, IsRewardClaimed: false } && reached.Any(step => step.JoinGlobal))
            EventManager.BroadcastAll(WindowEvents.DONATION_EVENT_REWARD_EXISTS);
        if (reached.Any(step => !step.IsRewardClaimed))
            EventManager.BroadcastAll(WindowEvents.DONATION_EVENT_REWARD_EXISTS);
    }

    private void LoadMissions()
    {
        if (
            FileSystem.ReadObject(KEY_DONATE_NOTIFICATION)?.GetRecords(KEY_MISSIONS, () => new EventDonationClass())
            is not { } entries
        )
            return;
        // Replaces the list instead of merging; when nothing could be read, the method has already
        // returned and the list stands.
        eventDontationList.Clear();
        eventDontationList.AddRange(entries);
    }

    private void SaveMissions()
    {
        var data = Serialization.CreateSerializer();
        data.AddRecords(KEY_MISSIONS, eventDontationList);
        FileSystem.Write(KEY_DONATE_NOTIFICATION, data.Content);
    }

    /// <summary>A global mission, and whether the player has looked at it.</summary>
    public sealed class EventDonationClass : ISerializable
    {
        private const string KEY_MISSION_ID = "MDID";
        private const string KEY_IS_SEEN = "DIS";

        public int MissionID { get; set; }
        public bool IsSeen { get; set; }

        public void Serialize(ISerializeObject data)
        {
            data.AddInt32(KEY_MISSION_ID, MissionID);
            data.AddBoolean(KEY_IS_SEEN, IsSeen);
        }

        public void Deserialize(ISerializeObject data)
        {
            if (data.Contains(KEY_MISSION_ID))
                MissionID = data.GetInt32(KEY_MISSION_ID);
            IsSeen = data.GetFlag(KEY_IS_SEEN);
        }

        public void SerializeInstance(ISerializeObject data) { }

        public void DeserializeInstance(ISerializeObject data) { }
    }
}
