/*
 * Reads a player's states from the local slots and passes new ones back to them. A state usually
 * has three methods over one slot: its content, its version and a setter that calls SetContent.
 * The uuid is never used to choose a slot, so the answers concern the player whose states the
 * device holds. Setters without a version, or for a single quest or achievement, have empty
 * bodies, as do the methods that concern single objects and operations on other players.
 */
using Slots = Okaro.Data.SubSystemManager.SubSystemDataManager;

namespace Okaro.Logic.CoreLogic;

// A player's saved states. The server keeps them, so what is handed in here is not stored.
public sealed partial class CommonDataProvider
{
    public string Get_Map(string uuid) => Slots.Map.CachedContent;

    public long Get_Map_Version(string uuid) => Slots.Map.CachedVersion;

    /// <summary>
    /// The order of the arguments turns round here: the rule gives data and then version, while
    /// SetContent takes the version first.
    /// </summary>
    public void Set_Map(string uuid, string data, long version) => Slots.Map.SetContent(version, data);

    public string Get_Achievements_State(string uuid) => Slots.AchievementsState.CachedContent;

    public long Get_Achievements_State_Version(string uuid) => Slots.AchievementsState.CachedVersion;

    public void Set_Achievements_State(string uuid, string data, long version) =>
        Slots.AchievementsState.SetContent(version, data);

    public string Get_Quests_State(string uuid) => Slots.QuestsState.CachedContent;

    public long Get_Quests_State_Version(string uuid) => Slots.QuestsState.CachedVersion;

    /// <summary>
    /// Replaces the content for all quests at once. The overload that also takes a questId does
    /// nothing, so the number of arguments decides whether anything reaches the slot.
    /// </summary>
    public void Set_Quest_State(string uuid, string data, long version) => Slots.QuestsState.SetContent(version, data);

    public string Get_Grid_State(string uuid) => Slots.GridState.CachedContent;

    public long Get_Grid_State_Version(string uuid) => Slots.GridState.CachedVersion;

    public void Set_Grid_State(string uuid, string data, long version) => Slots.GridState.SetContent(version, data);

    public string Get_XP_State(string uuid) => Slots.XPState.CachedContent;

    public long Get_XP_State_Version(string uuid) => Slots.XPState.CachedVersion;

    public void Set_XP_State(string uuid, string data, long version) => Slots.XPState.SetContent(version, data);

    public string Get_Notifications(string uuid) => Slots.Notifications.CachedContent;

    public long Get_Notifications_Version(string uuid) => Slots.Notifications.CachedVersion;

    public void Set_Notifications(string uuid, string data, long version) =>
        Slots.Notifications.SetContent(version, data);

    public string Get_Resources_State(string uuid) => Slots.Resources.CachedContent;

    public long Get_Resources_State_Version(string uuid) => Slots.Resources.CachedVersion;

    public void Set_Resources_State(string uuid, string data, long version) =>
        Slots.Resources.SetContent(version, data);

    public string Get_User_Settings(string uuid) => "";

    public long Get_User_Settings_Version(string uuid) => Slots.Settings.CachedVersion;

    public void Set_User_Settings(string uuid, string data, long version) => Slots.Settings.SetContent(version, data);

    /// <summary>
    /// Reads the same slot as Get_Resources_State, so both give the same text.
    /// </summary>
    public string Get_Resources_State_MeadowHold(string uuid) => Slots.Resources.CachedContent;

    public string Get_Admin_Message() => "";

    /// <summary>
    /// Goes with the empty message above: the device has no admin message, so its version stays at
    /// zero.
    /// </summary>
    public uint Get_Admin_Message_Version() => 0;

    /// <summary>
    /// Without a version there is nothing to hand to SetContent, so this call is dropped, while the
    /// overload with a version reaches the slot.
    /// </summary>
    public void Set_Resources_State(string uuid, string data) { }

    public void Set_XP_State(string uuid, string data) { }

    public void Set_User_Settings(string uuid, string data) { }

    public void Set_Quest_State(string uuid, int questId, string data, long version) { }

    public void Set_Achievements_State(string uuid, int achievementId, string data, long version) { }

    /// <summary>
    /// This method and those after it return nothing, so a caller cannot learn from them that the
    /// device left everything as it was.
    /// </summary>
    public void Send_VGO_Data(string uuid, string ouid, string data, long version) { }

    public void Remove_VGO(string uuid, string ouid) { }

    public void Add_VGO_To_Owns(string uuid, string ouid) { }

    public void Remove_VGO_From_Owns(string uuid, string ouid) { }

    public void Add_Operation(string fromUuid, string targetUuid, int dataType, string data) { }
}
