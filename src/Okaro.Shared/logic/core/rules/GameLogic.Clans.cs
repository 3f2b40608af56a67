/*
 * Covers the life of a clan: searching, founding, editing, joining, leaving and managing members.
 * Founding checks the player and takes coins first, while the other changes are handed directly to
 * the provider, whose result decides the answer. Changes that another client should learn of go
 * through ApproveAndTell, which stores an operation and creates an event. Queries pass the
 * provider's text on unchanged.
 */
using Okaro.Utilities.ServerSideSupport;

namespace Okaro.Logic.CoreLogic;

// Finding, founding and running clans.
public static partial class GameLogic
{
    public static void Search_Clan(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string value
    ) => responder.AnswerData(game.Search_Clan(value));

    public static void Get_Clans_Info(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid
    ) => responder.AnswerData(game.Get_Clans_Info(uuid));

    public static void Get_Random_Clans(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid
    ) => responder.AnswerData(game.Get_Random_Clans(uuid));

    /// <summary>
    /// Variant that names no player, so the provider chooses without knowing who asks.
    /// </summary>
    [ObsoleteLogic]
    public static void Get_Random_Clans(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game
    ) => responder.AnswerData(game.Get_Random_Clans());

    public static void Create_Clan(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string name,
        string description,
        bool isPrivate,
        uint minimumLevelToJoin,
        string flagData
    )
    {
        var rule = new Ruling(responder, game, uuid);
        if (
            rule.KnowsUser()
            && rule.Pay(CostInfo.OfCoins((uint)game.EvaluateFormula(uuid, "CropguildSC")), SourceAndSink.Clan_Create)
        )
            rule.Conclude(
                game.Create_Clan(uuid, name, description, isPrivate, minimumLevelToJoin, flagData),
                ErrorCodes.CreateClanFailed
            );
    }

    public static void Edit_Clan_Info(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string code,
        string name,
        string description,
        bool isPrivate,
        uint minimumLevelToJoin,
        string flagData
    )
    {
        var rule = new Ruling(responder, game, uuid);
        // The provider makes the change and judges it in one call; a false result is answered with
        // EditClanInfoFailed. The player's uuid goes along with the clan's code, so the provider
        // can tell who is editing.
        rule.Conclude(
            game.Edit_Clan_Info(uuid, code, name, description, isPrivate, minimumLevelToJoin, flagData),
            ErrorCodes.EditClanInfoFailed
        );
    }

    /// <summary>
    /// A failed join ends as a rejection, whereas Leave_Clan below ends with the plain Conclude.
    /// Keep that difference when changing either, since the client may tell the two apart.
    /// </summary>
    public static void Join_Clan(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string code
    ) => new Ruling(responder, game, uuid).ConcludeOrReject(game.Join_Clan(uuid, code), ErrorCodes.JoinClanFailed);

    public static void Leave_Clan(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string code
    ) => new Ruling(responder, game, uuid).Conclude(game.Leave_Clan(uuid, code), ErrorCodes.LeaveClanFailed);

    public static void Kick_Clan_Member(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string code,
        string memberUuid
    )
    {
        var rule = new Ruling(responder, game, uuid);
        // The member is removed inside the condition, so the notice is stored and sent only for a
        // removal that succeeded. The event goes to the removed member, not to the player who
        // asked.
        if (rule.Require(game.Kick_Clan_Member(uuid, code, memberUuid), ErrorCodes.KickClanMemberFailed))
            ApproveAndTell(rule, events, () => game.Set_Kick_Clan_Member_Operation(uuid, memberUuid), memberUuid);
    }

    public static void Response_Clan_Join_Request(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string code,
        string memberUuid,
        bool acceptance
    )
    {
        var rule = new Ruling(responder, game, uuid);
        // The provider is called for an acceptance and a refusal alike, and false gives
        // ClanJoinFailed in both cases.
        if (
            !rule.Require(
                game.Response_Clan_Join_Request(uuid, code, memberUuid, acceptance),
                ErrorCodes.ClanJoinFailed
            )
        )
            return;

        // Only an acceptance stores a join operation and creates an event. Turning a player down
        // is approved to the caller and nothing more is sent.
        if (acceptance)
            ApproveAndTell(rule, events, () => game.Set_Join_Clan_Operation(uuid, memberUuid), uuid);
        else
            rule.Approve();
    }

    public static void Set_Clan_Member_Rank(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string code,
        string memberUuid,
        uint rank
    )
    {
        var rule = new Ruling(responder, game, uuid);
        if (
            rule.Require(game.Set_Clan_Member_Rank(uuid, code, memberUuid, rank), ErrorCodes.ChangeClanMemberRankFailed)
        )
            ApproveAndTell(rule, events, () => game.Set_Clan_Member_Rank_Operation(uuid, memberUuid, rank), memberUuid);
    }

    /// <summary>Approves a change to a clan, then records it and wakes the client of the player it concerns.</summary>
    private static void ApproveAndTell(Ruling rule, IEventBundle events, Action record, string concerned)
    {
        rule.Approve();
        // The record comes as a delegate because a direct call in the argument list would run
        // before the approval. It must run before the event is created, so that the woken client
        // finds the operation stored. Call this method only once the clan change has succeeded,
        // since it approves without any check.
        record();
        events.Create(concerned);
    }
}
