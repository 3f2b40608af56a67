/*
 * Names the cache slots that the requests refer to. For a data set the name is both the key in the
 * index and the start of the file name, and the entries of the shipped seed are stored under the
 * same names, so renaming a slot loses touch with its copies. Names must be unique, and "Data" is
 * taken by the index file itself.
 */
namespace Okaro.Data.SubSystemManager;

public static partial class SubSystemDataManager
{
    public static readonly CachedDataInfo BuildingCountPrice = new("BuildingCountPrice");
    public static readonly CachedDataInfo Localization = new("Localization");
    public static readonly CachedDataInfo Quests = new("Quests");
    public static readonly CachedDataInfo Achievements = new("Achievements");
    public static readonly CachedDataInfo VLayers = new("VLayers");
    /// <summary>
    /// The slot's name differs from the field's; the cache goes by "VGOs_Definition".
    /// </summary>
    public static readonly CachedDataInfo VGOs = new("VGOs_Definition");
    public static readonly CachedDataInfo LevelUp = new("LevelUp");
    public static readonly CachedDataInfo Assets = new("Assets");
    public static readonly CachedDataInfo Directors = new("Directors");
    public static readonly CachedDataInfo Formulas = new("Formulas");
    public static readonly CachedDataInfo ApplicationSettings = new("ApplicationSettings");

    /// <summary>
    /// The state slots below never report a cached version and ignore SetContent, so their names
    /// lead to no stored content.
    /// </summary>
    public static readonly CachedStateInfo OrderBoardConfig = new("OrderBoardConfig");
    public static readonly CachedStateInfo OrderBoardState = new("OrderBoardState");
    public static readonly CachedStateInfo Connections = new("Connections");
    public static readonly CachedStateInfo ConnectionsRequest = new("ConnectionsRequest");
    public static readonly CachedStateInfo QuestsState = new("QuestsState");
    public static readonly CachedStateInfo AchievementsState = new("AchievementsState");
    public static readonly CachedStateInfo Resources = new("Resources");
    public static readonly CachedStateInfo XPState = new("XPState");
    public static readonly CachedStateInfo Settings = new("Settings");
    public static readonly CachedStateInfo GridState = new("GridState");
    public static readonly CachedStateInfo Map = new("Map");
    public static readonly CachedStateInfo Notifications = new("Notifications");
}
