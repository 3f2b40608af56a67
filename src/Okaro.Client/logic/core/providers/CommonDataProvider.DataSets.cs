/*
 * Answers requests for the shared data sets out of the local cache, with one slot of
 * SubSystemDataManager behind each set. A set is read in two halves, an identifier and a content,
 * and each half has two overloads, one taking a player's uuid and one an application version. The
 * argument only picks the overload, and both overloads read the same slot, so their answers agree.
 * Nothing here loads or refreshes a slot, so a caller gets what the cache holds at the moment of
 * the call.
 */
using Slots = Okaro.Data.SubSystemManager.SubSystemDataManager;

namespace Okaro.Logic.CoreLogic;

// The cached data sets, which are the same for every player and every application version.
public sealed partial class CommonDataProvider
{
    /// <summary>
    /// The identifier and the content are read by separate calls, so a caller that needs a matching
    /// pair must not let the slot be refilled between the two.
    /// </summary>
    public int Get_Assets_Identifier(string uuid) => Slots.Assets.CachedIdentifier;

    public string Get_Assets(string uuid) => Slots.Assets.CachedContent;

    /// <summary>
    /// The type of the argument decides the overload: a string comes to the one above and 7u to
    /// this one, yet both return Slots.Assets.CachedIdentifier.
    /// </summary>
    public int Get_Assets_Identifier(uint version) => Slots.Assets.CachedIdentifier;

    /// <summary>
    /// The version is not compared with anything, so an answer does not show that the cached set
    /// was made for that version.
    /// </summary>
    public string Get_Assets(uint version) => Slots.Assets.CachedContent;

    public int Get_VLayers_Identifier(string uuid) => Slots.VLayers.CachedIdentifier;

    public string Get_VLayers(string uuid) => Slots.VLayers.CachedContent;

    public int Get_VLayers_Identifier(uint version) => Slots.VLayers.CachedIdentifier;

    public string Get_VLayers(uint version) => Slots.VLayers.CachedContent;

    public int Get_VGOs_Definition_Identifier(string uuid) => Slots.VGOs.CachedIdentifier;

    public string Get_VGOs_Definition(string uuid) => Slots.VGOs.CachedContent;

    public int Get_VGOs_Definition_Identifier(uint version) => Slots.VGOs.CachedIdentifier;

    public string Get_VGOs_Definition(uint version) => Slots.VGOs.CachedContent;

    /// <summary>
    /// No language is passed in, so the answer describes whichever texts the slot holds now.
    /// </summary>
    public int Get_Localization_Identifier(string uuid) => Slots.Localization.CachedIdentifier;

    public string Get_Localization(string uuid) => Slots.Localization.CachedContent;

    public int Get_Localization_Identifier(uint version) => Slots.Localization.CachedIdentifier;

    public string Get_Localization(uint version) => Slots.Localization.CachedContent;

    public int Get_LevelUp_Identifier(string uuid) => Slots.LevelUp.CachedIdentifier;

    public string Get_LevelUp(string uuid) => Slots.LevelUp.CachedContent;

    public int Get_LevelUp_Identifier(uint version) => Slots.LevelUp.CachedIdentifier;

    public string Get_LevelUp(uint version) => Slots.LevelUp.CachedContent;

    /// <summary>
    /// These are the quests themselves, the same for all players. One player's progress sits in a
    /// separate slot, QuestsState, which Get_Quests_State reads.
    /// </summary>
    public int Get_Quests_Identifier(string uuid) => Slots.Quests.CachedIdentifier;

    public string Get_Quests(string uuid) => Slots.Quests.CachedContent;

    public int Get_Quests_Identifier(uint version) => Slots.Quests.CachedIdentifier;

    public string Get_Quests(uint version) => Slots.Quests.CachedContent;

    public int Get_Directors_Identifier(string uuid) => Slots.Directors.CachedIdentifier;

    public string Get_Directors(string uuid) => Slots.Directors.CachedContent;

    public int Get_Directors_Identifier(uint version) => Slots.Directors.CachedIdentifier;

    public string Get_Directors(uint version) => Slots.Directors.CachedContent;

    /// <summary>
    /// As with quests, progress is kept apart, in the AchievementsState slot.
    /// </summary>
    public int Get_Achievements_Identifier(string uuid) => Slots.Achievements.CachedIdentifier;

    public string Get_Achievements(string uuid) => Slots.Achievements.CachedContent;

    public int Get_Achievements_Identifier(uint version) => Slots.Achievements.CachedIdentifier;

    public string Get_Achievements(uint version) => Slots.Achievements.CachedContent;

    public int Get_Formulas_Identifier(string uuid) => Slots.Formulas.CachedIdentifier;

    public string Get_Formulas(string uuid) => Slots.Formulas.CachedContent;

    public int Get_Formulas_Identifier(uint version) => Slots.Formulas.CachedIdentifier;

    public string Get_Formulas(uint version) => Slots.Formulas.CachedContent;

    /// <summary>
    /// Not to be confused with a player's own settings, whose version comes from the Settings slot.
    /// </summary>
    public int Get_Application_Settings_Identifier(string uuid) => Slots.ApplicationSettings.CachedIdentifier;

    public string Get_Application_Settings(string uuid) => Slots.ApplicationSettings.CachedContent;

    public int Get_Application_Settings_Identifier(uint version) => Slots.ApplicationSettings.CachedIdentifier;

    public string Get_Application_Settings(uint version) => Slots.ApplicationSettings.CachedContent;
}
