/*
 * Takes in what a client says about its balances, gem flow and mismatches. The coin, gem and XP
 * reports are handed to the provider, and the result of the recording decides the answer through a
 * Ruling, with an error code for each kind. A gem flow report is approved without reaching the
 * provider, while mismatch data is recorded and nothing is written to the responder.
 */
namespace Okaro.Logic.CoreLogic;

// What clients report of their own accord.
public static partial class GameLogic
{
    /// <summary>
    /// The amount is signed, so a report can carry a loss as well as a gain, for example -20.
    /// </summary>
    public static void Send_Coins_Changes(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        int amount
    ) =>
        new Ruling(responder, game, uuid).Conclude(
            game.Record_Coins_Changes(uuid, amount),
            ErrorCodes.SendCoinChangesFailed
        );

    public static void Send_Gems_Changes(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        int amount
    ) =>
        new Ruling(responder, game, uuid).Conclude(
            game.Record_Gems_Changes(uuid, amount),
            ErrorCodes.SendGemChangesFailed
        );

    /// <summary>
    /// Both numbers are unsigned, unlike the coin and gem amounts, so a negative XP change cannot
    /// be expressed.
    /// </summary>
    public static void Send_XP_Changes(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        uint value,
        uint amount
    ) =>
        new Ruling(responder, game, uuid).Conclude(
            game.Record_XP_Changes(uuid, value, amount),
            ErrorCodes.SendXPChangesFailed
        );

    // Only acknowledged: every payment and reward already carries its reason.
    public static void Gem_Flow_Report(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        int where,
        int amount
    ) => responder.Approve();

    // The answer has no values.
    public static void Send_MisMatch_Data(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        int requestType,
        string data
    ) => game.Record_Mismatch_Data(uuid, requestType, data);
}
