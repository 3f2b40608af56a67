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
    )
    {
        responder.Write((int)GetDataStatus.Avaialable);
        responder.Write(game.Get_Ad_View_Stat(uuid));
    }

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
}
