/*
 * Builds the read requests for shared data sets and for the player's own data. Methods that take
 * an identifier return a GetVersionedDataResult, and the rest return a plain GetDataResult. Many
 * bodies are identical, because the name of the method alone decides which data is asked for.
 * Copying a method without renaming it to match a row of the request table would therefore ask for
 * the wrong data or find no request.
 */
namespace Okaro.Logic.CoreLogic;

// Versioned data sets and the player's stored states.
public static partial class LogicProxy
{
    public static GetVersionedDataResult Get_Assets(UUID uuid, int identifier) =>
        CreateGetVersionedDataResult([uuid.Value, identifier]);

    public static GetVersionedDataResult Get_VLayers(UUID uuid, int identifier) =>
        CreateGetVersionedDataResult([uuid.Value, identifier]);

    public static GetVersionedDataResult Get_VGOs_Definition(UUID uuid, int identifier) =>
        CreateGetVersionedDataResult([uuid.Value, identifier]);

    public static GetVersionedDataResult Get_Localization(UUID uuid, int identifier) =>
        CreateGetVersionedDataResult([uuid.Value, identifier]);

    public static GetVersionedDataResult Get_LevelUp(UUID uuid, int identifier) =>
        CreateGetVersionedDataResult([uuid.Value, identifier]);

    public static GetVersionedDataResult Get_Quests(UUID uuid, int identifier) =>
        CreateGetVersionedDataResult([uuid.Value, identifier]);

    /// <summary>
    /// The player's progress is a request apart from the quest data above, and carries no
    /// identifier.
    /// </summary>
    public static GetDataResult Get_Quests_State(UUID uuid) => CreateGetDataResult([uuid.Value]);

    public static GetVersionedDataResult Get_Directors(UUID uuid, int identifier) =>
        CreateGetVersionedDataResult([uuid.Value, identifier]);

    public static GetVersionedDataResult Get_Achievements(UUID uuid, int identifier) =>
        CreateGetVersionedDataResult([uuid.Value, identifier]);

    public static GetDataResult Get_Achievements_State(UUID uuid) => CreateGetDataResult([uuid.Value]);

    public static GetDataResult Get_Resources_State(UUID uuid) => CreateGetDataResult([uuid.Value]);

    public static GetDataResult Get_XP_State(UUID uuid) => CreateGetDataResult([uuid.Value]);

    public static GetVersionedDataResult Get_Formulas(UUID uuid, int identifier) =>
        CreateGetVersionedDataResult([uuid.Value, identifier]);

    public static GetVersionedDataResult Get_Application_Settings(UUID uuid, int identifier) =>
        CreateGetVersionedDataResult([uuid.Value, identifier]);

    /// <summary>
    /// A separate request from Get_Resources_State, though the arguments are the same; only the
    /// name tells them apart.
    /// </summary>
    public static GetDataResult Get_Resources_Data(UUID uuid) => CreateGetDataResult([uuid.Value]);

    public static GetDataResult Get_XP_Data(UUID uuid) => CreateGetDataResult([uuid.Value]);

    public static GetDataResult Get_User_Settings_Data(UUID uuid) => CreateGetDataResult([uuid.Value]);

    /// <summary>
    /// Reads one object, so the OUID is sent beside the user id.
    /// </summary>
    public static GetDataResult Get_VGO_Data(UUID uuid, OUID ouid) => CreateGetDataResult([uuid.Value, ouid.Value]);

    /// <summary>
    /// The flag is passed on as given; the caller decides whether it holds a partial map.
    /// </summary>
    public static GetDataResult Get_Map_Data(UUID uuid, bool hasPartialMap) =>
        CreateGetDataResult([uuid.Value, hasPartialMap]);
}
