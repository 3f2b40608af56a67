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
        if (eventDontationList.Exists(entry => entry.MissionID == missionID))
            return;
        eventDontationList.Add(new() { MissionID = missionID });
        EventManager.BroadcastAll(WindowEvents.DONATION_EVENT_REWARD_EXISTS);
        IsDirty = true;
    }

    /// <summary>Marks the first mission that is still unseen.</summary>
    public void MissionSeen()
    {
        if (eventDontationList.Find(static entry => !entry.IsSeen) is not { } unseen)
            return;
        unseen.IsSeen = true;
        IsDirty = true;
    }

    // Pending: GetGlobalMissionDataResult.Mission, for UpdateMissionID and IsEventRewardExist (written; progression adds them)

    private void LoadMissions()
    {
        if (
            FileSystem.ReadObject(KEY_DONATE_NOTIFICATION)?.GetRecords(KEY_MISSIONS, () => new EventDonationClass())
            is not { } entries
        )
            return;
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
