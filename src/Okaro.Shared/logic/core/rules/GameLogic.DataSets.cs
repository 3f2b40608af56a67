/*
 * Answers requests for versioned game data, sending the full content only when the client's number
 * differs from the server's. Each public method pairs one identifier getter with the matching
 * content getter and hands both to AnswerDataSet, which does the comparing and writing. The
 * identifier is fetched at once, but the content getter is passed as a delegate and runs only if
 * the content has to be sent. A new data set needs just such a pair, and the two getters must
 * belong to the same set.
 */
namespace Okaro.Logic.CoreLogic;

// The data sets, each sent only when the caller's copy is not the current one.
public static partial class GameLogic
{
    public static void Get_Assets(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        int identifier
    ) => AnswerDataSet(responder, uuid, identifier, game.Get_Assets_Identifier(uuid), game.Get_Assets);

    public static void Get_VLayers(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        int identifier
    ) => AnswerDataSet(responder, uuid, identifier, game.Get_VLayers_Identifier(uuid), game.Get_VLayers);

    public static void Get_VGOs_Definition(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        int identifier
    ) =>
        AnswerDataSet(responder, uuid, identifier, game.Get_VGOs_Definition_Identifier(uuid), game.Get_VGOs_Definition);

    public static void Get_Localization(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        int identifier
    ) => AnswerDataSet(responder, uuid, identifier, game.Get_Localization_Identifier(uuid), game.Get_Localization);

    public static void Get_LevelUp(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        int identifier
    ) => AnswerDataSet(responder, uuid, identifier, game.Get_LevelUp_Identifier(uuid), game.Get_LevelUp);

    public static void Get_Quests(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        int identifier
    ) => AnswerDataSet(responder, uuid, identifier, game.Get_Quests_Identifier(uuid), game.Get_Quests);

    public static void Get_Directors(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        int identifier
    ) => AnswerDataSet(responder, uuid, identifier, game.Get_Directors_Identifier(uuid), game.Get_Directors);

    public static void Get_Achievements(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        int identifier
    ) => AnswerDataSet(responder, uuid, identifier, game.Get_Achievements_Identifier(uuid), game.Get_Achievements);

    public static void Get_Formulas(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        int identifier
    ) => AnswerDataSet(responder, uuid, identifier, game.Get_Formulas_Identifier(uuid), game.Get_Formulas);

    /// <summary>
    /// Both getters must name the same set: with a mismatched pair the client would store one set's
    /// content under another set's number, and later comparisons would be meaningless.
    /// </summary>
    public static void Get_Application_Settings(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        int identifier
    ) =>
        AnswerDataSet(
            responder,
            uuid,
            identifier,
            game.Get_Application_Settings_Identifier(uuid),
            game.Get_Application_Settings
        );

    public static void Get_Building_Count_Price(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        int identifier
    ) =>
        AnswerDataSet(
            responder,
            uuid,
            identifier,
            game.Get_Building_Count_Price_Identifier(uuid),
            game.Get_Building_Count_Price
        );

    /// <summary>
    /// Compares the client's number (held) with the server's (current) and writes either one value
    /// or three. With held 7 and current 7 only NoUpdate goes out; with held 7 and current 8 the
    /// answer is UpdateAvailable, 8, then the content.
    /// </summary>
    private static void AnswerDataSet(
        IResponder responder,
        string uuid,
        int held,
        int current,
        Func<string, string> content
    )
    {
        // The test is for equality, not order, so a client holding 9 while the server has 8 is
        // also sent the server's set.
        if (held == current)
        {
            // Nothing follows this status, so a client must not try to read a number or content
            // after it.
            responder.Write((int)VersionedDataStatus.NoUpdate);
            return;
        }

        // The order of these three writes is the wire format: the status tells the client that two
        // more values follow, and the number must come before the content.
        responder.Write((int)VersionedDataStatus.UpdateAvailable);
        responder.Write(current);
        responder.Write(content(uuid));
    }
}
