namespace Okaro.Logic.CoreLogic;

// Rewarded advert views and special offers.
public static partial class GameLogic
{
    public static void Get_Ad_View_Stat(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid
    ) => Available(responder, game.Get_Ad_View_Stat(uuid));

    public static void Ad_View_Completed(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid
    )
    {
        var rule = new Ruling(responder, game, uuid);
        if (!rule.KnowsUser() || !rule.GrantOrReject(game.Get_Ad_Reward(uuid), SourceAndSink.Ad))
            return;

        game.Increase_Ad_View_Count(uuid);
        rule.Approve();
    }

    public static void Send_Special_Offer_Event(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string occasion
    ) => new Ruling(responder, game, uuid).ConcludeOrReject(game.Set_Special_Offer_Request(uuid, occasion));

    public static void Get_Special_Offers(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid
    ) => Available(responder, game.Get_Special_Offers(uuid));

    /// <summary>
    /// Gives a pack of the store once a day, and a special offer only while it stands, whatever room the barn has: the
    /// offer that a full barn brings holds the planks and nails of its upgrade.
    /// </summary>
    public static void Claim_Store_Pack(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string pack
    )
    {
        var rule = new Ruling(responder, game, uuid);
        if (!rule.KnowsUser())
            return;
        var reward = game.Get_Store_Pack_Reward(uuid, pack);
        if (
            !rule.RejectUnless(reward is not null, ErrorCodes.PackNotOffered)
            || !rule.GrantOrReject(reward, SourceAndSink.Store)
        )
            return;

        game.Take_Store_Pack(uuid, pack);
        rule.Approve();
    }

    private static void Available(IResponder responder, string data)
    {
        responder.Write((int)GetDataStatus.Avaialable);
        responder.Write(data);
    }
}
