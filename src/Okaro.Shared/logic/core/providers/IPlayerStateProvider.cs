namespace Okaro.Logic.CoreLogic;

/// <summary>A player's saved states as JSON; an empty text means that none is available.</summary>
public interface IPlayerStateProvider
{
    /// <summary>Level and experience.</summary>
    string Get_XP_State(string uuid);

    /// <summary>The purse.</summary>
    string Get_Resources_State(string uuid);

    /// <summary>The settings.</summary>
    string Get_User_Settings(string uuid);

    /// <summary>Progress in quests.</summary>
    string Get_Quests_State(string uuid);

    /// <summary>Progress in achievements.</summary>
    string Get_Achievements_State(string uuid);

    /// <summary>The map of any player; the flag says that the client holds cached objects. Empty on the device.</summary>
    string Get_Map_Data(string uuid, bool hasPartialMap);

    /// <summary>The instance record of one object. Empty on the device.</summary>
    string Get_VGO_Data(string uuid, string ouid);

    /// <summary>Never available: the map data lists its objects. No rule asks.</summary>
    string Get_Map_VGOs_List(string uuid) => "";
}
