/*
 * Gives game rules the cached data sets and the player's saved states, straight from the slots of
 * SubSystemDataManager. Data sets have an identifier beside their content, while of the states
 * only the order board's has a version here. These are the slots that CommonDataProvider reads
 * too, so the two providers draw on one cache. The uuid does not select anything, and the order
 * board's configuration is the only thing written.
 */
using Slots = Okaro.Data.SubSystemManager.SubSystemDataManager;

namespace Okaro.Logic.CoreLogic;

// Data sets and saved states, as far as the local cache has them. Maps come from the server alone.
public sealed partial class GameDataProvider
{
    /// <summary>
    /// Identifier and content come from one slot but in two calls, so they belong together only if
    /// the slot does not change in between.
    /// </summary>
    public int Get_Assets_Identifier(string uuid) => Slots.Assets.CachedIdentifier;

    public string Get_Assets(string uuid) => Slots.Assets.CachedContent;

    public int Get_VLayers_Identifier(string uuid) => Slots.VLayers.CachedIdentifier;

    public string Get_VLayers(string uuid) => Slots.VLayers.CachedContent;

    public int Get_VGOs_Definition_Identifier(string uuid) => Slots.VGOs.CachedIdentifier;

    public string Get_VGOs_Definition(string uuid) => Slots.VGOs.CachedContent;

    public int Get_Localization_Identifier(string uuid) => Slots.Localization.CachedIdentifier;

    public string Get_Localization(string uuid) => Slots.Localization.CachedContent;

    public int Get_LevelUp_Identifier(string uuid) => Slots.LevelUp.CachedIdentifier;

    public string Get_LevelUp(string uuid) => Slots.LevelUp.CachedContent;

    public int Get_Quests_Identifier(string uuid) => Slots.Quests.CachedIdentifier;

    public string Get_Quests(string uuid) => Slots.Quests.CachedContent;

    public int Get_Directors_Identifier(string uuid) => Slots.Directors.CachedIdentifier;

    public string Get_Directors(string uuid) => Slots.Directors.CachedContent;

    public int Get_Achievements_Identifier(string uuid) => Slots.Achievements.CachedIdentifier;

    public string Get_Achievements(string uuid) => Slots.Achievements.CachedContent;

    public int Get_Formulas_Identifier(string uuid) => Slots.Formulas.CachedIdentifier;

    public string Get_Formulas(string uuid) => Slots.Formulas.CachedContent;

    public int Get_Application_Settings_Identifier(string uuid) => Slots.ApplicationSettings.CachedIdentifier;

    public string Get_Application_Settings(string uuid) => Slots.ApplicationSettings.CachedContent;

    /// <summary>
    /// This set is offered by this provider alone; CommonDataProvider has no method for it.
    /// </summary>
    public int Get_Building_Count_Price_Identifier(string uuid) => Slots.BuildingCountPrice.CachedIdentifier;

    public string Get_Building_Count_Price(string uuid) => Slots.BuildingCountPrice.CachedContent;

    /// <summary>
    /// Only read here. New content comes into this slot through CommonDataProvider's Set_XP_State,
    /// in the overload that takes a version.
    /// </summary>
    public string Get_XP_State(string uuid) => Slots.XPState.CachedContent;

    public string Get_Resources_State(string uuid) => Slots.Resources.CachedContent;

    public string Get_User_Settings(string uuid) => Slots.Settings.CachedContent;

    /// <summary>
    /// The player's progress, unlike Get_Quests, which gives the quests as defined for everyone.
    /// </summary>
    public string Get_Quests_State(string uuid) => Slots.QuestsState.CachedContent;

    public string Get_Achievements_State(string uuid) => Slots.AchievementsState.CachedContent;

    public string Get_OrderBoard_State(string uuid) => Slots.OrderBoardState.CachedContent;

    /// <summary>
    /// Reads the version beside the content of the same slot, so a caller can tell which state it
    /// has been given.
    /// </summary>
    public long Get_OrderBoard_State_Version(string uuid) => Slots.OrderBoardState.CachedVersion;

    /// <summary>
    /// Goes to the OrderBoardConfig slot, not the OrderBoardState one that the two methods above
    /// read. SetContent takes the version before the data.
    /// </summary>
    public void Set_OrderBoard_Config(string uuid, string data, long version) =>
        Slots.OrderBoardConfig.SetContent(version, data);

    /// <summary>
    /// Empty for a partial map and a full one alike. The cached map is reached through
    /// CommonDataProvider's Get_Map instead.
    /// </summary>
    public string Get_Map_Data(string uuid, bool hasPartialMap) => "";

    public string Get_VGO_Data(string uuid, string ouid) => "";
}
