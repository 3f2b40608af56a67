/*
 * Answers requests to read a player's quests, achievements, resources, XP, settings, map and
 * objects. The text comes from the provider and goes to the responder's AnswerData, and nothing is
 * changed in these methods. The state requests go through AnswerState, which adds a version number
 * after the text; the data requests send the text alone.
 */
namespace Okaro.Logic.CoreLogic;

// A player's saved states and map.
public static partial class GameLogic
{
    /// <summary>
    /// Written after a state's text by AnswerState, so a client that reads a state must expect this
    /// number behind it.
    /// </summary>
    private const int StateVersion = 1;

    public static void Get_Quests_State(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid
    ) => AnswerState(responder, game.Get_Quests_State(uuid));

    public static void Get_Achievements_State(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid
    ) => AnswerState(responder, game.Get_Achievements_State(uuid));

    public static void Get_Resources_State(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid
    ) => AnswerState(responder, game.Get_Resources_State(uuid));

    public static void Get_XP_State(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid
    ) => AnswerState(responder, game.Get_XP_State(uuid));

    /// <summary>
    /// Sends the same text as Get_Resources_State but without the version after it. The two answers
    /// differ in length, so neither can stand in for the other.
    /// </summary>
    public static void Get_Resources_Data(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid
    ) => responder.AnswerData(game.Get_Resources_State(uuid));

    /// <summary>
    /// The XP text without a version, as with Get_Resources_Data.
    /// </summary>
    public static void Get_XP_Data(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid
    ) => responder.AnswerData(game.Get_XP_State(uuid));

    public static void Get_User_Settings_Data(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid
    ) => responder.AnswerData(game.Get_User_Settings(uuid));

    public static void Get_Map_Data(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        bool hasPartialMap
    ) => responder.AnswerData(game.Get_Map_Data(uuid, hasPartialMap));

    public static void Get_VGO_Data(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string ouid
    ) => responder.AnswerData(game.Get_VGO_Data(uuid, ouid));

    /// <summary>
    /// The version follows only when AnswerData returns true, so a state that could not be answered
    /// has no stray number behind it. The text must stay first, as the order of writing is the
    /// order in the answer.
    /// </summary>
    private static void AnswerState(IResponder responder, string state)
    {
        if (responder.AnswerData(state))
            responder.Write(StateVersion);
    }
}
